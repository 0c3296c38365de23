using CaseCraft.Engine.Core;
using CaseCraft.Game.Ads;

namespace CaseCraft.Game.Levels;

/// <summary>
/// Offers that each ask for a rewarded video (double reward, revive, skip level). Requests go
/// to the level frame's ads facade, which shows no video, so a request never completes by
/// itself; whoever shows a real video calls <see cref="RewardedVideoCompleted"/>.
/// </summary>
public sealed class Kiv_OfferWall : Behaviour
{
    public const string VideoLabel = "Rewarded Video";

    public Rewarded_Videos_Properties[] videosProperties = [];
    public int SequenceID = 5;
    public int rewardIndex;

    protected override void Start()
    {
        SetupOfferWalls();
        DisableOfferWalls();
    }

    private void SetupOfferWalls()
    {
        for (int i = 0; i < videosProperties.Length; i++)
        {
            int index = i;
            videosProperties[i].AdVideoBtn?.onClick.AddListener(() =>
            {
                rewardIndex = index;
                Kiv_AdsManager.ShowRewardedVideo(SequenceID, VideoLabel);
            });
        }
    }

    /// <summary>Asks for the video of an offer; an index outside the offers does nothing.</summary>
    public void ShowRewardedVideo(int _Index)
    {
        if (_Index < 0 || _Index >= videosProperties.Length) return;
        rewardIndex = _Index;
        Kiv_AdsManager.ShowRewardedVideo(SequenceID, VideoLabel);
    }

    /// <summary>Grants the offer whose video was asked for last, then hides the offers.</summary>
    public void RewardedVideoCompleted()
    {
        if (rewardIndex < 0 || rewardIndex >= videosProperties.Length) return;
        switch (videosProperties[rewardIndex].rewardType)
        {
            case Rewarded_Videos_Properties.RewardType.coinsBoost:
                GameObject.FindObjectOfType<Kiv_GameController>()?.DoubleYourReward();
                break;
            case Rewarded_Videos_Properties.RewardType.revivePlayer:
                Debug.Log("Revive Player");
                break;
            case Rewarded_Videos_Properties.RewardType.skipLevel:
                Debug.Log("Skip Level");
                break;
        }
        DisableOfferWalls();
    }

    public void DisableOfferWalls() => SetOffers(false);

    public void EnableOfferWalls() => SetOffers(true);

    private void SetOffers(bool shown)
    {
        foreach (var offer in videosProperties)
        {
            if (offer.rewardPanel != null) offer.rewardPanel.SetActive(shown);
            else offer.AdVideoBtn?.gameObject.SetActive(shown);
        }
    }
}
