using CaseCraft.Engine.Core;

namespace CaseCraft.Game;

/// <summary>
/// Settings of the build: the addresses the menus open. The defaults are this game's placeholder
/// pages; a build for a store replaces them, one record per runtime.
/// </summary>
[Serializable]
public class GameSettings : ICopiedWithOwner
{
    /// <summary>The game's own page in the store (Rate Us).</summary>
    public string StorePageUrl = "https://casecraft.example/store";

    /// <summary>The developer's page in the store, listing the other games (More Games).</summary>
    public string DeveloperPageUrl = "https://casecraft.example/developer";

    public string PrivacyPolicyUrl = "https://casecraft.example/privacy";

    public string TermsUrl = "https://casecraft.example/terms";

    /// <summary>Our studio's own page, linked from the More Games panel.</summary>
    public string StudioPageUrl = "https://casecraft.example/studio";

    /// <summary>
    /// The web host of the promotion feed and its icons (http or https, optionally with a base path);
    /// empty turns the feed off. The desktop executable sets it to its embedded feed server.
    /// </summary>
    public string PromoHost = string.Empty;

    /// <summary>The store in front of "/store/apps/details?id=" for the promoted games' pages.</summary>
    public string AppStoreHost = "https://apps.casecraft.example";

    /// <summary>The current runtime's settings, created with the defaults on first access.</summary>
    public static GameSettings Instance => Runtime.Current.Singleton(() => new GameSettings());
}
