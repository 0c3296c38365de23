using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy;

/// <summary>Runs <see cref="onShown"/> each time its object comes on.</summary>
public sealed class ShownEvent : Behaviour
{
    public UIEvent onShown = new();

    protected override void OnEnable() => onShown.Invoke();
}
