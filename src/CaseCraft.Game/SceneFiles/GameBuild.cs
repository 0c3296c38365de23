using CaseCraft.Engine.Core;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Diy.Paint;
using CaseCraft.Game.SceneFiles.MainMenu;

namespace CaseCraft.Game.SceneFiles;

/// <summary>
/// The build's scene list. Order: the <see cref="State.Scenes"/> values 0–8 in their order, then
/// the five decorating scenes ("DiyMode1", "DiyMobileMode3", "DiyMobileMode2", "DiyMobileMode4",
/// "DiyMobileMode5"), then the consent scene last; a scene joins at its place once it exists.
/// </summary>
public static class GameBuild
{
    /// <summary>Where the executable starts unless told otherwise.</summary>
    public const string StartScene = ConsentScene.SceneName;

    /// <summary>Fresh definitions, in build order.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes =>
    [
        new SplashScene(),
        new MainMenuScene(),
        new Styles.ModeSelectionScene(),
        new Levels.PlayerSelectionScene(),
        new Picker.LevelSelectionScene(),
        new Levels.GamePlayScene(),
        new Styles.FashionStyleScene(),
        new Styles.IndianStyleScene(),
        new Styles.RedCarpetStyleScene(),
        new DiyMode1Scene(),
        new DiyMobileMode3Scene(),
        new DiyMobileMode2Scene(),
        new DiyMobileMode4Scene(),
        new DiyMobileMode5Scene(),
        new ConsentScene(),
    ];
}
