/*
 * Builds the object tree of one full-screen ad and keeps it in step with a FullScreenAdState that
 * the ad network advances. Build lays out the parts for the ad's format and ends with a first
 * Refresh; later Refresh calls read the same state object again and change only the countdown
 * text, the progress bar and which button is active. Control runs the other way through the
 * buttons, which call the network's Close and Skip directly. The view never alters the state, and
 * taking the tree off the screen is a separate call to Remove.
 */
using System.Globalization;
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Ads.Presentation;

/// <summary>
/// A full-screen test ad on screen: a dimmed backdrop over the whole screen that takes every
/// press, a pastel card that says which test ad it is, and its buttons. The interstitial offers
/// "AdClose" once the network lets it close; the rewarded video counts down to its reward with
/// "AdSkip" (ending early, earning nothing) and then offers "AdClose"; the app-open ad offers
/// "AdClose" at once.
/// </summary>
internal sealed class FullScreenAdView
{
    public const string BackdropName = "Backdrop";
    public const string CardName = "Card";
    public const string CountdownName = "Countdown";

    private static readonly Vector2 ButtonSize = new(300f, 110f);

    private readonly GameObject _root;
    private readonly Text _countdown;
    /// <summary>
    /// Set for rewarded ads only, as is _skip; with other formats both stay null and Refresh passes
    /// over them.
    /// </summary>
    private readonly Image? _progress;
    private readonly GameObject? _close;
    private readonly GameObject? _skip;

    private FullScreenAdView(FullScreenAdState state, GameObject root, Text countdown, Image? progress, GameObject? close, GameObject? skip)
    {
        State = state;
        _root = root;
        _countdown = countdown;
        _progress = progress;
        _close = close;
        _skip = skip;
    }

    /// <summary>
    /// Held by reference, not copied, so Refresh sees the clock and the reward flag as they stand
    /// at the time of the call.
    /// </summary>
    public FullScreenAdState State { get; }
    public GameObject Root => _root;

    public static FullScreenAdView Build(FullScreenAdState state, TestAdNetwork network)
    {
        var root = AdWidgets.Root(state.ObjectName, TestAdLook.FullScreenSortingOrder);
        // First among the survivors, so a search by name finds this ad's buttons before the banner's.
        root.transform.SetSiblingIndex(0);

        bool appOpen = state.Format == AdFormat.AppOpen;
        var backdrop = appOpen
            ? AdWidgets.Image(root.transform, BackdropName, "bg_splash", ReferenceResolution.Centre, ReferenceResolution.Size, Color.white, takesPointer: true)
            : AdWidgets.Image(root.transform, BackdropName, "ui_dim", ReferenceResolution.Centre, ReferenceResolution.Size, TestAdLook.Backdrop, takesPointer: true);
        // A child of the backdrop, so zero is the middle of the screen and the card's parts are
        // placed from there, y upwards: the card spans -350 to 350.
        var card = AdWidgets.Image(backdrop.transform, CardName, "ui_panel", Vector2.Zero, new Vector2(600f, 700f), Color.white).transform;

        var badge = AdWidgets.Image(card, "Badge", "ui_button_blue", new Vector2(0f, 290f), new Vector2(200f, 64f), Color.white);
        AdWidgets.Label(badge.transform, "Label", "TEST AD", new Vector2(0f, 2f), new Vector2(180f, 56f), 26f, TestAdLook.ButtonText);
        AdWidgets.Label(card, "Title", Title(state.Format), new Vector2(0f, 215f), new Vector2(540f, 64f), 42f, TestAdLook.Ink);
        AdWidgets.Label(card, "Unit", "Unit " + state.Ad.AdUnitId, new Vector2(0f, -195f), new Vector2(540f, 30f), 22f, TestAdLook.SoftInk);

        // Starts empty because Refresh writes the text. The row spans -172 to -128, clear of the
        // unit line below it, whose top is at -180.
        var countdown = AdWidgets.Label(card, CountdownName, string.Empty, new Vector2(0f, -150f), new Vector2(540f, 44f), 32f, TestAdLook.Ink);
        // Skip and close share this spot. That works because a rewarded ad's CanSkip is true only
        // until the reward is earned and its CanClose only from then on, so Refresh never shows
        // both; a change to either rule needs a second position.
        var buttonAt = new Vector2(0f, -270f);
        Image? progress = null;
        GameObject? skip = null;
        switch (state.Format)
        {
            case AdFormat.Rewarded:
                AdWidgets.Image(card, "Art", "icon_video", new Vector2(0f, 95f), new Vector2(150f, 150f), Color.white);
                AdWidgets.Label(card, "Body", $"Watch to the end to earn {Amount(state.Reward)}", new Vector2(0f, -20f), new Vector2(540f, 80f), 30f, TestAdLook.Ink);
                AdWidgets.Image(card, "ProgressTrack", "ui_bar_bg", new Vector2(0f, -95f), new Vector2(460f, 36f), Color.white);
                progress = AdWidgets.Image(card, "Progress", "ui_bar_fill", new Vector2(0f, -95f), new Vector2(460f, 36f), Color.white);
                progress.type = ImageType.Filled;
                progress.fillMethod = FillMethod.Horizontal;
                progress.fillAmount = 0f;
                // Skip goes to the network rather than to Remove, so the ad's state and its view
                // are not left to disagree.
                skip = AdWidgets.Button(card, TestAdObjectNames.SkipButton, "ui_button_grey", buttonAt, ButtonSize, "Skip", network.Skip).gameObject;
                break;
            case AdFormat.AppOpen:
                AdWidgets.Image(card, "Art", "title_logo", new Vector2(0f, 60f), new Vector2(420f, 182f), Color.white);
                AdWidgets.Label(card, "Body", "Welcome back to CaseCraft!", new Vector2(0f, -70f), new Vector2(540f, 50f), 30f, TestAdLook.Ink);
                break;
            default:
                AdWidgets.Image(card, "Art", "splash_art", new Vector2(0f, 45f), new Vector2(230f, 230f), Color.white);
                AdWidgets.Label(card, "Body", "From the CaseCraft test ad network", new Vector2(0f, -95f), new Vector2(540f, 50f), 28f, TestAdLook.Ink);
                break;
        }
        // Made for all formats, even when closing is not allowed yet; Refresh decides when it is
        // active.
        var close = AdWidgets.Button(card, TestAdObjectNames.CloseButton, "ui_button_green", buttonAt, ButtonSize, "Close", network.Close).gameObject;

        var view = new FullScreenAdView(state, root, countdown, progress, close, skip);
        // Must run before the view is handed out: the buttons are created active, so without it an
        // interstitial would offer close at once and a rewarded ad would have both buttons
        // stacked.
        view.Refresh();
        return view;
    }

    /// <summary>Brings the countdown, the progress and the offered buttons up to the ad's clock.</summary>
    public void Refresh()
    {
        // The root may already be destroyed when a late call arrives; touching its text or buttons
        // then would act on dead objects.
        if (!EngineObject.IsAlive(_root)) return;
        var s = State;
        // Order matters for rewarded ads: the guarded arm has to precede the plain one, which
        // stands for the earned case. An interstitial that may close falls through to the empty
        // text.
        _countdown.text = s.Format switch
        {
            AdFormat.Interstitial when !s.CanClose => $"Close in {Seconds(s.Countdown)}",
            AdFormat.Rewarded when !s.RewardEarned => $"Reward in {Seconds(s.Countdown)}",
            AdFormat.Rewarded => "Reward earned!",
            _ => string.Empty,
        };
        // An earned reward pins the bar to full whatever the clock says. Before that it is the
        // share of the countdown elapsed: 2 s of a 5 s countdown gives 0.4.
        if (_progress != null) _progress.fillAmount = s.RewardEarned ? 1f : s.Elapsed / TestAdNetwork.RewardedCountdown;
        SetShown(_close, s.CanClose);
        SetShown(_skip, s.CanSkip);
    }

    /// <summary>
    /// Can be repeated: a root that is dead or already waiting to be destroyed is left alone. The
    /// network is not told, so the ad's state does not change here.
    /// </summary>
    public void Remove() => AdWidgets.Remove(_root);

    private static void SetShown(GameObject? go, bool shown)
    {
        // Compares the object's own flag first, so repeated refreshes call SetActive only when the
        // offer changes.
        if (go != null && go.activeSelf != shown) go.SetActive(shown);
    }

    private static string Title(AdFormat format) => format switch
    {
        AdFormat.Rewarded => "Test rewarded ad",
        AdFormat.AppOpen => "Test app-open ad",
        _ => "Test interstitial ad",
    };

    // "1 coins" reads wrong: one of a plural type drops its final s.
    private static string Amount(Reward? reward) => reward switch
    {
        null => "a reward",
        { Amount: 1 } when reward.Type.EndsWith('s') && reward.Type.Length > 1 => $"1 {reward.Type[..^1]}",
        _ => $"{reward.Amount.ToString(CultureInfo.InvariantCulture)} {reward.Type}",
    };

    /// <summary>
    /// Rounds up so that a started second still counts: 1.4 shows 2. Taking off a thousandth stops
    /// float drift from adding a second, so 1.0005 shows 1 rather than 2. The floor of 1 keeps "0"
    /// from appearing while the wait is still on.
    /// </summary>
    private static int Seconds(float countdown) => Math.Max(1, (int)MathF.Ceiling(countdown - 1e-3f));
}
