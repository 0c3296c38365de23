namespace CaseCraft.Game.SceneFiles.Diy.Paint;

/// <summary>
/// The look of one painting-and-sticker scene: its shop, its bare case and its collections —
/// colours (<c>paint_{Key}_color_00</c> …), stickers (<c>sticker_{Key}_00</c> …) and keychains
/// (<c>keychain_{Key}_00</c> …), in grid order.
/// </summary>
public sealed record PaintTheme(string SceneName, string Key, string FinalTitle)
{
    public int ColorCount { get; init; } = 12;
    public int StickerCount { get; init; } = 12;
    public int KeychainCount { get; init; } = 4;

    /// <summary>Colour of the sparkles and confetti at the end.</summary>
    public Engine.Rendering.Color SparkleTint { get; init; } = Engine.Rendering.Color.white;

    /// <summary>Colour of the hearts among the celebration's confetti.</summary>
    public Engine.Rendering.Color ConfettiTint { get; init; } = Engine.Rendering.Color.white;

    /// <summary>Whether the scene has step trays of its own (<c>table_{Key}_color</c> …) instead of the shared pastel ones, which would clash with its shop.</summary>
    public bool OwnTrays { get; init; }

    public string Background => $"bg_paint_{Key}";
    public string CaseSprite => $"paint_{Key}_case";
    public string Color(int index) => $"paint_{Key}_color_{index:00}";
    public string ColorIcon(int index) => Color(index) + "_icon";
    public string Tray(string step) => OwnTrays ? $"table_{Key}_{step}" : $"table_{step}";
    public string Sticker(int index) => $"sticker_{Key}_{index:00}";
    public string Keychain(int index) => $"keychain_{Key}_{index:00}";
}
