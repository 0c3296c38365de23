namespace CaseCraft.Engine.Rendering;

/// <summary>A component that adds itself to the frame's draw list when its object is active.</summary>
public interface IDrawable
{
    int SortingOrder { get; }
    bool IsDrawn { get; }
    void Draw(DrawContext context);
}
