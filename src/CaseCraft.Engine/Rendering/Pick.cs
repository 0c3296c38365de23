namespace CaseCraft.Engine.Rendering;

/// <summary>A pointer target as drawn this frame: its effective order, its place in the hierarchy and its clip.</summary>
public readonly record struct Pick(IPointerTarget Target, int Order, int Sequence, RectF? Clip);
