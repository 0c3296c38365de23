namespace CaseCraft.Game.State;

/// <summary>The game's scenes; a value's name is the name the scene is loaded by.</summary>
public enum Scenes
{
    MySplashScreen = 0,
    MyMainMenu = 1,
    ModeSelection = 2,
    MyPlayerSelection = 3,
    MyLevelSelection = 4,
    MyGamePlay = 5,
    FashionStyle = 6,
    IndianStyle = 7,
    RedCarpetStyle = 8,
}
