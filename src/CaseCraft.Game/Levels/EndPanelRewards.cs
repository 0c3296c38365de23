using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Levels;

/// <summary>
/// What an end panel adds when it first shows: the rank stars for the time left, a star bonus
/// counted onto the coins, and the offers. Any of the three may be left out.
/// </summary>
public sealed class EndPanelRewards : Behaviour
{
    /// <summary>Coins each star of the rank brings.</summary>
    public const int StarBonus = 10;

    public Kiv_GameController? controller;
    public CardRank? cardRank;
    public CoinsAdder? coinsAdder;
    public Kiv_OfferWall? offerWall;

    private bool _shown;

    /// <summary>Three stars with half the time left or more, two with a quarter, one otherwise.</summary>
    public static int Stars(int secondsLeft, int timeInSeconds)
    {
        if (timeInSeconds <= 0) return 3;
        float share = secondsLeft / (float)timeInSeconds;
        return share >= 0.5f ? 3 : share >= 0.25f ? 2 : 1;
    }

    protected override void OnEnable()
    {
        if (_shown || controller == null || !controller.IsSettled) return;
        _shown = true;
        offerWall?.EnableOfferWalls();
        if (cardRank == null || controller.CurrentLevel is not { } level) return;
        int stars = Stars(controller.SecondsLeft, level.isTimeBased ? level.timeInSeconds : 0);
        cardRank.SetRank(stars);
        if (coinsAdder == null) return;
        coinsAdder.addCoins = stars * StarBonus;
        coinsAdder.addNow = true;
    }
}
