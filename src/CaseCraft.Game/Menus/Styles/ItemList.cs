using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Menus.Styles;

/// <summary>The entries of the mode panel in panel order; position i is position i of <c>SaveData.Players</c>.</summary>
public sealed class ItemList : Behaviour
{
    public ItemValues[] itemValues = [];
}
