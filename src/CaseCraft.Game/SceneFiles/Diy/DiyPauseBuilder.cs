using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>
/// The way out of a case: the round "PauseButton" at the top left and the back key (when no panel
/// is open) open "PausePanel", whose "ResumeCase" goes on with the case and "LeaveCase" leaves it
/// through the scene's loading bar for the mode picker. While the loading screen shows, the back
/// key does nothing.
/// </summary>
public static class DiyPauseBuilder
{
    public const string ButtonName = "PauseButton";
    public const float ButtonSize = 90f;
    public const float PanelHeight = 480f;

    /// <summary>The button, at <paramref name="at"/> from the centre of the view; built before the panels that cover it (the final panel, the loading screen).</summary>
    public static Button Button(Transform overlays, Vector2 at) =>
        Ui.IconButton(overlays, ButtonName, SpriteNames.IconPause, Ui.ScreenCentre + at, ButtonSize);

    /// <summary>
    /// The pause itself on the controller's object, the panel (opened above every other) and the
    /// back key. The button goes when the finished case's <paramref name="finalPanel"/> (inactive
    /// here) comes, which covers it and has its own way on.
    /// </summary>
    public static CasePause Build(Transform overlays, Button button, DiyModeController controller, GameObject loadingPanel, GameObject finalPanel)
    {
        finalPanel.AddComponent<ShownEvent>().onShown.AddListener(() => button.gameObject.SetActive(false));
        var pause = controller.gameObject.AddComponent<CasePause>();
        pause.controller = controller;
        button.onClick.AddListener(pause.Pause);

        var panel = ButtonCard.Build(overlays, CasePause.PanelName, "Paused", PanelHeight,
            new("ResumeCase", SpriteNames.ButtonGreen, "Resume", pause.ResumeCase),
            new("LeaveCase", SpriteNames.ButtonBlue, "Leave case", pause.LeaveCase));
        // The back key on the open panel resumes, as its button does.
        panel.Modal.GetComponent<BackClosable>()!.closeButton = panel.Buttons[0];
        pause.PausePanel = panel.Modal;

        var back = controller.gameObject.AddComponent<BackKey>();
        back.busyPanel = loadingPanel;
        back.onBack.AddListener(pause.Pause);
        return pause;
    }
}
