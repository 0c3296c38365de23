using System.Globalization;
using CaseCraft.Game.Diy;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Rewards;

/// <summary>
/// Hands a prize to the player: coins go onto <see cref="SaveData.Coins"/>, a cover design is
/// unlocked in the cleaning mode's unlock list (and marked new in its grid); either way the progress is saved at once, and a
/// prize whose save fails is taken back, so nothing is shown as won that a restart would lose.
/// The line it gives tells the player what they got and, for coins, their new total.
/// </summary>
public static class PrizeGranter
{
    /// <summary>What a cover prize is worth in coins once every design is already unlocked.</summary>
    public const int CoinsPerCoverWhenAllUnlocked = 100;

    /// <param name="coverLocks">
    /// The designs' locks as the cleaning mode's scenes set them up (true: locked). The save's
    /// list may be shorter than the grid when the mode was not played yet; it is extended from
    /// these, just as the mode itself would.
    /// </param>
    /// <returns>
    /// True when the prize is in the saved file; false when the save failed, the record is as it
    /// was before and <paramref name="message"/> is <see cref="SaveNotice.Message"/>.
    /// </returns>
    public static bool TryGrant(DailyPrize prize, IReadOnlyList<bool> coverLocks, out string message)
    {
        var data = SaveData.Instance;
        int coinsBefore = data.Coins;
        var coversBefore = data.DiyMobileMode1.MobileCover.ToList();
        var won = new List<int>();
        if (prize.unit == DailyPrize.CoverDesign)
        {
            var list = data.DiyMobileMode1.MobileCover;
            data.Extend(list, coverLocks.Count, i => coverLocks[i]);
            for (int i = 0; i < list.Count && won.Count < prize.amount; i++)
                if (data.Unlock(list, i)) won.Add(i);
            int unlocked = won.Count;
            int left = prize.amount - unlocked;
            if (left > 0) data.AddCoins(left * CoinsPerCoverWhenAllUnlocked);
            message = unlocked switch
            {
                0 => $"Every cover is unlocked already, so here are {Count(left * CoinsPerCoverWhenAllUnlocked)} coins! You now have {Count(data.Coins)} coins.",
                1 when left == 0 => "A new cover design is unlocked! Find it in the cleaning mode.",
                _ when left == 0 => $"{unlocked} new cover designs are unlocked! Find them in the cleaning mode.",
                _ => $"{unlocked} new cover designs are unlocked, and {Count(left * CoinsPerCoverWhenAllUnlocked)} coins! You now have {Count(data.Coins)} coins.",
            };
        }
        else
        {
            data.AddCoins(prize.amount);
            message = $"+{Count(prize.amount)} coins! You now have {Count(data.Coins)} coins.";
        }
        // Written now rather than at the end of the frame: a prize the file cannot keep is taken back.
        if (VidivOdir_SaveLoad.SaveProgress())
        {
            foreach (int i in won) NewCovers.Mark(i);
            return true;
        }
        data.Coins = coinsBefore;
        data.DiyMobileMode1.MobileCover.Clear();
        data.DiyMobileMode1.MobileCover.AddRange(coversBefore);
        message = SaveNotice.Message;
        SaveNotice.Show();
        return false;
    }

    private static string Count(int n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
