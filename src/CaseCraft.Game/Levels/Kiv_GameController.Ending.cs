using System.Globalization;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Ads;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Levels;

public sealed partial class Kiv_GameController
{
    /// <summary>The level is won: the win reward, the bonuses, then the win panel after <see cref="GameWinDelay"/>.</summary>
    public void LevelComplete()
    {
        if (!Settle() || CurrentLevel is not { } level) return;
        CurrentPlayer?.playerControls?.SetActive(false);
        SaveData.Instance.AddCoins(level.winReward);
        totalReward += level.winReward;
        CalculateRewardAmount();
        StartCoroutine(LevelCompleteAction());
    }

    /// <summary>The level is lost: the bonuses for what was achieved and the lose reward, then the fail panel after <see cref="GameLooseDelay"/>.</summary>
    public void LevelFailed()
    {
        if (!Settle() || CurrentLevel is not { } level) return;
        CalculateRewardAmount();
        SaveData.Instance.AddCoins(level.loseReward);
        level.timeReward = 0;
        level.perKillReward = 0;
        level.perObjectiveReward = 0;
        CurrentPlayer?.playerControls?.SetActive(false);
        StartCoroutine(LevelFailedAction());
    }

    /// <summary>
    /// Pays what the level earned once more, once, after the level has ended (the offer wall's
    /// coins boost). Shows twice the earnings on the win panel.
    /// </summary>
    public void DoubleYourReward()
    {
        if (!_settled || _doubled) return;
        _doubled = true;
        SaveData.Instance.AddCoins(totalReward);
        ShowCoins();
        Show(gameplay_UI.levelCompleteCoins, CoinText.Of(totalReward * 2));
    }

    /// <summary>
    /// The time bonus: the share of the countdown left, of <c>timeReward</c>. Never below 0 (with
    /// no time left it would otherwise cost coins).
    /// </summary>
    public float TimeBonus(Gameplay_Level_Props level)
    {
        if (!level.isTimeBased || level.timeInSeconds < 1) return 0f;
        float left = (float)(totalMinutes * 60 + totalSeconds - 1);
        float bonus = MathF.Floor(left / level.timeInSeconds * 100f * level.timeReward / 100f);
        return Math.Max(0f, bonus);
    }

    private bool Settle()
    {
        if (_settled) return false;
        _settled = true;
        return true;
    }

    private void CalculateRewardAmount()
    {
        if (CurrentLevel is not { } level) return;
        var game = GameManager.Instance;
        float t = TimeBonus(level);
        int k = level.isKillingIncluded ? game.totalKills * level.perKillReward : 0;
        float o = level.isObjecttiveIncluded ? (float)game.objectivesAchieved * level.perObjectiveReward : 0f;
        int r = (int)(k + (t + o));
        SaveData.Instance.AddCoins(r);
        totalReward += r;
        string shown = CoinText.Of(k + (o + (t + level.winReward)));
        Show(gameplay_UI.levelCompleteCoins, shown);
        Show(gameplay_UI.gameCompleteCoins, shown);
    }

    private IEnumerator<Wait> LevelCompleteAction()
    {
        yield return Wait.ForSeconds(GameWinDelay);
        soundProps.bgMusic?.Stop();
        soundProps.winSFX?.Play();
        var save = SaveData.Instance;
        if (currentLevel == gameplay_Level_Props.Length - 1)
        {
            gameplay_UI.gameCompletePanel?.SetActive(true);
            LogEvents.Instance.EventCompleted(AnalyticsScene, "gameplay_completed", "started");
        }
        else
        {
            if (GameManager.Instance.selectedLevel + 1 == save.LevelsUnlocked)
            {
                save.LevelsUnlocked += 1;
                save.MarkChanged();
            }
            gameplay_UI.levelCompletePanel?.SetActive(true);
            LogEvents.Instance.EventCompleted(AnalyticsScene, $"gameplay_{LevelNumber}_completed", "started");
        }
        ShowCoins();
        Time.timeScale = 0f;
        ShowAds(SequenceID);
    }

    private IEnumerator<Wait> LevelFailedAction()
    {
        yield return Wait.ForSeconds(GameLooseDelay);
        soundProps.bgMusic?.Stop();
        soundProps.loseSFX?.Play();
        gameplay_UI.levelFailPanel?.SetActive(true);
        ShowCoins();
        Time.timeScale = 0f;
        ShowAds(SequenceID);
        LogEvents.Instance.EventFailed(AnalyticsScene, $"gameplay_{LevelNumber}_failed", "completed");
    }
}
