/*
 * Holds a tag string as a compile-time constant, inlined wherever it is used.
 */
namespace CaseCraft.Game.State;

public static class Tags
{
    public const string playerTag = "Player";
}
