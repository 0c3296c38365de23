/*
 * Tests the promotion panel and its developer list with XML written into a temporary content
 * directory. A test first writes its lists with List, then calls Start, which builds scenes
 * holding one Kiv_CrossPromotion each and steps the first frame. Time then runs through the host,
 * and the results are read from the banner's text, the log, the opened addresses and
 * PromoGamesList. The panel shows its first game one second after its scene starts and moves on
 * every five seconds, which is where the run times in the tests come from.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Promo;
using CaseCraft.Testing;
using PromoLayout = CaseCraft.Game.Promo.Promo;

namespace CaseCraft.Game.Tests.Promo;

/// <summary><see cref="Kiv_CrossPromotion"/> in small scenes of its own, with lists written for the case.</summary>
public sealed class DeveloperListTests : IDisposable
{
    private readonly TempDirectory _content = new();
    /// <summary>
    /// Null until Start has run, so BannerName, Warnings and ListedNames may be read only after it.
    /// </summary>
    private GameHost? _host;

    public void Dispose()
    {
        // The host goes first because it was given the content directory to read from, and the
        // directory is deleted after it.
        _host?.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// The file is named after the enum member, so Developers.Vellum is found as
    /// CrossPromotion/Developers/Vellum, the name the log lines carry too.
    /// </summary>
    private void List(Developers developer, string xml) => _content.Write($"Resources/CrossPromotion/Developers/{developer}.xml", xml);

    /// <summary>
    /// Derives the other elements from the name: "Ant" gets the bundle id com.example.ant and the
    /// app id 3. Names go into the XML unescaped, so they must hold no markup characters.
    /// </summary>
    private static string Games(params string[] names) =>
        "<list>" + string.Concat(names.Select(n => $"<game><name>{n}</name><bundleid>com.example.{n.ToLowerInvariant()}</bundleid><appid>{n.Length}</appid></game>")) + "</list>";

    /// <summary>A scene per (name, developer, layout, enabled) holding one promotion panel, started at the first.</summary>
    private GameHost Start(params (string Scene, Developers Developer, PromoLayout Layout, bool Enabled)[] scenes)
    {
        _host = new GameHost(scenes.Select(s => (SceneDefinition)new DelegateScene(s.Scene, () => Build(s.Developer, s.Layout, s.Enabled))),
            contentDirectory: _content.Path);
        _host.Start(scenes[0].Scene).Step();
        return _host;
    }

    private static void Build(Developers developer, PromoLayout layout, bool enabled)
    {
        var promotion = new GameObject("Promotion").AddComponent<Kiv_CrossPromotion>();
        var panel = new GameObject("PromotionPanel");
        var banner = new GameObject("BannerPanel");
        var frame = new GameObject("FramePanel");
        banner.transform.SetParent(panel.transform);
        frame.transform.SetParent(panel.transform);
        promotion.EnabePromotion = enabled;
        promotion.Developr = developer;
        promotion.PromoType = layout;
        promotion.PromotionPanel = panel;
        promotion.BannerPanel = banner;
        promotion.FramePanel = frame;
        promotion.Icon_banner = new GameObject("BannerIcon").AddComponent<Image>();
        promotion.Icon_frame = new GameObject("FrameIcon").AddComponent<Image>();
        promotion.Name_banner = new GameObject("BannerName").AddComponent<Text>();
        // The text stays until a banner is shown, so reading "placeholder" later proves that no
        // game has reached the banner.
        promotion.Name_banner.text = "placeholder";
    }

    private string BannerName => _host!.Get<Text>("BannerName").text;

    /// <summary>
    /// Takes everything above Info, errors included, so a test that expects one line or none also
    /// notices an unexpected error.
    /// </summary>
    private string[] Warnings => _host!.Log.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToArray();

    private string[] ListedNames
    {
        get
        {
            // The list is reached through a static Instance, so this host's runtime is entered
            // before it is read.
            _host!.Runtime.Enter();
            return PromoGamesList.Instance.PromoGames.Select(g => g.Name).ToArray();
        }
    }

    [Fact]
    public void ThreeGamesAtFiveSecondsShowAtOneSixElevenAndSixteen()
    {
        List(Developers.Vellum, Games("Ant", "Bee", "Cat"));
        Start(("S", Developers.Vellum, PromoLayout.Banner, true));

        var seen = new List<string>();
        foreach (float at in new[] { 0.95f, 1.05f, 6.05f, 11.05f, 16.05f })
        {
            // The times are absolute while RunSeconds takes a duration, so the clock is
            // subtracted; the extra sixtieth of a second, one frame, keeps the run from ending
            // short of its target. From 1.05 to 6.05 this runs about five seconds.
            _host!.RunSeconds(at - (float)_host.Runtime.Time.time + 1f / 60f);
            seen.Add(BannerName);
        }

        // The first sample falls just before the first show and the last one just after the list
        // has wrapped round to its start.
        Assert.Equal(["placeholder", "Ant", "Bee", "Cat", "Ant"], seen);
    }

    [Fact]
    public void TheFrameLayoutShowsTheIconAndLeavesTheBannersNameAlone()
    {
        List(Developers.Vellum, Games("Ant"));
        Directory.CreateDirectory(_content["Resources/CrossPromotion/Icons/Vellum"]);
        // An icon is looked up by bundle id in its developer's folder, so any valid picture will
        // do under that name; the sprite then carries the file name without its extension.
        File.Copy(PromoMenu.IconFile(PromoMenu.ShippedFeedRoot, "KiteParade"), _content["Resources/CrossPromotion/Icons/Vellum/com.example.ant.png"]);
        var host = Start(("S", Developers.Vellum, PromoLayout.Frame, true));

        host.RunSeconds(1.05f);

        Assert.True(host.Get("FramePanel").activeSelf);
        Assert.False(host.Get("BannerPanel").activeSelf);
        Assert.Equal("com.example.ant", host.Get<Image>("FrameIcon").sprite?.name);
        Assert.Null(host.Get<Image>("BannerIcon").sprite);
        Assert.Equal("placeholder", BannerName);
    }

    [Fact]
    public void SwitchedOffThePanelIsHiddenAndNothingRotatesButTheListIsStillRead()
    {
        List(Developers.Vellum, Games("Ant", "Bee"));
        var host = Start(("S", Developers.Vellum, PromoLayout.Banner, false));

        // Seven seconds pass both the first show at 1 s and the change at 6 s, so a rotation still
        // running would have replaced the placeholder.
        host.RunSeconds(7f);

        Assert.False(host.Get("PromotionPanel").activeSelf);
        Assert.Equal("placeholder", BannerName);
        Assert.Equal(["Ant", "Bee"], ListedNames);
    }

    [Fact]
    public void AScenesOwnDeveloperGivesWayToTheListReadFirst()
    {
        List(Developers.Vellum, Games("Ant", "Bee"));
        List(Developers.Quarto, Games("Yak", "Zebra"));
        var host = Start(("First", Developers.Vellum, PromoLayout.Banner, true), ("Second", Developers.Quarto, PromoLayout.Banner, true));
        host.RunSeconds(1.05f);
        Assert.Equal("Ant", BannerName);

        // The second scene's Quarto list exists and is readable, so "Ant" on its banner can only
        // come from the Vellum list kept across the scene change.
        host.Runtime.Scenes.LoadScene("Second");
        host.Step();
        host.RunSeconds(1.05f);

        Assert.Equal("Ant", BannerName);
        Assert.Equal(["Ant", "Bee"], ListedNames);
    }

    /// <summary>
    /// An empty fragment means that no warning is expected: a list element without games is valid
    /// XML, just empty. The last two cases fail at the DOCTYPE itself, before any entity in them is
    /// expanded. The raw strings lose their common indentation, which puts the XML declaration at
    /// the very start, where XML requires it.
    /// </summary>
    public static TheoryData<string, string> UnreadableLists => new()
    {
        // the list file, a part of its one log line
        { "", "is refused" },
        { "<list><game><name>Ant</name>", "is refused" },
        { "<list/>", "" },
        { """
          <?xml version="1.0"?>
          <!DOCTYPE list [<!ENTITY secret SYSTEM "file:///etc/passwd">]>
          <list><game><name>&secret;</name><bundleid>x</bundleid><appid>1</appid></game></list>
          """, "DTD is prohibited" },
        { """
          <?xml version="1.0"?>
          <!DOCTYPE lolz [<!ENTITY lol "lol"><!ENTITY lol2 "&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;">
            <!ENTITY lol3 "&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;">]>
          <list><game><name>&lol3;</name><bundleid>x</bundleid><appid>1</appid></game></list>
          """, "DTD is prohibited" },
    };

    [Theory]
    [MemberData(nameof(UnreadableLists))]
    public void AListThatCannotBeReadLeavesNoGamesAndHidesThePanel(string xml, string fragment)
    {
        List(Developers.Vellum, xml);
        var host = Start(("S", Developers.Vellum, PromoLayout.Banner, true));

        host.RunSeconds(7f);

        Assert.Empty(ListedNames);
        Assert.False(host.Get("PromotionPanel").activeSelf);
        Assert.Equal("placeholder", BannerName);
        if (fragment.Length == 0) Assert.Empty(Warnings);
        else Assert.Contains(fragment, Assert.Single(Warnings));
    }

    [Fact]
    public void AGameLackingAnElementIsSkippedWithALineAndTheOthersKeepTheirOrder()
    {
        // Bee lacks its bundle id and the third game two elements, while Dog has all three in
        // another order and is accepted. The note is not counted, so the skipped games are numbers
        // 2 and 3.
        List(Developers.Vellum, """
            <list>
              <game><name>Ant</name><bundleid>com.example.ant</bundleid><appid>1</appid></game>
              <!-- a note between the games -->
              <game><name>Bee</name><appid>2</appid></game>
              <game><bundleid>com.example.cat</bundleid></game>
              <game><appid>4</appid><bundleid>com.example.dog</bundleid><name>Dog</name></game>
            </list>
            """);
        Start(("S", Developers.Vellum, PromoLayout.Banner, true));

        Assert.Equal(["Ant", "Dog"], ListedNames);
        Assert.Equal([
            "Developer list CrossPromotion/Developers/Vellum: game 2 is skipped, it has no bundleid",
            "Developer list CrossPromotion/Developers/Vellum: game 3 is skipped, it has no name, appid",
        ], Warnings.Where(w => w.Contains("skipped")));
    }

    [Fact]
    public void AHostilePackageIdLoadsNoIconAndIsEscapedInTheStorePage()
    {
        _content.Write("Resources/secret.png", "");
        List(Developers.Vellum, "<list><game><name>Ant</name><bundleid>../../secret</bundleid><appid>1</appid></game>"
            + "<game><name>Bee</name><bundleid>com.bee&amp;x=1#top</bundleid><appid>2</appid></game></list>");
        var host = Start(("S", Developers.Vellum, PromoLayout.Banner, true));

        host.RunSeconds(1.05f);
        host.Get<Kiv_CrossPromotion>("Promotion").OpenPromoGame();
        // Five more seconds bring the second game onto the banner, so the two calls open Ant's
        // page and then Bee's.
        host.RunSeconds(5f);
        host.Get<Kiv_CrossPromotion>("Promotion").OpenPromoGame();

        Assert.Contains(Warnings, w => w.Contains("the icon of '../../secret' is refused"));
        // The XML reader turns &amp; into a plain & first; the address then escapes / as %2F, & as
        // %26, = as %3D and # as %23, so the id stays one query value.
        Assert.Equal([
            "https://apps.casecraft.example/store/apps/details?id=..%2F..%2Fsecret",
            "https://apps.casecraft.example/store/apps/details?id=com.bee%26x%3D1%23top",
        ], host.OpenedUrls);
    }
}
