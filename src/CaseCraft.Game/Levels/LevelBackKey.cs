using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Game.Menus;

namespace CaseCraft.Game.Levels;

/// <summary>
/// The back key (Escape on the desktop) in a level: it closes <see cref="notice"/> when that is
/// open, resumes when the pause panel is up, and pauses while the level is being played. It
/// leaves the instruction and the end panels alone (they have their own buttons), and does
/// nothing while an ad covers the game or the next scene loads.
/// </summary>
public sealed class LevelBackKey : Behaviour
{
    public Kiv_GameController? controller;

    /// <summary>The no-video notice the end panels' offers open over them.</summary>
    public GameObject? notice;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || controller == null) return;
        if (Runtime.Current.Ads.IsFullScreenAdShowing) return;
        var ui = controller.gameplay_UI;
        if (ui.loadingPanel != null && ui.loadingPanel.activeInHierarchy) return;
        if (notice != null && notice.activeInHierarchy)
        {
            if (notice.GetComponent<BackClosable>() is { } closable) closable.Close();
            else notice.SetActive(false);
        }
        else if (controller.timerPaused) controller.ResumeGame();
        else if (controller.IsPlaying) controller.PauseGame();
    }
}
