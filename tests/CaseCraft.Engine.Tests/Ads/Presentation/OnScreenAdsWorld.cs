/*
 * Sets up the running game that the on-screen ad tests share, and reads back what was drawn. The
 * constructor starts the "Game" scene, installs the presenter on the host's ad network and steps
 * once, so tests begin with a drawn frame. Show and Banner then take an ad from load to screen,
 * finishing the load at once with FillPendingNow instead of waiting out the latency. Active,
 * DrawnTexts and DrawnRectOf look at the scene and at the last frame's draw list, so a change
 * shows up in the drawn results only after another step. Dispose ends the host.
 */
using System.Numerics;
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Ads.Presentation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Ads.Presentation;

/// <summary>
/// A started game scene with a camera and a big game button in the middle of the screen, and
/// the on-screen presenter on its ad network; a second scene to load into.
/// </summary>
internal sealed class OnScreenAdsWorld : IDisposable
{
    public const string GameButton = "GameButton";

    public OnScreenAdsWorld()
    {
        Host = new GameHost(new SceneDefinition[] { new DelegateScene("Game", BuildGame), new DelegateScene("Next", () => { }) });
        Host.Start("Game");
        Network = Host.Runtime.Ads;
        // InstallOn answers null when the network already has a presenter of the host's own;
        // stopping here keeps tests from running without on-screen ads.
        Presenter = OnScreenAdPresenter.InstallOn(Host.Runtime) ?? throw new InvalidOperationException("the presenter was not installed");
        Host.Step();
    }

    public GameHost Host { get; }
    public TestAdNetwork Network { get; }
    public OnScreenAdPresenter Presenter { get; }
    /// <summary>
    /// Counted by the game button's click listener, so it stays 0 as long as something above the
    /// button takes the presses.
    /// </summary>
    public int GameClicks { get; private set; }
    /// <summary>
    /// Set by BuildGame when the "Game" scene is built, before the constructor returns.
    /// </summary>
    public Camera Camera { get; private set; } = null!;

    private void BuildGame()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        // Half of 720 by 1280, which centres the camera on the reference screen.
        cam.transform.position = new Vector3(360, 640, -10);
        Camera = cam.AddComponent<Camera>();

        var canvas = new GameObject("Canvas");
        // The ads' canvases need a higher order than this to be drawn over the game and to take
        // presses first.
        canvas.AddComponent<Canvas>().sortingOrder = 10;
        var go = new GameObject(GameButton, canvas.transform);
        go.transform.localPosition = new Vector3(360, 640, 0);
        // Centred on (360, 640), this spans x 10 to 710 and y 10 to 1270, nearly the whole screen,
        // so a press that slips past an ad is almost sure to be counted.
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(700, 1260);
        go.AddComponent<Image>();
        go.AddComponent<Button>().onClick.AddListener(() => GameClicks++);
        var label = new GameObject("Label", go.transform).AddComponent<Text>();
        label.text = "Game";
        label.rectTransform.sizeDelta = new Vector2(300, 60);
    }

    /// <summary>Loads an ad of the format, shows it and draws one frame.</summary>
    public FullScreenAd Show(AdFormat format)
    {
        FullScreenAd? ad = null;
        if (format == AdFormat.AppOpen)
            AppOpenAd.Load("unit-app-open", AdOrientation.Portrait, new AdRequest(), (a, _) => ad = a);
        else
        {
            // The cast gives the two branches a common type, which var needs here.
            var loadable = format == AdFormat.Rewarded ? (LoadableFullScreenAd)new RewardedAd("unit-rewarded") : new InterstitialAd("unit-interstitial");
            loadable.LoadAd(new AdRequest());
            ad = loadable;
        }
        // Runs the load callbacks before returning. The app-open ad is assigned only in its
        // callback, so Show below would hit null without this call.
        Network.FillPendingNow();
        ad!.Show();
        Host.Step();
        // Fails here, in the set-up, if the ad did not come up, instead of in a later and less
        // clear assertion.
        Assert.True(Network.IsFullScreenAdShowing);
        return ad;
    }

    /// <summary>
    /// Loads a full-width banner and draws a frame. It needs no show call: a loaded banner is
    /// visible by itself, which the assertion confirms.
    /// </summary>
    public BannerView Banner(AdPosition position, string unit = "unit-banner")
    {
        var banner = new BannerView(unit, AdSize.AnchoredAdaptive(AdSize.FullWidth), position);
        banner.LoadAd(new AdRequest());
        Network.FillPendingNow();
        Host.Step();
        Assert.True(banner.IsVisible);
        return banner;
    }

    /// <summary>The active object at a path or of a name, or null.</summary>
    public GameObject? Active(string pathOrName) => Host.Find(pathOrName) is { activeInHierarchy: true } go ? go : null;

    /// <summary>Texts of the last frame in drawing order.</summary>
    public List<string> DrawnTexts()
    {
        var list = Host.Runtime.DrawList;
        var texts = new List<string>();
        for (int i = 0; i < list.Count; i++)
            if (list[i].Kind == DrawKind.Text) texts.Add(list[i].Text!);
        return texts;
    }

    /// <summary>The screen rectangle (reference pixels) of the last frame's quad drawn with this tint.</summary>
    public RectF DrawnRectOf(Color tint)
    {
        var list = Host.Runtime.DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            // Matches the tint exactly and returns the first hit, so the colour asked for should
            // belong to one quad only.
            if (list[i].Kind != DrawKind.Quad || list[i].Tint != tint) continue;
            // Vertices 0 and 2 are opposite corners. Min and Max make the result independent of
            // which comes first: (720, 0) and (0, 1280) still give x 0, y 0, width 720, height
            // 1280.
            var v = list.Vertices.Slice(list[i].VertexStart, 4);
            float x0 = MathF.Min(v[0].Position.X, v[2].Position.X), x1 = MathF.Max(v[0].Position.X, v[2].Position.X);
            float y0 = MathF.Min(v[0].Position.Y, v[2].Position.Y), y1 = MathF.Max(v[0].Position.Y, v[2].Position.Y);
            return new RectF(x0, y0, x1 - x0, y1 - y0);
        }
        throw new InvalidOperationException($"nothing drawn with {tint}");
    }

    public void Dispose() => Host.Dispose();
}
