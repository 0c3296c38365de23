/*
 * Holds the scene list in GameBuild.Scenes to its rules and then starts every scene in it. The
 * order test compares the list with one put together from the Scenes enum, DecoratingScenes and
 * the start scene. The two theories take their cases from the list itself, so a scene added there
 * is built and has its controls checked without a change here.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.State;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.SceneFiles;

public class GameBuildTests
{
    /// <summary>
    /// The order is part of the expectation: DiyMobileMode3 stands before DiyMobileMode2, so
    /// sorting this array changes what the list is compared with.
    /// </summary>
    private static readonly string[] DecoratingScenes = ["DiyMode1", "DiyMobileMode3", "DiyMobileMode2", "DiyMobileMode4", "DiyMobileMode5"];

    public static TheoryData<string> SceneNames => new(GameBuild.Scenes.Select(s => s.Name));

    [Fact]
    public void TheListKeepsTheGamesOrderWithTheConsentSceneLast()
    {
        var names = GameBuild.Scenes.Select(s => s.Name).ToList();
        var fixedOrder = Enum.GetValues<Scenes>().OrderBy(v => (int)v).Select(v => v.ToString())
            .Concat(DecoratingScenes).Append(GameBuild.StartScene).ToList();

        Assert.Equal("ConsentScene", GameBuild.StartScene);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.Contains(n, fixedOrder));
        // Names the list leaves out are dropped from the expected order first, so an enum value
        // without a scene is allowed, while two scenes swapped are not.
        Assert.Equal(fixedOrder.Where(names.Contains), names);
        Assert.Equal([nameof(Scenes.MySplashScreen), nameof(Scenes.MyMainMenu)], names.Take(2));
        Assert.Equal(GameBuild.StartScene, names[^1]);
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EverySceneBuildsWithItsContentAndWithoutComplaints(string scene)
    {
        using var host = new GameHost(GameBuild.Scenes);
        host.Start(scene).Step(3);

        Assert.Empty(host.WarningsAndErrors());
        Assert.NotNull(Engine.Rendering.Camera.main);
        Assert.True(host.Runtime.DrawList.Count > 0);
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EveryControlHasItsOwnNameAndDoesSomething(string scene)
    {
        using var host = new GameHost(GameBuild.Scenes);
        // A moment, so that the bindings controllers make as they start count too (the cover
        // grid's come 0.1 s after the start).
        host.Start(scene).RunSeconds(0.2f);

        // Inactive objects are included so that controls on panels still closed are checked too.
        var buttons = GameObject.FindObjectsOfType<Button>(includeInactive: true);
        var fields = GameObject.FindObjectsOfType<InputField>(includeInactive: true);
        var names = buttons.Select(b => b.gameObject.name).Concat(fields.Select(f => f.gameObject.name)).ToList();

        // Buttons and fields share one pool of names, so a button named like a field fails as
        // well.
        Assert.Equal(names.Count, names.Distinct().Count());
        // Each button plays the click and runs at least one operation of the scene.
        Assert.All(buttons, b => Assert.True(b.onClick.ListenerCount >= 2, $"'{b.gameObject.name}' is not bound"));
        Assert.All(fields, f => Assert.True(f.onEndEdit.ListenerCount >= 1, $"'{f.gameObject.name}' is not bound"));
    }
}
