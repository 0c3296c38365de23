using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Levels;

/// <summary>A row of stars: star i shows exactly when i is below the rank.</summary>
public sealed class CardRank : Behaviour
{
    public int cardRank;
    public GameObject?[] cardStars = [];

    public void SetRank(int _Rank)
    {
        cardRank = _Rank;
        for (int i = 0; i < cardStars.Length; i++) cardStars[i]?.SetActive(i < _Rank);
    }
}
