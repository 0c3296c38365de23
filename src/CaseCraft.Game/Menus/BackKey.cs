using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Menus;

/// <summary>
/// The phone's back key (Escape on the desktop) on a menu screen: it closes the open panel or
/// dialogue (the last open <see cref="BackClosable"/> in hierarchy order, the one drawn on top),
/// else takes the screen's own step back, <see cref="onBack"/>. It does nothing while an ad
/// covers the game or while <see cref="busyPanel"/> (the loading screen) is shown.
/// </summary>
public sealed class BackKey : Behaviour
{
    public GameObject? busyPanel;
    public UIEvent onBack = new();

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        if (Runtime.Current.Ads.IsFullScreenAdShowing) return;
        if (busyPanel != null && busyPanel.activeInHierarchy) return;
        var open = GameObject.FindObjectsOfType<BackClosable>();
        if (open.Count > 0) open[^1].Close();
        else onBack.Invoke();
    }
}
