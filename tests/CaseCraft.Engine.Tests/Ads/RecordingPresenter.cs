/*
 * Records presenter calls as short strings instead of drawing, so that tests can compare their
 * order.
 */
using CaseCraft.Engine.Ads;

namespace CaseCraft.Engine.Tests.Ads;

internal sealed class RecordingPresenter : IAdPresenter
{
    public List<string> Calls { get; } = new();
    public List<float> Countdowns { get; } = new();

    public void ShowBanner(BannerView banner) => Calls.Add($"show-banner:{banner.Position}");
    public void HideBanner(BannerView banner) => Calls.Add("hide-banner");
    public void ShowFullScreen(FullScreenAdState ad) => Calls.Add($"show:{ad.ObjectName}");
    /// <summary>
    /// Kept apart from Calls, so repeated countdown updates do not bury the show and close entries.
    /// </summary>
    public void UpdateFullScreen(FullScreenAdState ad) => Countdowns.Add(ad.Countdown);
    public void CloseFullScreen(FullScreenAdState ad) => Calls.Add($"close:{ad.ObjectName}");
}
