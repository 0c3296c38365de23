using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Diy;

/// <summary>Hook for the last key of a coin animation.</summary>
public sealed class HandleCoinAnimation : Behaviour
{
    public void CoinAnimationHAndle() => gameObject.SetActive(false);
}
