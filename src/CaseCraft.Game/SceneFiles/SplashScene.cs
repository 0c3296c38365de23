/*
 * Builds the splash screen's objects and hands the moving parts to a VidivOdir_SplashScreen
 * component, which gets the artwork, the bar's fill image, the wait in seconds and the scene that
 * follows. Build only lays things out and sets those values; no timing or scene loading happens in
 * it.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.State;

namespace CaseCraft.Game.SceneFiles;

/// <summary>The splash screen: artwork and a bar ("SplashBar", image "Fill") filling over 3 seconds, then the main menu.</summary>
public sealed class SplashScene : SceneDefinition
{
    public const string SceneName = nameof(Scenes.MySplashScreen);
    public override string Name => SceneName;

    public override void Build()
    {
        SharedObjects.AddSurvivors();
        var splash = new GameObject("SplashController").AddComponent<VidivOdir_SplashScreen>();

        var canvas = Ui.Canvas().transform;
        var screen = Ui.Background(canvas, "Background", SpriteNames.SplashBackground, Ui.ScreenCentre).transform;
        var art = Ui.Picture(screen, "SplashArt", SpriteNames.SplashArt, new Vector2(0, 170), new Vector2(480, 480));
        Ui.Picture(screen, "Logo", SpriteNames.TitleLogo, new Vector2(0, -200), new Vector2(480, 208));
        Ui.Text(screen, "SplashCaption", "Loading...", new Vector2(0, -390), new Vector2(520, 56), 36);
        var bar = Ui.Bar(screen, "SplashBar", new Vector2(0, -460), new Vector2(520, 44));

        // Assigned last because it needs the artwork and the bar made above. Only the bar's Fill
        // is passed on, so its frame stays out of the controller's reach.
        splash.splashProps = new SplashProperties
        {
            splashImage = art,
            fillBar = bar.Fill,
            waitTime = 3f,
            nextScene = Scenes.MyMainMenu,
        };
    }
}
