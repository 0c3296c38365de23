namespace CaseCraft.Engine.Rendering;

/// <summary>A component that gives its object a rectangle in the object's own units (a UI element's rect transform): what a capture of the object shows.</summary>
public interface ILocalRect
{
    RectF rect { get; }
}
