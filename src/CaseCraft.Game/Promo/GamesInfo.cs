using CaseCraft.Engine.Core;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Game.Promo;

/// <summary>
/// The promotion feed as last read, for the whole process: the promoted games in feed order and
/// the ad-sequence settings. Made on first use; the one record lives in the current runtime.
/// </summary>
[Serializable]
public class GamesInfo : ICopiedWithOwner
{
    public List<GamesData> gamesData;
    public AdsData adsData;

    // The feed's records, so a trimmed build keeps every member the feed may set.
    static GamesInfo()
    {
        PublicFieldJson.Register<GamesInfo>();
        PublicFieldJson.Register<GamesData>();
        PublicFieldJson.Register<AdsData>();
    }

    public GamesInfo() : this(new List<GamesData>(), new AdsData()) { }

    public GamesInfo(List<GamesData> gamesData, AdsData adsData)
    {
        this.gamesData = gamesData;
        this.adsData = adsData;
    }

    public static GamesInfo Instance => Runtime.Current.Singleton(() => new GamesInfo());
}
