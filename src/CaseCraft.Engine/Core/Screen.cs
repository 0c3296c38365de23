namespace CaseCraft.Engine.Core;

/// <summary>Size of the letterboxed viewport in pixels.</summary>
public static class Screen
{
    public static int width => (int)Runtime.Current.Viewport.Size.X;
    public static int height => (int)Runtime.Current.Viewport.Size.Y;
}
