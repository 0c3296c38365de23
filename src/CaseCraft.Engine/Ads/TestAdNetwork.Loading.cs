/*
 * Answers load requests for banners and full-screen ads after a simulated wait. Each Load overload
 * copies the request and, on the main thread, queues a PendingLoad through Enqueue, with a
 * callback that passes the outcome on. AdvanceLoads, called by Tick, or FillPendingNow hands loads
 * to Answer, which lets DecideFill choose fill or failure and then runs that callback. Handlers
 * may start new loads from inside it, so both loops walk over a copy of _pending.
 */
namespace CaseCraft.Engine.Ads;

public sealed partial class TestAdNetwork
{
    /// <summary>
    /// Holds at most one load per ad, since Enqueue drops the older one; new loads go to the end,
    /// which keeps the oldest first.
    /// </summary>
    private readonly List<PendingLoad> _pending = new();
    private readonly ScriptedFailures _loadFailures = new();

    /// <summary>Loads not answered yet, oldest first.</summary>
    public IReadOnlyList<PendingLoadInfo> PendingLoads =>
        _pending.Select(p => new PendingLoadInfo(p.Format, p.AdUnitId, MathF.Max(0f, p.SecondsLeft))).ToArray();

    /// <summary>Answers every pending load now, oldest first. Loads requested by their handlers wait for their own latency.</summary>
    public void FillPendingNow() => OnMainThread(() =>
    {
        foreach (var load in _pending.ToArray()) Answer(load);
    });

    /// <summary>The next <paramref name="times"/> loads to be answered (of one format, or of any) fail with this message.</summary>
    public void FailNextLoad(string message = "Scripted load failure", int times = 1, AdFormat? format = null) =>
        OnMainThread(() => _loadFailures.Add(format, message, times));

    internal void Load(BannerView banner, AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // Copied on the calling thread, before any hand-over, so later changes the caller makes to
        // the request do not reach this load.
        var asked = request.Copy();
        OnMainThread(() =>
        {
            if (banner.IsDestroyed) { Warn("a destroyed banner ad cannot load"); return; }
            Enqueue(AdFormat.Banner, banner, banner.AdUnitId, asked, null, error => BannerAnswered(banner, error));
        });
    }

    internal void Load(LoadableFullScreenAd ad, AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var asked = request.Copy();
        OnMainThread(() =>
        {
            if (ad.IsDestroyed) { Warn($"a destroyed {ad.Format.Noun()} cannot load"); return; }
            ad.State = AdLoadState.Loading;
            Enqueue(ad.Format, ad, ad.AdUnitId, asked, null, error =>
            {
                // State changes before the event, so a loaded handler can show the ad right away.
                ad.State = error == null ? AdLoadState.Ready : AdLoadState.NotLoaded;
                if (error == null) ad.RaiseLoaded();
                else ad.RaiseLoadFailed(error);
            });
        });
    }

    internal void Load(AppOpenAd ad, AdRequest request, Action<AppOpenAd?, LoadAdError?> onLoaded)
    {
        var asked = request.Copy();
        OnMainThread(() =>
        {
            ad.State = AdLoadState.Loading;
            Enqueue(AdFormat.AppOpen, ad, ad.AdUnitId, asked, ad.Orientation, error =>
            {
                ad.State = error == null ? AdLoadState.Ready : AdLoadState.NotLoaded;
                try { onLoaded(error == null ? ad : null, error); }
                catch (Exception e) { _runtime.ReportException(e, "ads SDK app-open load callback"); }
            });
        });
    }

    private void Enqueue(AdFormat format, object owner, string unitId, AdRequest asked, AdOrientation? orientation, Action<LoadAdError?> complete)
    {
        // The replaced load's callback never runs, so two quick loads of one ad give one answer,
        // timed from the second.
        if (_pending.RemoveAll(p => p.Owner == owner) > 0) Say($"{format.Noun()} load replaced by a newer one");
        var record = new AdRequestRecord(format, unitId, asked.Keywords, orientation) { NonPersonalised = asked.NonPersonalised };
        _requests.Add(record);
        Count(format, c => c with { LoadsRequested = c.LoadsRequested + 1 });
        _pending.Add(new PendingLoad(format, owner, unitId, _latency, complete));
        var marks = new List<string>(2);
        if (record.IsSampleRequest) marks.Add("sample request");
        if (record.NonPersonalised) marks.Add("non-personalised");
        Say($"{format.Noun()} requested for {unitId}{(marks.Count > 0 ? $" ({string.Join(", ", marks)})" : "")}");
    }

    private void CancelLoads(object owner) => _pending.RemoveAll(p => p.Owner == owner);

    private void AdvanceLoads(float realDelta)
    {
        if (_pending.Count == 0) return;
        // The delta is taken off before any answer, so a load queued by a handler starts with its
        // full latency. Even with latency 0, such a load waits for the next pass.
        foreach (var load in _pending) load.SecondsLeft -= realDelta;
        foreach (var load in _pending.Where(p => p.SecondsLeft <= TimeTolerance).ToArray()) Answer(load);
    }

    private void Answer(PendingLoad load)
    {
        // An earlier answer's handler may have replaced or cancelled this load.
        if (!_pending.Remove(load)) return;
        var error = DecideFill(load.Format);
        if (error == null)
        {
            Count(load.Format, c => c with { LoadsFilled = c.LoadsFilled + 1 });
            Say($"{load.Format.Noun()} loaded");
        }
        else
        {
            Count(load.Format, c => c with { LoadsFailed = c.LoadsFailed + 1 });
            Say($"{load.Format.Noun()} failed to load: {error.GetMessage()}");
        }
        // Runs last, with the load already removed and counted, so a handler sees current counts
        // and can load the same ad again.
        load.Complete(error);
    }

    private LoadAdError? DecideFill(AdFormat format)
    {
        // A scripted failure is taken when a load is answered, not when it is requested, and comes
        // before FillMode: it is used up even when the mode is Never.
        if (_loadFailures.TryTake(format, out var message)) return new LoadAdError(AdErrorCode.InternalError, message);
        if (FillMode == FillMode.Never) return new LoadAdError(AdErrorCode.NoFill, "No fill: the test ad network is set never to fill");
        return null;
    }
}
