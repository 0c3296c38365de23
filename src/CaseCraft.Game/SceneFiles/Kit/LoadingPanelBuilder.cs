using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.SceneFiles.Kit;

/// <summary>
/// The loading screen every scene change shows: a full-screen picture, the art, a caption and a
/// bar whose fill the scene's controller grows. Built inactive unless asked otherwise.
/// </summary>
public static class LoadingPanelBuilder
{
    public const string DefaultName = "LoadingPanel";

    /// <summary>The panel and its bar; the bar object is named <c>{name}Bar</c>, its image "Fill".</summary>
    public sealed record Parts(GameObject Panel, Image FillBar);

    public static Parts Build(Transform canvas, string name = DefaultName, string caption = "Loading...", bool active = false)
    {
        var panel = Ui.Background(canvas, name, SpriteNames.SplashBackground, Ui.ScreenCentre);
        Ui.Picture(panel.transform, name + "Art", SpriteNames.SplashArt, new Vector2(0, 150), new Vector2(400, 400));
        Ui.Text(panel.transform, name + "Caption", caption, new Vector2(0, -160), new Vector2(520, 60), 40);
        var bar = Ui.Bar(panel.transform, name + "Bar", new Vector2(0, -240), new Vector2(520, 44));
        panel.gameObject.SetActive(active);
        return new Parts(panel.gameObject, bar.Fill);
    }
}
