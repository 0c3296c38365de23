using CaseCraft.Engine.Net;

namespace CaseCraft.Game.Promo;

/// <summary>
/// Where the feed and its icons live on the promotion host, and the store page of a package.
/// Names from the feed or a list become one escaped path segment or query value; a name that
/// could reach another path ('/', '\', "..") is refused.
/// </summary>
public static class PromoAddresses
{
    public const string FeedPath = "/Pelorin/CrossPromotions/main/Tarnwick/Links/LinksForCustomAdSequence.json";
    public const string IconFolder = "/Pelorin/CrossPromotions/main/Icons/";
    public const string StorePagePath = "/store/apps/details?id=";

    /// <summary>The feed's address on <paramref name="host"/>; null, with the reason, when the host is not a web address.</summary>
    public static string? Feed(string? host, out string? why) => OnHost(host, FeedPath, out why);

    /// <summary>The icon address of a game name; null, with the reason, when the host or the name is refused.</summary>
    public static string? Icon(string? host, string? appName, out string? why)
    {
        if (!IsSafeName(appName))
        {
            why = $"Promotion icon of '{appName}' refused: a game name must be one plain file name";
            return null;
        }
        return OnHost(host, IconFolder + Uri.EscapeDataString(appName!) + ".png", out why);
    }

    /// <summary>The store page of a package id, the id escaped as a query value.</summary>
    public static string StorePage(string storeHost, string? packageId) =>
        storeHost.TrimEnd('/') + StorePagePath + Uri.EscapeDataString(packageId ?? string.Empty);

    /// <summary>A name usable as one file name: not empty, no separator, no "..", no control character.</summary>
    public static bool IsSafeName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && !name.Contains('/') && !name.Contains('\\') && !name.Contains("..", StringComparison.Ordinal)
        && !name.Any(char.IsControl);

    private static string? OnHost(string? host, string path, out string? why)
    {
        if (!HttpDownload.IsWebAddress(host, out var uri))
        {
            why = $"Promotion host '{host}' refused: it must be an http or https address";
            return null;
        }
        why = null;
        return uri.GetLeftPart(UriPartial.Path).TrimEnd('/') + path;
    }
}
