using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Promo;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Promo;

/// <summary>The real main menu pointed at a promotion host, and what its More Games panel shows.</summary>
internal static class PromoMenu
{
    public static readonly TimeSpan WallLimit = TimeSpan.FromSeconds(20);

    /// <summary>The repository's content/promo: the feed and icons the game ships with.</summary>
    public static string ShippedFeedRoot => Path.Combine(ContentRoot.Locate(null)!, "promo");

    public static string IconFile(string root, string appName) =>
        Path.Combine(root, PromoAddresses.IconFolder.TrimStart('/'), appName + ".png");

    /// <summary>The main menu with the feed on <paramref name="promoHost"/>; <paramref name="beforeStart"/> runs before its first frame.</summary>
    public static GameHost Start(string promoHost, Action<GameHost>? beforeStart = null)
    {
        var host = new GameHost(GameBuild.Scenes).WithDailyRewardsSeen();
        host.Runtime.Enter();
        GameSettings.Instance.PromoHost = promoHost;
        host.Start(MenuHosts.MainMenu);
        beforeStart?.Invoke(host);
        host.Step();
        return host;
    }

    public static List<GamesData> Games(this GameHost host)
    {
        host.Runtime.Enter();
        return GamesInfo.Instance.gamesData;
    }

    public static int IconsArrived(this GameHost host) => host.Games().Count(g => g.appIcon != null);

    public static void WaitForIcons(this GameHost host, int count) =>
        host.RunUntilReal(() => host.IconsArrived() >= count, WallLimit, $"{count} icons");

    /// <summary>Steps until the log has a line containing the fragment.</summary>
    public static void WaitForLog(this GameHost host, string fragment) =>
        host.RunUntilReal(() => host.LogContains(fragment), WallLimit, $"a log line with '{fragment}'");

    public static void OpenMoreGames(this GameHost host)
    {
        host.Click("MoreGamesButton");
        Assert.True(host.IsActive(MoreGamesPanelBuilder.PanelName));
    }

    /// <summary>The icon buttons that show, by their index.</summary>
    public static int[] ShownIcons(this GameHost host) =>
        Enumerable.Range(0, MoreGamesPanelBuilder.IconCount).Where(i => host.IsActive($"IconAd_{i}")).ToArray();

    public static string[] PromoWarnings(this GameHost host) => host.WarningsAndErrors();

    public static Image Icon(this GameHost host, int index) => host.Get<Image>($"IconAd_{index}");
}
