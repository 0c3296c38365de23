using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.SceneFiles.Kit;

/// <summary>
/// The loading screen every scene change shows: a full-screen picture, the art, a caption, a bar
/// whose fill the scene's controller grows and the bar's percentage under it ("LoadProgress").
/// Built inactive unless asked otherwise.
/// </summary>
public static class LoadingPanelBuilder
{
    public const string DefaultName = "LoadingPanel";

    public const string ProgressName = "LoadProgress";

    /// <summary>The panel, its bar (the bar object is named <c>{name}Bar</c>, its image "Fill") and the percentage under it.</summary>
    public sealed record Parts(GameObject Panel, Image FillBar, Text Progress);

    /// <param name="background">The full-screen picture behind it: the splash's unless a scene has its own.</param>
    public static Parts Build(Transform canvas, string name = DefaultName, string caption = "Loading...", bool active = false, string background = SpriteNames.SplashBackground)
    {
        var panel = Ui.Background(canvas, name, background, Ui.ScreenCentre);
        Ui.Picture(panel.transform, name + "Art", SpriteNames.SplashArt, new Vector2(0, 150), new Vector2(400, 400));
        Ui.Text(panel.transform, name + "Caption", caption, new Vector2(0, -160), new Vector2(520, 60), 40);
        var bar = Ui.Bar(panel.transform, name + "Bar", new Vector2(0, -240), new Vector2(520, 44));
        var progress = Ui.Text(panel.transform, ProgressName, "0%", new Vector2(0, -300), new Vector2(200, 50), 34);
        var percent = panel.gameObject.AddComponent<Menus.LoadingPercent>();
        percent.bar = bar.Fill;
        percent.text = progress;
        panel.gameObject.SetActive(active);
        return new Parts(panel.gameObject, bar.Fill, progress);
    }
}
