using CaseCraft.Engine.Core;
using CaseCraft.Engine.Net;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Game.Promo;

/// <summary>
/// Fetches the promotion feed into <see cref="GamesInfo"/> each time it starts, then the icons of
/// the first <see cref="maxLoads"/> games, side by side. Every failure is one log line and leaves
/// the record as it was; nothing is retried. The host is the build's <see cref="GameSettings.PromoHost"/>.
/// </summary>
public sealed class CrossPromotionManager : Behaviour
{
    /// <summary>How many games, from the start of the list, get their icon downloaded.</summary>
    public int maxLoads = 2;

    private string iconName = string.Empty;
    private string serverPath = string.Empty;
    private GamesInfo? gamesInfo;

    protected override void Start()
    {
        gamesInfo = GamesInfo.Instance;
        StartCoroutine(GetText());
    }

    private IEnumerator<Wait> GetText()
    {
        string host = GameSettings.Instance.PromoHost;
        if (string.IsNullOrEmpty(host))
        {
            Debug.Log("Promotion feed is off: no promotion host is set");
            yield break;
        }
        string? feed = PromoAddresses.Feed(host, out string? refused);
        if (feed == null)
        {
            Debug.LogWarning(refused!);
            yield break;
        }

        var request = HttpDownload.Text(feed);
        yield return request.Send();
        if (!request.isDone) yield break;
        if (request.result != HttpResult.Success)
        {
            Debug.LogWarning(request.error!);
            yield break;
        }
        var info = gamesInfo!;
        if (!PublicFieldJson.Populate(request.text!, info, Runtime.Current.Log)) yield break;

        for (int i = 0; i < info.gamesData.Count && i < maxLoads; i++)
        {
            var entry = info.gamesData[i];
            if (entry == null) continue;
            iconName = entry.appName ?? string.Empty;
            string? address = PromoAddresses.Icon(host, iconName, out refused);
            if (address == null)
            {
                Debug.LogWarning(refused!);
                continue;
            }
            serverPath = address;
            StartCoroutine(GetTexture(entry, serverPath));
        }
    }

    // The entry and its address are captured when the download starts: a later fetch may have
    // replaced the list by the time the picture arrives, and then it lands on no shown game.
    private IEnumerator<Wait> GetTexture(GamesData entry, string address)
    {
        var request = HttpDownload.Image(address);
        yield return request.Send();
        if (!request.isDone) yield break;
        if (request.result != HttpResult.Success)
        {
            Debug.LogWarning(request.error!);
            yield break;
        }
        entry.appIcon = Sprite.Create(request.texture!, entry.appName ?? string.Empty);
    }
}
