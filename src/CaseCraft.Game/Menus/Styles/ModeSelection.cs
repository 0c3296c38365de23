using System.Globalization;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Ads;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Menus.Styles;

/// <summary>
/// The mode selection: entries open, or locked behind coins or a rewarded video, their lock
/// state kept in <c>SaveData.Players</c> in panel order. Picking an open entry fills the loading
/// bar over <see cref="loadTime"/> seconds of game time and loads the entry's scene. The
/// controller neither asks for videos nor listens to the ad manager: whoever shows the video
/// calls <see cref="OnRewardedVideoComplete"/> when it was watched to the end.
/// </summary>
public sealed class ModeSelection : Behaviour
{
    public const string SceneLabel = "Mode Selection";

    /// <summary>The scene each position loads, and whether it loads asynchronously.</summary>
    public static readonly IReadOnlyList<(Scenes Scene, bool Async)> EntryScenes =
    [
        (Scenes.FashionStyle, true),
        (Scenes.IndianStyle, true),
        (Scenes.RedCarpetStyle, false),
    ];

    /// <summary>What the video offer pays: about one finished case (200), within the daily prizes (50–300).</summary>
    public const int VideoCoins = 250;

    public ModeSelection_Sounds soundProps = new();
    public ModeSelectionUI uIElements = new();
    public float loadTime = 4f;
    public bool loadNow;
    public int selectedMode;
    public ItemList? modeList;
    public RewardType rewardType;

    /// <summary>Played over an entry as it opens, by coins or by a video.</summary>
    public Menus.UnlockCelebration? celebration;

    private int EntryCount => modeList?.itemValues.Length ?? 0;

    protected override void Start()
    {
        Time.timeScale = 1f;
        AudioListener.pause = false;
        AudioListener.volume = 1f;
        LoadOnce.Run();
        ShowCoins();
        SetInitialValues();
        GetPlayerInfo();
        LogEvents.Instance.EventStarted(nameof(Scenes.ModeSelection), "ModeSelection:Started", "Started");
    }

    protected override void Update()
    {
        var bar = uIElements.fillBar;
        if (!loadNow || bar == null) return;
        var (scene, async) = EntryScenes[selectedMode];
        var change = new SceneChange(scene) { Bar = bar, Seconds = loadTime, Async = async };
        bar.fillAmount = change.Advance(bar.fillAmount);
        if (bar.fillAmount < 1f) return;
        loadNow = false;
        change.Load();
    }

    /// <summary>Bound in the scene: the next finished video grants coins.</summary>
    public void GetRewardedCoins() => rewardType = RewardType.Coins;

    public void SelectItem(int selectedIndex)
    {
        if (loadNow) return;
        soundProps.selectionBtnSFX?.Play();
        rewardType = RewardType.SelectionItem;
        if (modeList != null && selectedIndex >= 0 && selectedIndex < EntryCount)
        {
            var entry = modeList.itemValues[selectedIndex];
            if (!entry.isLocked) StartLoading(selectedIndex);
            else if (!entry.videoUnlock && entry.coinsUnlock) Buy(selectedIndex, entry);
        }
        ShowCoins();
    }

    /// <summary>Grants what <see cref="rewardType"/> says: <see cref="VideoCoins"/> coins, or the entry touched last.</summary>
    public void OnRewardedVideoComplete()
    {
        if (rewardType == RewardType.Coins)
        {
            SaveData.Instance.AddCoins(VideoCoins);
            ShowCoins();
        }
        else if (rewardType == RewardType.SelectionItem)
        {
            // Only an entry of this panel (and of the saved list) can be opened; a stale index grants nothing.
            var players = SaveData.Instance.Players;
            if (modeList != null && selectedMode >= 0 && selectedMode < EntryCount && selectedMode < players.Count)
            {
                modeList.itemValues[selectedMode].isLocked = false;
                SaveData.Instance.UnlockPlayer(selectedMode);
                Celebrate(modeList.itemValues[selectedMode]);
            }
        }
        rewardType = RewardType.none;
        soundProps.purchaseSFX?.Play();
        GetPlayerInfo();
    }

    /// <summary>Takes the panel's list, grows the saved list to its length, applies the saved locks and wires the entries.</summary>
    public void SetInitialValues()
    {
        if (uIElements.modePanel?.GetComponent<ItemList>() is { } list) modeList = list;
        if (modeList != null)
        {
            var values = modeList.itemValues;
            var save = SaveData.Instance;
            save.Extend(save.Players, values.Length, i => new PlayerProps { isLocked = values[i].isLocked });
            for (int i = 0; i < values.Length; i++) values[i].isLocked = save.Players[i].isLocked;
            for (int i = 0; i < values.Length; i++)
            {
                int position = i;
                values[i].itemInfo?.itemBtn?.onClick.AddListener(() =>
                {
                    selectedMode = position;
                    SelectItem(position);
                });
            }
        }
    }

    /// <summary>Shows each entry's badge: none when open, the video badge or the price when locked.</summary>
    public void GetPlayerInfo()
    {
        if (modeList == null) return;
        foreach (var entry in modeList.itemValues)
        {
            var info = entry.itemInfo;
            if (info == null) continue;
            if (!entry.isLocked)
            {
                info.videoBtn?.SetActive(false);
                info.coinSlot?.SetActive(false);
            }
            else if (entry.videoUnlock)
            {
                info.videoBtn?.SetActive(true);
                info.coinSlot?.SetActive(false);
            }
            else if (entry.coinsUnlock)
            {
                info.videoBtn?.SetActive(false);
                info.coinSlot?.SetActive(true);
                if (info.unlockCoins != null) info.unlockCoins.text = CoinText.Of(entry.requiredCoins);
            }
        }
    }

    private void StartLoading(int position)
    {
        // An open entry without a scene would fill the bar and then load nothing, stranding the player.
        if (position >= EntryScenes.Count)
        {
            Debug.LogWarning($"Mode entry {position} has no scene to load; the pick is ignored");
            return;
        }
        GameManager.Instance.selectedPlayer = position;
        if (uIElements.fillBar != null) uIElements.fillBar.fillAmount = 0f;
        uIElements.loadingPanel?.SetActive(true);
        uIElements.modePanel?.SetActive(false);
        loadNow = true;
    }

    private void Buy(int position, ItemValues entry)
    {
        var save = SaveData.Instance;
        if (!save.TrySpend(entry.requiredCoins))
        {
            uIElements.notEnoughPanel?.SetActive(true);
            return;
        }
        entry.isLocked = false;
        save.UnlockPlayer(position);
        GetPlayerInfo();
        soundProps.purchaseSFX?.Play();
        Celebrate(entry);
    }

    private void Celebrate(ItemValues entry)
    {
        if (entry.itemInfo != null) celebration?.Play(entry.itemInfo.transform);
    }

    private void ShowCoins()
    {
        if (uIElements.totalCoins != null) uIElements.totalCoins.text = CoinText.Of(SaveData.Instance.Coins);
    }
}
