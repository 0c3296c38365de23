using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Menus;

/// <summary>A menu panel or dialogue that buttons open and close; it sits on the panel's own object.</summary>
public sealed class MenuDialogue : Behaviour
{
    public void Open() => gameObject.SetActive(true);

    public void Close() => gameObject.SetActive(false);
}
