using System.Globalization;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Ads;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Levels;

/// <summary>
/// The player selection: characters browsed one at a time with their three stat bars, locked
/// ones bought with coins, and play with the current one. Locks are kept in
/// <c>SaveData.Players</c> by position, the list the style selection shares.
/// </summary>
public sealed partial class Kiv_PlayerSelection : Behaviour
{
    /// <summary>The scene name the analytics texts carry.</summary>
    public const string AnalyticsScene = "Player Selection";

    public PlayerSelection_Sounds soundProps = new();
    public PlayerSelectionUI uIElements = new();
    public PlayerStats playerStats = new();
    public Sprite[] playerAvatars = [];
    public PlayerProperties[] playerProps = [];
    public Scenes PreviousScene;
    public Scenes NextScene;
    public int playerCounter;

    /// <summary>The colour the player picked for the characters (0 their own, 1 the other); Play passes it on as the texture.</summary>
    public int selectedLook;

    /// <summary>Played over a character as it opens, by coins or by a video.</summary>
    public Menus.UnlockCelebration? celebration;

    private bool _leaving;

    /// <summary>The current character, or null in a scene without characters.</summary>
    public PlayerProperties? Current => playerCounter >= 0 && playerCounter < playerProps.Length ? playerProps[playerCounter] : null;

    protected override void Start()
    {
        Time.timeScale = 1f;
        AudioListener.pause = false;
        LoadOnce.Run();
        uIElements.leftBtn?.SetActive(false);
        if (playerProps.Length <= 1) uIElements.rightBtn?.SetActive(false);
        SetInitialValues();
        PlayerSelectionSettings();
        GetPlayerInfo();
        var save = SaveData.Instance;
        if (uIElements.profileName != null) uIElements.profileName.text = save.ProfileName ?? string.Empty;
        // A saved avatar this scene lacks (an old save, another build) shows no picture rather than failing.
        if (uIElements.profileImg != null && save.SelectedAvatar >= 0 && save.SelectedAvatar < playerAvatars.Length)
            uIElements.profileImg.sprite = playerAvatars[save.SelectedAvatar];
        LogEvents.Instance.EventStarted(AnalyticsScene, "player_selection_started", "started");
    }

    private void SetInitialValues()
    {
        var save = SaveData.Instance;
        save.Extend(save.Players, playerProps.Length, i => new PlayerProps { isLocked = playerProps[i].isLocked });
        for (int i = 0; i < playerProps.Length; i++) playerProps[i].isLocked = save.Players[i].isLocked;
    }

    private void PlayerSelectionSettings()
    {
        var save = SaveData.Instance;
        if (!save.isMusic) Disable(soundProps.bgMusic);
        if (save.isSound) return;
        Disable(soundProps.defaultBtnSFX);
        Disable(soundProps.nextBtnSFX);
        Disable(soundProps.backBtnSFX);
        Disable(soundProps.selectionBtnSFX);
        Disable(soundProps.purchasingSFX);
    }

    /// <summary>Shows the current character: coins, stats, its picture, and buy or play.</summary>
    public void GetPlayerInfo()
    {
        int coins = SaveData.Instance.Coins;
        Show(uIElements.totalCoins, coins <= 0 ? "000" : CoinText.Of(coins));
        for (int i = 0; i < playerProps.Length; i++)
            if (i != playerCounter) playerProps[i].playerObject?.SetActive(false);
        if (Current is not { } current) return;
        Fill(playerStats.healthFill, current.playerHealth);
        Fill(playerStats.damageFill, current.playerDamage);
        Fill(playerStats.rangeFill, current.playerRange);
        current.playerObject?.SetActive(true);
        Show(uIElements.playerName, current.playerName);
        if (!current.isLocked)
        {
            uIElements.buyingCoinSlot?.gameObject.SetActive(false);
            uIElements.buyBtn?.gameObject.SetActive(false);
            uIElements.videoBtn?.SetActive(false);
            uIElements.nextBtn?.gameObject.SetActive(true);
            return;
        }
        var slot = uIElements.buyingCoinSlot;
        if (current.unlockType == PlayerProperties.UnlockType.withCoins) slot?.gameObject.SetActive(true);
        else slot?.gameObject.SetActive(false);
        if (slot != null && slot.transform.childCount > 0 && slot.transform.GetChild(0).gameObject.GetComponent<Engine.UI.Text>() is { } price)
            price.text = CoinText.Of(current.unlockCoins);
        // A character that coins do not open offers its video instead of a buy button that would sell it for its zero price.
        bool byVideo = !current.isCoinBased && uIElements.videoBtn != null;
        uIElements.buyBtn?.gameObject.SetActive(!byVideo);
        uIElements.videoBtn?.SetActive(byVideo);
        uIElements.nextBtn?.gameObject.SetActive(false);
    }

    public void RightSeletionBtn()
    {
        soundProps.selectionBtnSFX?.Play();
        if (playerCounter < playerProps.Length - 1)
        {
            uIElements.leftBtn?.SetActive(true);
            playerCounter += 1;
            GetPlayerInfo();
        }
        if (playerCounter + 1 >= playerProps.Length) uIElements.rightBtn?.SetActive(false);
        GameManager.Instance.selectedPlayer = playerCounter;
    }

    public void LeftSelectionBtn()
    {
        soundProps.selectionBtnSFX?.Play();
        if (playerCounter > 0)
        {
            uIElements.rightBtn?.SetActive(true);
            playerCounter -= 1;
            GetPlayerInfo();
        }
        if (playerCounter <= 0) uIElements.leftBtn?.SetActive(false);
        GameManager.Instance.selectedPlayer = playerCounter;
    }

    /// <summary>Jumps to a character; an index outside the characters is ignored. The arrows follow, so they hide at the ends.</summary>
    public void ScrollSelect(int selectIndex)
    {
        if (selectIndex < 0 || selectIndex >= playerProps.Length) return;
        GameManager.Instance.selectedPlayer = selectIndex;
        soundProps.selectionBtnSFX?.Play();
        playerCounter = selectIndex;
        GetPlayerInfo();
        uIElements.leftBtn?.SetActive(playerCounter > 0);
        uIElements.rightBtn?.SetActive(playerCounter < playerProps.Length - 1);
    }

    private static void Fill(Engine.UI.Image? bar, int value)
    {
        if (bar != null) bar.fillAmount = value / 100f;
    }

    private static void Show(Engine.UI.Text? text, string value)
    {
        if (text != null) text.text = value;
    }

    private static void Disable(AudioSource? source)
    {
        if (source != null) source.enabled = false;
    }
}
