using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Menus;

/// <summary>
/// Marks a panel or dialogue that the back key closes while it is open: by pressing its
/// <see cref="closeButton"/> when it has one (so whatever that button does on the way out
/// happens too), else by hiding it.
/// </summary>
public sealed class BackClosable : Behaviour
{
    public Button? closeButton;

    public void Close()
    {
        if (closeButton != null && closeButton.isActiveAndEnabled && closeButton.interactable) closeButton.onClick.Invoke();
        else gameObject.SetActive(false);
    }
}
