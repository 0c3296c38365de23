using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Diy;

/// <summary>
/// The pause of a decorating scene (its pause button, or the back key with no panel open): game
/// time and sound stand still under <see cref="PausePanel"/>, which offers to go on with the case
/// (<see cref="ResumeCase"/>) or to leave it for the mode picker (<see cref="LeaveCase"/>).
/// </summary>
public sealed class CasePause : Behaviour
{
    public const string PanelName = "PausePanel";

    public GameObject? PausePanel;

    /// <summary>The scene's controller, which leaves through its loading bar.</summary>
    public DiyModeController? controller;

    public bool paused;

    /// <summary>Shows the panel above whatever is open and stops game time and sound; pausing again changes nothing.</summary>
    public void Pause()
    {
        if (paused) return;
        paused = true;
        Time.timeScale = 0f;
        AudioListener.pause = true;
        if (PausePanel == null) return;
        PausePanel.transform.SetAsLastSibling();
        PausePanel.SetActive(true);
    }

    /// <summary>Hides the panel and lets the case go on; without a pause it changes nothing.</summary>
    public void ResumeCase()
    {
        if (!paused) return;
        paused = false;
        Time.timeScale = 1f;
        AudioListener.pause = false;
        PausePanel?.SetActive(false);
    }

    /// <summary>Leaves the case unfinished: the loading bar, then the mode picker, with no ad on the way.</summary>
    public void LeaveCase()
    {
        ResumeCase();
        controller?.LeaveCase();
    }
}
