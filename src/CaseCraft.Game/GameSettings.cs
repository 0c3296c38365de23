using CaseCraft.Engine.Core;

namespace CaseCraft.Game;

/// <summary>
/// Settings of the build: the addresses the menus open. The defaults are this game's placeholder
/// pages; a build for a store replaces them, one record per runtime.
/// </summary>
[Serializable]
public class GameSettings
{
    /// <summary>The game's own page in the store (Rate Us).</summary>
    public string StorePageUrl = "https://casecraft.example/store";

    /// <summary>The developer's page in the store, listing the other games (More Games).</summary>
    public string DeveloperPageUrl = "https://casecraft.example/developer";

    public string PrivacyPolicyUrl = "https://casecraft.example/privacy";

    public string TermsUrl = "https://casecraft.example/terms";

    /// <summary>The current runtime's settings, created with the defaults on first access.</summary>
    public static GameSettings Instance => Runtime.Current.Singleton(() => new GameSettings());
}
