using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;

namespace CaseCraft.Game.Levels;

/// <summary>
/// The case's face takes the presses of the game: a press swats at once, and while it is held
/// the swats follow the pointer (a swipe). The level being played listens here.
/// </summary>
public sealed class GermArena : Behaviour
{
    /// <summary>Where a press is held now, in world units; null while nothing is held.</summary>
    public Vector2? Held { get; private set; }

    public event Action<Vector2, bool>? Swatting;

    protected override void OnPressed(PointerEventData data)
    {
        Held = data.worldPosition;
        Swatting?.Invoke(data.worldPosition, true);
    }

    protected override void OnHeld(PointerEventData data)
    {
        Held = data.worldPosition;
        Swatting?.Invoke(data.worldPosition, false);
    }

    protected override void OnReleased(PointerEventData data) => Held = null;

    protected override void OnDisable() => Held = null;
}
