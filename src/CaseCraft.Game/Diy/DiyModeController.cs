using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Ads;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Diy;

/// <summary>
/// What the two decorating controllers share: the item grid with its saved locks and video
/// badges, the rewarded-video unlock, the selection interstitial with its gate, and leaving the
/// mode through the loading bar for the mode picker. Each mode says what a tapped item does and
/// where its panels are.
/// </summary>
public abstract class DiyModeController : Behaviour
{
    public const string NoAdLogLine = "Not add available";

    /// <summary>Share of the loading bar filled per second of game time.</summary>
    public const float LoadingFillPerSecond = 0.25f;

    public const string LeaveScene = nameof(Scenes.MyLevelSelection);

    /// <summary>The grid's item buttons in grid order, collected 0.1 s after start.</summary>
    public List<DiyItemInfo> CoverItem = new();

    /// <summary>Grid position of the button tapped last.</summary>
    public int selectedIndex;

    /// <summary>The button tapped last, unlocked by a finished video.</summary>
    public DiyItemInfo? tempItem;

    /// <summary>Plays over an item the moment it unlocks.</summary>
    public Menus.UnlockCelebration? celebration;

    /// <summary>Interstitial gate: open when true.</summary>
    public bool canShowInterstitial = true;

    /// <summary>The notice shown for a second before a selection interstitial.</summary>
    protected abstract GameObject? AdNotice { get; }

    protected abstract GameObject? LoadingPanel { get; }

    protected abstract Image? LoadingBar { get; }

    /// <summary>Applies the tapped item (<see cref="selectedIndex"/>); the argument is not used.</summary>
    public abstract void DiyMobile_SelectItem(int index);

    /// <summary>The ad manager's completion event: grants the pending reward.</summary>
    public abstract void DiyMobile_OnRewardedVideoComplete();

    /// <summary>Clears the saved lock of <see cref="selectedIndex"/> and saves.</summary>
    public abstract void DiyMobile_UnlockSingleItem();

    /// <summary>
    /// After a finished rewarded video the interstitial gate closes for a moment; a video for the
    /// tapped item unlocks it (saved) and applies it.
    /// </summary>
    protected void GrantReward(bool forTappedItem)
    {
        CloseGateAfterReward();
        if (!forTappedItem) return;
        if (tempItem != null)
        {
            tempItem.isLocked = false;
            Celebrate(tempItem);
        }
        DiyMobile_UnlockSingleItem();
        DiyMobile_SelectItem(selectedIndex);
    }

    protected override void OnEnable()
    {
        var ads = MyAdsManager.Instance;
        if (ads != null) ads.onRewardedVideoAdCompletedEvent += DiyMobile_OnRewardedVideoComplete;
    }

    protected override void OnDisable()
    {
        var ads = MyAdsManager.Instance;
        if (ads != null) ads.onRewardedVideoAdCompletedEvent -= DiyMobile_OnRewardedVideoComplete;
    }

    /// <summary>Game time runs, sound is on, and the save is read if no scene of this process has read it.</summary>
    protected static void BeginMode()
    {
        Time.timeScale = 1f;
        AudioListener.pause = false;
        AudioListener.volume = 1f;
        LoadOnce.Run();
    }

    /// <summary>
    /// Aligns the unlock list with the buttons (missing entries take the buttons' scene values and
    /// are saved at the end of the frame, extra entries stay) and gives each button its click listener.
    /// </summary>
    public void DiyMobile_SetupItemData(List<bool> unlockList, List<DiyItemInfo>? items)
    {
        if (items == null || items.Count == 0) return;
        SaveData.Instance.Extend(unlockList, items.Count, i => items[i].isLocked);
        for (int i = 0; i < items.Count; i++) items[i].isLocked = unlockList[i];
        for (int i = 0; i < items.Count; i++)
        {
            var button = items[i].itemBtn;
            if (button == null) continue;
            int index = i;
            button.onClick.AddListener(() =>
            {
                selectedIndex = index;
                DiyMobile_SelectItem(index);
            });
        }
    }

    /// <summary>Puts icon i on button i, for the buttons that have an icon image and an icon.</summary>
    public void DiyMobile_SetItemIcon(List<DiyItemInfo>? items, Sprite?[]? icons)
    {
        if (items == null || icons == null) return;
        for (int i = 0; i < items.Count && i < icons.Length; i++)
        {
            var icon = items[i].itemIcon;
            if (icons[i] != null && icon != null) icon.sprite = icons[i];
        }
    }

    /// <summary>
    /// Shows the video badge of each video-locked button and hides that of each unlocked one
    /// (writing <paramref name="unlockedLine"/>, when given, for each); a locked button without a
    /// video unlock is left as the scene shows it.
    /// </summary>
    protected static void ShowBadges(List<DiyItemInfo>? items, string? unlockedLine = null)
    {
        if (items == null) return;
        foreach (var item in items)
        {
            var badge = item.Videoslot;
            if (!item.isLocked)
            {
                if (unlockedLine != null) Debug.Log(unlockedLine);
                badge?.SetActive(false);
            }
            else if (item.videoLock) badge?.SetActive(true);
        }
    }

    /// <summary>Asks the ad manager for a rewarded video; without one ready it only logs.</summary>
    public void BrisaDressupGame_CheckVideoStatus()
    {
        var ads = MyAdsManager.Instance;
        if (ads != null && ads.IsRewardedAvailable()) ads.ShowRewardedVideos();
        else Debug.Log(NoAdLogLine);
    }

    /// <summary>Shows the selection interstitial when one is loaded and the gate is open, then closes the gate for 40 s.</summary>
    public void BrisaDressupGame_CheckInterstitialAD()
    {
        var ads = MyAdsManager.Instance;
        if (ads == null || !ads.IsInterstitialAvailable() || !canShowInterstitial) return;
        canShowInterstitial = false;
        StartCoroutine(AdDelay(40f));
        StartCoroutine(ShowInterstitialAD());
    }

    /// <summary>
    /// The tapped item of <paramref name="items"/> (<see cref="selectedIndex"/>, kept as
    /// <see cref="tempItem"/>) when it is unlocked; a locked one asks for a rewarded video when a
    /// video unlocks it and gives null, as an index outside the grid does.
    /// </summary>
    protected DiyItemInfo? TappedUnlockedItem(List<DiyItemInfo> items)
    {
        if (selectedIndex < 0 || selectedIndex >= items.Count) return null;
        tempItem = items[selectedIndex];
        if (!tempItem.isLocked) return tempItem;
        if (tempItem.videoLock) BrisaDressupGame_CheckVideoStatus();
        return null;
    }

    /// <summary>Clears the saved lock of <see cref="selectedIndex"/> in <paramref name="locks"/> when its grid answers to taps.</summary>
    protected void UnlockSaved(List<bool> locks, bool gridAnswers)
    {
        if (gridAnswers) SaveData.Instance.Unlock(locks, selectedIndex);
    }

    /// <summary>"Unlocked!" with its sparkles and sound over <paramref name="item"/>.</summary>
    protected void Celebrate(DiyItemInfo item)
    {
        if (celebration != null) celebration.Play(item.transform);
    }

    /// <summary>After a finished rewarded video no interstitial comes for 2 s (when the gate was open).</summary>
    private void CloseGateAfterReward()
    {
        if (!canShowInterstitial) return;
        canShowInterstitial = false;
        StartCoroutine(AdDelay(2f));
    }

    /// <summary>The notice for 1 second, then the interstitial.</summary>
    public IEnumerator<Wait> ShowInterstitialAD()
    {
        var notice = AdNotice;
        if (notice != null)
        {
            notice.SetActive(true);
            yield return Wait.ForSeconds(1f);
            notice.SetActive(false);
        }
        MyAdsManager.instance?.ShowInterstitialAds();
    }

    /// <summary>Turns the gate over after <paramref name="_Delay"/> seconds; it is always closed then, so this opens it.</summary>
    public IEnumerator<Wait> AdDelay(float _Delay)
    {
        yield return Wait.ForSeconds(_Delay);
        canShowInterstitial = !canShowInterstitial;
    }

    /// <summary>Leaves the mode through the loading bar (bound to the final panel's button).</summary>
    public void Next() => StartCoroutine(LoadScene());

    /// <summary>Leaves an unfinished case through the same loading bar, without the leaving interstitial (bound to the pause panel).</summary>
    public void LeaveCase() => StartCoroutine(Leave(withInterstitial: false));

    /// <summary>Fills the loading bar in about 4 seconds of game time, then leaves.</summary>
    public IEnumerator<Wait> LoadScene() => Leave(withInterstitial: true);

    /// <summary>The last interstitial (not gated), then the mode picker.</summary>
    public IEnumerator<Wait> loadNextwait() => LoadNext(withInterstitial: true);

    private IEnumerator<Wait> Leave(bool withInterstitial)
    {
        var change = Leaving(withInterstitial);
        LoadingPanel?.SetActive(true);
        foreach (var wait in change.Filling()) yield return wait;
        StartCoroutine(change.LoadAfterTheAdBreak());
        yield return Wait.ForFrame;
    }

    private IEnumerator<Wait> LoadNext(bool withInterstitial) => Leaving(withInterstitial).LoadAfterTheAdBreak();

    private SceneChange Leaving(bool withInterstitial) =>
        new(LeaveScene) { Bar = LoadingBar, FillPerSecond = LoadingFillPerSecond, Interstitial = withInterstitial };
}
