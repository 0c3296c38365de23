using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Diy;

/// <summary>
/// Covers won outside the cleaning modes (the daily rewards' cover prizes) stay marked "NEW" in
/// the cover grid until the player first puts one on a case. The mark lives in the stored
/// preferences ("NewCover_" and the cover's grid position), so the save file keeps its shape.
/// </summary>
public static class NewCovers
{
    public const string KeyPrefix = "NewCover_";

    public static string KeyFor(int index) => KeyPrefix + index;

    public static bool IsNew(int index) => PlayerPrefs.GetInt(KeyFor(index)) == 1;

    public static void Mark(int index) => PlayerPrefs.SetInt(KeyFor(index), 1);

    /// <summary>Takes the mark off; true when the cover was new.</summary>
    public static bool Use(int index)
    {
        if (!IsNew(index)) return false;
        PlayerPrefs.DeleteKey(KeyFor(index));
        return true;
    }
}
