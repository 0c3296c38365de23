using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Diy;

/// <summary>The player's rubbing: take the tool, move it onto the layer and off again, let go.</summary>
internal static class Rubbing
{
    /// <summary>Presses the tool where it rests and moves it on and off the layer <paramref name="passes"/> times, still holding it.</summary>
    public static void TakeAndRub(this GameHost host, string tool, int passes, Action<int>? afterPass = null)
    {
        host.Pointer.Down(tool);
        host.RubMore(passes, afterPass);
    }

    public static void RubMore(this GameHost host, int passes, Action<int>? afterPass = null)
    {
        for (int i = 1; i <= passes; i++)
        {
            host.Pointer.Move(ToolScene.LayerAt);
            host.Pointer.Move(ToolScene.RestAt);
            afterPass?.Invoke(i);
        }
    }

    public static void Rub(this GameHost host, string tool, int passes)
    {
        host.TakeAndRub(tool, passes);
        host.Pointer.Up();
    }
}
