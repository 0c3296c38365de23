using CaseCraft.Engine.Logging;

namespace CaseCraft.Engine.Ads;

/// <summary>The presenter when nothing draws the ads: one log line per ad that comes on screen.</summary>
public sealed class HeadlessAdPresenter(LogSink log) : IAdPresenter
{
    public void ShowBanner(BannerView banner) =>
        log.Info($"Test ad network: {TestAdObjectNames.Banner} on screen at {banner.Position}, {banner.Size.Width} x {banner.Size.Height} (not drawn)");

    public void HideBanner(BannerView banner) { }

    public void ShowFullScreen(FullScreenAdState ad) => log.Info($"Test ad network: {ad.ObjectName} on screen (not drawn)");

    public void UpdateFullScreen(FullScreenAdState ad) { }

    public void CloseFullScreen(FullScreenAdState ad) { }
}
