namespace CaseCraft.Engine.Ads;

/// <summary>
/// Puts the test ad network's ads on screen. The network calls it on the main thread; the
/// on-screen close and skip buttons call <see cref="TestAdNetwork.Close"/> and
/// <see cref="TestAdNetwork.Skip"/>.
/// </summary>
public interface IAdPresenter
{
    void ShowBanner(BannerView banner);

    void HideBanner(BannerView banner);

    void ShowFullScreen(FullScreenAdState ad);

    /// <summary>Once a frame while the ad is up, after its clock advanced (countdown, close offered).</summary>
    void UpdateFullScreen(FullScreenAdState ad);

    void CloseFullScreen(FullScreenAdState ad);
}
