/*
 * Hosts a bare level scene around a Kiv_GameController, so that tests can settle levels themselves
 * and watch the texts and panels. The constructor registers the scene, whose Build step wires up
 * the controller, then starts it and runs one frame, so a test receives a controller that has
 * already started. An empty MyMainMenu scene is registered beside it as the place to leave for.
 * Disposing the fixture disposes the host.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Levels;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Levels;

/// <summary>
/// A small level scene: a controller with the given level records, a timer text, the earnings
/// texts and the end panels; no gameplay, so a test says when a level is won or lost.
/// </summary>
internal sealed class ControllerFixture : IDisposable
{
    public const string Scene = "LevelFixture";

    public ControllerFixture(params Gameplay_Level_Props[] levels) : this(null, levels) { }

    /// <summary>
    /// The configure action runs inside the scene build, before the first frame, so its changes are
    /// in place when that frame runs. Null leaves the controller as Build made it.
    /// </summary>
    public ControllerFixture(Action<Kiv_GameController>? configure, params Gameplay_Level_Props[] levels)
    {
        Host = new GameHost([new DelegateScene(Scene, () => Build(levels, configure)), new DelegateScene("MyMainMenu", () => { })]);
        Host.Start(Scene).Step();
    }

    public GameHost Host { get; }
    /// <summary>
    /// Looked up by name on each read, so a test does not hold on to the controller of an earlier
    /// scene.
    /// </summary>
    public Kiv_GameController Controller => Host.Get<Kiv_GameController>("Controller");
    public string Timer => Controller.gameplay_UI.levelTime!.text;

    /// <summary>A timed level without instruction, as a level designer would fill it in.</summary>
    public static Gameplay_Level_Props Timed(int seconds, bool failOnTimeUp = true, int timeReward = 0, int winReward = 0, int loseReward = 0) => new()
    {
        isTimeBased = true,
        timeInSeconds = seconds,
        failOnTimeUp = failOnTimeUp,
        timeReward = timeReward,
        winReward = winReward,
        loseReward = loseReward,
    };

    private static void Build(Gameplay_Level_Props[] levels, Action<Kiv_GameController>? configure)
    {
        var go = new GameObject("Controller");
        var controller = go.AddComponent<Kiv_GameController>();
        controller.gameplay_Level_Props = levels;
        controller.PreviousScene = Scenes.MyMainMenu;
        var ui = controller.gameplay_UI;
        var timerBadge = new GameObject("TimerBadge");
        ui.levelTime = new GameObject("LevelTime", timerBadge.transform).AddComponent<Text>();
        ui.levelCompleteCoins = new GameObject("CompleteCoins").AddComponent<Text>();
        ui.gameCompleteCoins = new GameObject("GameCompleteCoins").AddComponent<Text>();
        ui.totalCoins = new GameObject("Coins").AddComponent<Text>();
        ui.levelCompletePanel = Hidden("Complete");
        ui.gameCompletePanel = Hidden("GameComplete");
        ui.levelFailPanel = Hidden("Fail");
        ui.pausePanel = Hidden("Pause");
        ui.pauseBtn = new GameObject("PauseBtn");
        // Comes last so that a test can replace or clear whatever was assigned above.
        configure?.Invoke(controller);
    }

    /// <summary>
    /// Panels start inactive, so finding one active later means that it was opened during the test.
    /// </summary>
    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    public void Dispose() => Host.Dispose();
}
