using CaseCraft.Engine.Core;
using CaseCraft.Game.Ads;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Levels;

public sealed partial class Kiv_PlayerSelection
{
    /// <summary>Opens the buying popup with the current character's price.</summary>
    public void BuyBtn()
    {
        soundProps.defaultBtnSFX?.Play();
        if (Current is not { } current) return;
        if (uIElements.requiredCoins != null) uIElements.requiredCoins.text = CoinText.Of(current.unlockCoins);
        uIElements.buyingPopup?.SetActive(true);
    }

    /// <summary>Buys the current character if the coins suffice; otherwise says they do not and leaves the popup open.</summary>
    public void BuyWithCoins()
    {
        soundProps.defaultBtnSFX?.Play();
        // Only a locked character that coins open can be bought: a video character's price is 0.
        if (Current is not { isLocked: true, isCoinBased: true } current) return;
        var save = SaveData.Instance;
        if (!save.TrySpend(current.unlockCoins))
        {
            if (uIElements.notEnoughCoins != null) uIElements.notEnoughCoins.enabled = true;
            return;
        }
        soundProps.purchasingSFX?.Play();
        uIElements.buyingPopup?.SetActive(false);
        Unlock(playerCounter);
        if (uIElements.totalCoins != null) uIElements.totalCoins.text = CoinText.Of(save.Coins);
    }

    public void CancelPopup()
    {
        soundProps.defaultBtnSFX?.Play();
        if (uIElements.notEnoughCoins != null) uIElements.notEnoughCoins.enabled = false;
        uIElements.buyingPopup?.SetActive(false);
    }

    /// <summary>Opens a character whose video was watched to the end; one that coins open, or an open one, is left alone.</summary>
    public void VideoWatched(int index)
    {
        if (index < 0 || index >= playerProps.Length || !playerProps[index].isLocked || playerProps[index].isCoinBased) return;
        soundProps.purchasingSFX?.Play();
        Unlock(index);
    }

    private void Unlock(int index)
    {
        SaveData.Instance.UnlockPlayer(index);
        playerProps[index].isLocked = false;
        GetPlayerInfo();
        if (playerProps[index].playerObject is { } shown) celebration?.Play(shown.transform);
    }

    /// <summary>Plays with the current character; a locked one (whose play button is hidden) does not start.</summary>
    public void PlayLevel()
    {
        if (_leaving || Current is not { isLocked: false }) return;
        _leaving = true;
        var game = GameManager.Instance;
        game.SessionStatus = 1;
        game.selectedPlayer = playerCounter;
        game.selectedTexture = selectedLook;
        uIElements.loadingPanel?.SetActive(true);
        StartCoroutine(LoadScene());
        LogEvents.Instance.Event(AnalyticsScene, "player_selection_to_level_selection", "completed");
    }

    public void BackBtn()
    {
        if (_leaving) return;
        _leaving = true;
        soundProps.backBtnSFX?.Play();
        SceneManager.LoadScene(PreviousScene.ToString());
        LogEvents.Instance.Event(AnalyticsScene, "player_selection_to_main_menu", "completed");
    }

    private IEnumerator<Wait> LoadScene()
    {
        soundProps.nextBtnSFX?.Play();
        return new SceneChange(NextScene) { Bar = uIElements.loadingFillBar }.LoadShowingProgress(uIElements.loadProgressText);
    }
}
