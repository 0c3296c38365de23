using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Promo;

/// <summary>
/// The promotion feed as last read, for the whole process: the promoted games in feed order and
/// the ad-sequence settings. Made on first use; the one record lives in the current runtime.
/// </summary>
[Serializable]
public class GamesInfo
{
    public List<GamesData> gamesData;
    public AdsData adsData;

    public GamesInfo() : this(new List<GamesData>(), new AdsData()) { }

    public GamesInfo(List<GamesData> gamesData, AdsData adsData)
    {
        this.gamesData = gamesData;
        this.adsData = adsData;
    }

    public static GamesInfo Instance => Runtime.Current.Singleton(() => new GamesInfo());
}
