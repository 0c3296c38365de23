using CaseCraft.Game.State;

namespace CaseCraft.Game.SaveCrash;

/// <summary>
/// The progress of save number <c>round</c>: every member follows from the round, so a file that
/// mixed two saves, or held part of one, shows at once.
/// </summary>
internal static class CrashState
{
    public const string RoundKey = "round";

    public static void Fill(SaveData save, int round)
    {
        save.Coins = round;
        save.LevelsUnlocked = round % 40 + 1;
        save.SelectedAvatar = round % 6;
        save.ProfileName = $"Zoë {round} \U0001F600";
        save.isMusic = round % 2 == 0;
        save.Players = Enumerable.Range(0, round % 9).Select(k => new PlayerProps { isLocked = (k + round) % 2 == 0 }).ToList();
        save.DiyMobileMode1.MobileCover = Enumerable.Range(0, round % 13).Select(k => k % 3 == 0).ToList();
        save.DiyMobileMode2.MobileCover = Enumerable.Range(0, round % 5).Select(k => k % 2 == 0).ToList();
    }
}
