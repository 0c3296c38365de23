using System.Numerics;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Links;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>The closing panel with its "Next" and "SaveToGallery" buttons, and what it hands the scene.</summary>
public sealed record DiyFinalPanel(GameObject Panel, Button Next, Button SaveToGallery);

/// <summary>The decorating scenes' full-screen panels: the closing panel, the ad notice and the loading screen.</summary>
public static class DiyPanelsBuilder
{
    /// <summary>
    /// "FinalPanel": a card below the case with the title on its ribbon, a "Next" button, a
    /// "SaveToGallery" button that saves a picture of <paramref name="pictured"/> (with
    /// <paramref name="pictureMargin"/> of room around it) and a "MoreGamesButton" that opens the
    /// "MoreGames" panel (<see cref="MoreGamesPanelBuilder"/>, with the icons the main menu
    /// fetched), sparkles around
    /// the case and confetti in <paramref name="tint"/>, and the shine's chime. It takes every
    /// press while shown, and marks the scene's case finished (<see cref="CaseFinished"/>). Inactive.
    /// </summary>
    public static DiyFinalPanel FinalPanel(Transform canvas, string heading, Color tint, Vector2 caseAt, GameObject pictured, float pictureMargin = 0f)
    {
        var panel = Ui.Image(canvas, "FinalPanel", null, Ui.ScreenCentre, new Vector2(Ui.Width, Ui.Height));
        panel.color = Color.clear;
        var p = panel.transform;

        var sparkles = new DiyParticles(DiyContent.Sparkle)
        {
            Rate = 9, Radius = 170, Cone = 180, SpeedMin = 10, SpeedMax = 40, LifeMin = 0.7f, LifeMax = 1.3f,
            SizeMin = 30, SizeMax = 64, SizeEnd = 0.2f, Spin = 90, StartColor = tint, EndColor = Color.white.WithAlpha(0f),
        };
        sparkles.Build(p, "Sparkles", caseAt, playOnAwake: true, seed: 21);
        var confetti = new DiyParticles(DiyContent.Confetti)
        {
            Rate = 26, Radius = 340, Direction = -Vector2.UnitY, Cone = 20, SpeedMin = 60, SpeedMax = 140, Gravity = 60,
            LifeMin = 3f, LifeMax = 4f, SizeMin = 14, SizeMax = 22, Spin = 220, MaxParticles = 140,
            StartColor = tint, EndColor = Color.FromHex("#FF9BC8"),
        };
        confetti.Build(p, "Confetti", new Vector2(0, 680), playOnAwake: true, seed: 22);
        // Two big twinkles turning at the case's corners.
        foreach (var (name, offset, size, speed) in new[] { ("TwinkleHigh", new Vector2(-150, 255), 76f, 80f), ("TwinkleLow", new Vector2(150, -225), 58f, -110f) })
        {
            var twinkle = Ui.Picture(p, name, DiyContent.Sparkle, caseAt + offset, new Vector2(size, size));
            twinkle.color = tint;
            var spin = twinkle.gameObject.AddComponent<ObjectRotator>();
            spin.RotateAxis = ObjectRotator.Axis.Z;
            spin.RotarSpeed = speed;
        }

        var card = Ui.Picture(p, "Card", DiyContent.FinalPanel, new Vector2(0, -440), new Vector2(620, 560));
        card.transform.localScale = new Vector3(0.7f, 0.7f, 1f);
        // The ribbon's text area is 130..490 across and 44..104 down from the top of the card.
        var title = Ui.Text(card.transform, "FinalTitle", heading, new Vector2(0, 206), new Vector2(360, 60), 40, Color.white);
        title.wrap = false;
        Ui.Text(card.transform, "FinalMessage", "Your case is ready\nto show off!", new Vector2(0, 95), new Vector2(470, 110), 38);
        var reward = RewardRow(card.transform);
        var buttons = Ui.Pair(new Vector2(236, 87), 20, new Vector2(0, -110));
        var next = Ui.MakeButton(Ui.Image(card.transform, "Next", DiyContent.ButtonNext, buttons.Right, new Vector2(236, 87)));
        var save = DiyGalleryButton.Build(card.transform, buttons.Left, new Vector2(236, 87), pictured, pictureMargin);
        // Above the panel, which takes every press while shown.
        var moreGames = MoreGamesPanelBuilder.Build(canvas, () => Application.OpenURL(GameSettings.Instance.DeveloperPageUrl));
        Ui.IconButton(card.transform, "MoreGamesButton", SpriteNames.IconMore, new Vector2(0, -222), 90).onClick.AddListener(moreGames.Open);

        var pop = MenuMotion.PopIn(panel.gameObject, [card.gameObject], seconds: 0.42f);
        pop.fromTo = true;
        pop.scaleFrom = new Vector3(0.4f, 0.4f, 1f);
        pop.scaleTo = new Vector3(0.7f, 0.7f, 1f);
        MenuMotion.Breathe(next.gameObject, size: 1.08f, seconds: 0.6f, pause: 0.8f);
        DiySounds.OnShow(panel.gameObject, DiyContent.SoundShine);
        panel.gameObject.SetActive(false);
        // Added while the panel is hidden, so that it pays when the panel first shows, not now.
        var pay = panel.gameObject.AddComponent<CaseReward>();
        pay.totalText = reward.Total;
        pay.earnedText = reward.Earned;
        pay.coinSound = reward.Sound;
        // Likewise: it marks the case finished when the panel first shows.
        panel.gameObject.AddComponent<CaseFinished>();
        return new DiyFinalPanel(panel.gameObject, next, save);
    }

    private sealed record RewardParts(Text Total, Text Earned, AudioSource Sound);

    /// <summary>"CaseReward": the player's coins ("CaseRewardTotal", counting up) and what the case earned ("CaseRewardEarned"), between the message and the buttons.</summary>
    private static RewardParts RewardRow(Transform card)
    {
        var row = Ui.Group(card, "CaseReward", new Vector2(0, -12), new Vector2(500, 64));
        var pill = Ui.Picture(row.transform, "CaseRewardPill", SpriteNames.Input, new Vector2(-60, 0), new Vector2(270, 64));
        Ui.Picture(pill.transform, "CaseRewardCoin", SpriteNames.IconCoin, new Vector2(-100, 0), new Vector2(50, 50));
        var total = Ui.Text(pill.transform, "CaseRewardTotal", "0", new Vector2(25, 0), new Vector2(190, 50), 36);
        total.wrap = false;
        var earned = Ui.Text(row.transform, "CaseRewardEarned", "+0", new Vector2(160, 0), new Vector2(150, 60), 40, Color.FromHex("#E08A00"));
        earned.wrap = false;
        var sound = DiySounds.FollowSoundSetting(row.gameObject.AddComponent<AudioSource>());
        sound.clip = Content.Clip(DiyContent.SoundCoin);
        sound.loop = true;
        sound.volume = 0.6f;
        return new RewardParts(total, earned, sound);
    }

    /// <summary>"AD_Panel": the notice shown for a second before a selection interstitial. Inactive.</summary>
    public static GameObject AdNotice(Transform canvas)
    {
        var dim = Ui.Image(canvas, "AD_Panel", SpriteNames.Dim, Ui.ScreenCentre, new Vector2(Ui.Width, Ui.Height));
        dim.color = Palette.Dim;
        var card = Ui.Panel(dim.transform, "AdNoticeCard", Vector2.Zero, new Vector2(520, 240), SpriteNames.PanelSmall);
        Ui.Text(card.transform, "AdNoticeText", "An ad is coming up...", Vector2.Zero, new Vector2(440, 120), 40);
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }

    /// <summary>"loadingPanel": the loading screen shown when leaving, as every scene's, on the decorating scenes' own background. Inactive.</summary>
    public static LoadingPanelBuilder.Parts LoadingPanel(Transform canvas) =>
        LoadingPanelBuilder.Build(canvas, "loadingPanel", background: DiyContent.LoadingBackground);
}
