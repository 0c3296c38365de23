/*
 * Checks the native ad panel handler and the two call-recording facades, LogEvents and
 * Kiv_AdsManager. The handler tests use an empty scene and a hand-made panel. The facade tests run
 * the real game scenes: calls go through the facades, end up in FacadeCalls.Current in order, and
 * must leave the rest of the game as it was. Snapshot turns the observable state into one string,
 * so "nothing changed" becomes a string comparison before and after the calls.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Ads;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Ads;

public class FacadeTests
{
    /// <summary>
    /// The third case shows that enabling does not turn a hidden panel on: with onButton false the
    /// panel keeps the state it had.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void EnablingTheNativeAdPanelHidesItOnlyWithOnButton(bool onButton, bool panelActive, bool activeAfter)
    {
        using var host = new GameHost([new DelegateScene("S", () => { })]);
        host.Start("S");
        var panel = new GameObject("NativePanel");
        panel.SetActive(panelActive);
        var holder = new GameObject("Holder");
        // The holder is inactive while the component is added and its fields are set. Otherwise it
        // would be enabled before onButton and adNativePanel have their values.
        holder.SetActive(false);
        var handler = holder.AddComponent<NativeAdHandler>();
        handler.onButton = onButton;
        handler.adNativePanel = panel;

        holder.SetActive(true);
        host.Step();

        Assert.Equal(activeAfter, panel.activeSelf);
    }

    [Fact]
    public void HideNativeAdHidesThePanelAndIsHarmlessWithoutOne()
    {
        using var host = new GameHost([new DelegateScene("S", () => { })]);
        host.Start("S");
        var panel = new GameObject("NativePanel");
        var handler = new GameObject("Holder").AddComponent<NativeAdHandler>();

        // The handler has no panel assigned yet, so these calls run with a null adNativePanel.
        // They must not throw, and the unrelated "NativePanel" must stay active.
        handler.HideNativeAd();
        handler.ShowNativeAd();
        Assert.True(panel.activeSelf);

        handler.adNativePanel = panel;
        handler.ShowNativeAd();
        Assert.True(panel.activeSelf);
        handler.HideNativeAd();
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void TheFacadesChangeNoScreenAdOrStoredValueAndRecordEveryCallInOrder()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu);
        host.RunSeconds(3f); // the ad manager is up and has its ads loaded
        // Taken before LogEvents.Instance is touched and after the ads have loaded, so ordinary
        // start-up work does not show up as a difference.
        var before = Snapshot(host);

        var events = LogEvents.Instance;
        events.EventStarted("player_selection_started", "Player Selection", "started");
        events.EventCompleted("gameplay_2_completed", "started", "");
        events.EventFailed("gameplay_3_failed", "completed", "");
        events.Event("gameplay_to_main_menu", "completed", "");
        Kiv_AdsManager.ShowInterstitial(1, "Game Play - Level : 4");
        Kiv_AdsManager.ShowRewardedVideo(2, "Rewarded Video");
        Kiv_AdsManager.ShowBanner(3, "Game Play - Level : 1");
        Kiv_AdsManager.HideBanner();
        // One more second of frames gives a delayed effect of the calls the chance to appear in
        // the second snapshot.
        host.RunSeconds(1f);

        Assert.Equal(before, Snapshot(host));
        Assert.False(host.Runtime.Ads.IsFullScreenAdShowing);
        var calls = FacadeCalls.Current!.Calls.Select(c => c.ToString()).ToArray();
        string[] expected =
        [
            "LogEvents.EventStarted(\"player_selection_started\", \"Player Selection\", \"started\")",
            "LogEvents.EventCompleted(\"gameplay_2_completed\", \"started\", \"\")",
            "LogEvents.EventFailed(\"gameplay_3_failed\", \"completed\", \"\")",
            "LogEvents.Event(\"gameplay_to_main_menu\", \"completed\", \"\")",
            "Kiv_AdsManager.ShowInterstitial(\"1\", \"Game Play - Level : 4\")",
            "Kiv_AdsManager.ShowRewardedVideo(\"2\", \"Rewarded Video\")",
            "Kiv_AdsManager.ShowBanner(\"3\", \"Game Play - Level : 1\")",
            "Kiv_AdsManager.HideBanner()",
        ];
        // The list is compared as a whole, so reaching the main menu must not have recorded any
        // call of its own. The numeric first arguments appear as quoted strings, for example 1 as
        // "1".
        Assert.Equal(expected, calls);
        foreach (var line in expected) Assert.True(host.LogContains(line), line);
    }

    /// <summary>
    /// Two lifetimes are checked: the object and its recorded calls survive a scene change, while a
    /// restarted host gets a new object and an empty record.
    /// </summary>
    [Fact]
    public void LogEventsIsOneObjectForTheWholeProcessAndANewProcessStartsEmpty()
    {
        using var host = new GameHost(GameBuild.Scenes);
        host.Start(MenuHosts.MainMenu).Step();
        var first = LogEvents.Instance;
        first.Event("a", "b", "c");

        host.Runtime.Scenes.LoadScene(MenuHosts.Splash);
        host.Step(2);
        Assert.Equal(MenuHosts.Splash, host.ActiveScene);
        Assert.Same(first, LogEvents.Instance);
        // Assert.Same would also accept a reference to a destroyed object, so its survival is
        // checked separately.
        Assert.False(first.IsDestroyed);
        // Still exactly one call: the scene change neither cleared the record nor added to it.
        Assert.Single(FacadeCalls.Current!.Calls);

        host.Restart().Start(MenuHosts.MainMenu).Step();
        Assert.NotSame(first, LogEvents.Instance);
        Assert.Empty(FacadeCalls.Current!.Calls);
    }

    /// <summary>
    /// Joins the paths of active objects, the ad counts per format, the preference and save file
    /// texts, the request total and the number of visible banners. A missing file counts as empty
    /// text, so a file written with content between two snapshots makes them differ.
    /// </summary>
    private static string Snapshot(GameHost host)
    {
        // The object search below is static and takes no host, so this host's runtime is entered
        // first.
        host.Runtime.Enter();
        // The LogEvents object is left out because using the facade may create it, which is not a
        // change the test is looking for.
        var active = GameObject.FindObjectsOfType<Transform>()
            .Where(t => t.gameObject.activeInHierarchy && t.gameObject.name != LogEvents.ObjectName)
            .Select(t => t.Path);
        var ads = Enum.GetValues<AdFormat>().Select(f => $"{f}:{host.Runtime.Ads.CountsFor(f)}");
        var prefs = File.Exists(host.Runtime.Prefs.FilePath) ? File.ReadAllText(host.Runtime.Prefs.FilePath) : "";
        var save = File.Exists(host.SaveFile()) ? host.SaveText() : "";
        return string.Join("\n", active.Concat(ads).Append(prefs).Append(save).Append($"requests {host.Runtime.Ads.Requests.Count}, banners shown {host.Runtime.Ads.VisibleBanners.Count}"));
    }
}
