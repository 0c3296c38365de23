using CaseCraft.Engine.Core;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Rewards;

/// <summary>
/// The daily rewards panel of the main menu: seven daily prizes and a gift that comes back
/// every <see cref="giftIntervalHours"/> hours. On the first menu visit of a new UTC day the
/// panel opens by itself; a menu button opens it at any time. Claims are kept in the stored
/// preferences (not the save file), prizes go into the save at once; a claim is recorded only
/// once its prize is saved, so on a full disk the prize stays to be claimed when saving works.
/// </summary>
public sealed class DailyRewardsController : Behaviour
{
    public const string ShownOnKey = "DailyRewardsShownOn";

    /// <summary>Days 1–7.</summary>
    public DailyPrize[] prizes = [];

    public DailyPrize timedGift = new(DailyPrize.Coins, 40);
    public float giftIntervalHours = 4f;

    /// <summary>The cleaning mode's design locks as its scenes set them up, for cover prizes.</summary>
    public bool[] coverLocks = [];

    public DailyRewards_UI ui = new();

    private DailyCalendar? _calendar;
    private TimedGiftTimer? _gift;
    private long _shownSecond = long.MinValue;

    private DailyCalendar Calendar => _calendar ??= new DailyCalendar(Runtime.Current.Prefs);
    private TimedGiftTimer Gift => _gift ??= new TimedGiftTimer(Runtime.Current.Prefs, TimeSpan.FromHours(giftIntervalHours));

    protected override void Start()
    {
        LoadOnce.Run();
        var now = RewardClock.Instance.Now;
        if (IsNewDay(now))
        {
            PlayerPrefs.SetString(ShownOnKey, DailyCalendar.DayText(now));
            Open();
        }
        else
        {
            Refresh(now);
        }
    }

    protected override void Update()
    {
        var now = RewardClock.Instance.Now;
        // Texts show whole seconds: rewrite them only when the second changes.
        if (now.Ticks / TimeSpan.TicksPerSecond != _shownSecond) Refresh(now);
    }

    public void Open()
    {
        if (ui.resultText != null) ui.resultText.text = string.Empty;
        ui.panel?.SetActive(true);
        Refresh(RewardClock.Instance.Now);
    }

    public void Close() => ui.panel?.SetActive(false);

    /// <summary>Grants today's prize if it is due; at any other time does nothing.</summary>
    public void ClaimDaily()
    {
        var now = RewardClock.Instance.Now;
        if (Calendar.Due(now) is { } day)
        {
            if (day > prizes.Length) Calendar.Record(now, day);
            else if (PrizeGranter.TryGrant(prizes[day - 1], coverLocks, out string message))
            {
                Calendar.Record(now, day);
                ShowResult($"Day {day}: " + message);
            }
            else ShowResult(message);
        }
        Refresh(now);
    }

    /// <summary>Grants the timed gift if its time has come.</summary>
    public void ClaimTimed()
    {
        var now = RewardClock.Instance.Now;
        if (Gift.IsReady(now))
        {
            if (PrizeGranter.TryGrant(timedGift, coverLocks, out string message))
            {
                Gift.Record(now);
                ShowResult("Gift: " + message);
            }
            else ShowResult(message);
        }
        Refresh(now);
    }

    private void ShowResult(string line)
    {
        if (ui.resultText != null) ui.resultText.text = line;
    }

    private void Refresh(DateTime now)
    {
        _shownSecond = now.Ticks / TimeSpan.TicksPerSecond;
        var status = Calendar.StatusAt(now);
        bool giftReady = Gift.IsReady(now);
        ui.menuBadge?.SetActive(status.State == DailyState.Ready || giftReady);
        if (ui.panel == null || !ui.panel.activeInHierarchy) return;

        for (int i = 0; i < ui.tiles.Length; i++)
        {
            var tile = ui.tiles[i];
            int day = i + 1;
            bool next = day == status.Day && status.ClaimedDays < day;
            tile.claimedMark?.SetActive(day <= status.ClaimedDays);
            tile.nextMark?.SetActive(next);
            if (tile.tile != null) tile.tile.sprite = next && tile.nextSprite != null ? tile.nextSprite : tile.normalSprite;
        }

        bool ready = status.State == DailyState.Ready;
        if (ui.statusText != null)
            ui.statusText.text = status.State switch
            {
                DailyState.Ready => $"Day {status.Day} is ready to claim!",
                DailyState.ClockBehind => $"Your clock is behind your last claim. Next prize in {Countdown.Format(status.NextAt - now)}",
                _ => $"Next prize in {Countdown.Format(status.NextAt - now)}",
            };
        if (ui.claimDaily != null) ui.claimDaily.interactable = ready;
        if (ui.claimDailyLabel != null) ui.claimDailyLabel.text = ready ? "Claim" : "Claimed";

        if (ui.giftCountdown != null)
            ui.giftCountdown.text = giftReady ? "Your gift is ready!" : "Next gift in " + Countdown.Format(Gift.ReadyAt(now) - now);
        if (ui.claimTimed != null) ui.claimTimed.interactable = giftReady;
        if (ui.claimTimedLabel != null) ui.claimTimedLabel.text = giftReady ? "Open" : "Wait";
    }

    // A day before the last one shown (a clock set back) is not a new day.
    private static bool IsNewDay(DateTime now) => DailyCalendar.ParseDay(PlayerPrefs.GetString(ShownOnKey)) is not { } shown || shown < now.Date;
}
