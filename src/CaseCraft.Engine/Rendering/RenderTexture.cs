namespace CaseCraft.Engine.Rendering;

/// <summary>
/// A texture that cameras and immediate quads draw into, on the CPU. The window backend uploads
/// it when it changed, once per frame.
/// </summary>
public sealed class RenderTexture : Texture2D
{
    public RenderTexture(int width, int height, string name = "RenderTexture") : base(width, height, name) { }

    /// <summary>No GPU resource to create; kept for the game's explicit create step.</summary>
    public bool Create() => true;

    public bool IsCreated() => true;

    /// <summary>The target immediate drawing and pixel read-back use (null: the screen).</summary>
    public static RenderTexture? active
    {
        get => Core.Runtime.Current.Immediate.Target;
        set => Core.Runtime.Current.Immediate.Target = value;
    }
}
