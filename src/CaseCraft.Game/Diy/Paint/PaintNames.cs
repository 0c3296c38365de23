namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// Scene-object names that decide what the painting scene's drags do. Compared exactly and
/// case-sensitively.
/// </summary>
public static class PaintNames
{
    /// <summary>A sticker tile; dropped on the case's trigger it leaves a copy of itself there.</summary>
    public const string Sticker = "Sticker";

    /// <summary>The case's trigger that sticker tiles are dropped on.</summary>
    public const string ColorCover = "ColorCover";

    /// <summary>A keychain piece; it snaps onto the stick instead of staying where it is dropped.</summary>
    public const string Keychain = "Keychain";

    /// <summary>The stick at the case's corner that a keychain hangs on; its first child shows the hung keychain.</summary>
    public const string KeyChainStick = "KeyChainStick";
}
