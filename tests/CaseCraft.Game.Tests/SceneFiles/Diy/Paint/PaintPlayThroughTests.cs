using System.Numerics;
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles.Diy.Paint;
using CaseCraft.Game.Tests.Menus;

namespace CaseCraft.Game.Tests.SceneFiles.Diy.Paint;

public class PaintPlayThroughTests
{
    /// <summary>The colour picture's own pixel at a share of the case (the picture spans the layer).</summary>
    private static Color Picture(Sprite sprite, float u, float v) =>
        sprite.texture.GetPixel((int)(u * sprite.texture.width), (int)(v * sprite.texture.height));

    private static void AssertNear(Color expected, Color actual, float within = 0.06f)
    {
        Assert.True(MathF.Abs(expected.r - actual.r) <= within && MathF.Abs(expected.g - actual.g) <= within && MathF.Abs(expected.b - actual.b) <= within,
            $"expected about {expected}, the screen shows {actual}");
    }

    [Fact]
    public void APlayerPaintsTheCaseDecoratesItAndLeavesForTheModePicker()
    {
        using var p = new PaintModePlayer();
        var host = p.Host;
        var c = p.Controller;
        var ui = p.Ui;
        p.WaitForGrid();
        Assert.Equal(12, c.CoverItem.Count);
        Assert.False(p.Mask.enabled);
        var bare = p.ScreenPixel(p.OnCase(0.5f, 0.4f));

        // A free colour: the grid and its hint make way for the rubbing hint, and painting begins.
        int color = p.FirstFreeColor();
        p.TapColor(color);
        Assert.Same(c.CoverColorSprites[color], ui.CoverColor!.sprite);
        Assert.False(p.IsShown("CoverColorScroller"));
        Assert.False(p.IsShown("HandGesture"));
        Assert.True(p.IsShown("SlidingHandGesture"));
        Assert.True(p.Mask.enabled);
        host.Step(2);
        Assert.Equal(0f, p.MeasurePercent());
        AssertNear(bare, p.ScreenPixel(p.OnCase(0.5f, 0.4f)));

        // One stroke across the middle: the colour shows there, not above or below it, and the hint went at the press.
        var picture = c.CoverColorSprites[color];
        p.Stroke(p.OnCase(0.15f, 0.4f), p.OnCase(0.85f, 0.4f));
        Assert.False(p.IsShown("SlidingHandGesture"));
        AssertNear(Picture(picture, 0.5f, 0.4f), p.ScreenPixel(p.OnCase(0.5f, 0.4f)));
        AssertNear(bare, p.ScreenPixel(p.OnCase(0.5f, 0.2f)));
        AssertNear(bare, p.ScreenPixel(p.OnCase(0.5f, 0.6f)));
        float stroke = p.MeasurePercent();
        Assert.InRange(stroke, 1f, 30f);
        p.PaintWholeCase();
        Assert.True(p.MeasurePercent() > 90f);
        AssertNear(Picture(picture, 0.5f, 0.2f), p.ScreenPixel(p.OnCase(0.5f, 0.2f)));

        // The start button came 3 s after the colour; it leads to the stickers, whose tiles get pictures.
        p.ToStickers();
        Assert.False(p.IsShown("ColorPanel"));
        Assert.False(p.Mask.isActiveAndEnabled);
        Assert.All(p.Tiles, t => Assert.Contains(t.GetComponent<Image>()!.sprite, c.Stickers));
        Assert.Equal(p.Tiles.Count, c.childCounter);

        // A sticker lands at the case's centre at unit size; moved, it stays where it is dropped; the slider sizes it.
        var sticker = p.DropSticker(0, p.OnCase(0.5f, 0.5f));
        Assert.Same(ui.CoverColor.gameObject, sticker.transform.parent!.gameObject);
        Assert.Equal(Vector3.Zero, sticker.transform.localPosition);
        Assert.Equal(Vector3.One, sticker.transform.localScale);
        Assert.Same(p.Tiles[0].GetComponent<Image>()!.sprite, sticker.GetComponent<Image>()!.sprite);
        var to = p.OnCase(0.3f, 0.75f);
        p.Move(sticker, to);
        Assert.Same(ui.ItemParent, sticker.transform.parent!.gameObject);
        Assert.True(Vector2.Distance(to, p.At(sticker)) < 1.5f, $"the sticker is at {p.At(sticker)}, dropped at {to}");
        Assert.True(p.IsShown("SliderHandGesture"));
        Assert.False(p.IsShown("StickerHandGesture"));
        p.Slide(1.5f);
        host.Step();
        Assert.Equal(1.5f, sticker.transform.localScale.X, 1);
        Assert.True(Vector2.Distance(to, p.At(sticker)) < 1.5f, $"the sticker is at {p.At(sticker)}, dropped at {to}");

        // The keychain hangs on its cord: the cord shows its picture and the charm on the tray goes.
        p.ToKeychains();
        var charm = p.Keychains[1];
        var charmPicture = charm.GetComponent<Image>()!.sprite;
        p.HangKeychain(1);
        Assert.False(charm.activeSelf);
        Assert.True(p.IsShown("HungKeychain"));
        Assert.Same(charmPicture, host.Get<Image>("HungKeychain").sprite);

        // The celebration a second after the button, the final panel 5 s after that.
        host.Click("FinalButton");
        host.RunSeconds(0.95f);
        Assert.False(p.IsShown("finalParticle"));
        host.RunSeconds(0.1f);
        Assert.True(p.IsShown("finalParticle"));
        host.RunSeconds(4.9f);
        Assert.False(p.IsShown("FinalPanel"));
        host.RunSeconds(0.1f);
        Assert.True(p.IsShown("FinalPanel"));

        // Next: a 4-second bar, then the interstitial (not gated), then the mode picker's load.
        host.RunSeconds(0.5f);
        p.Ads.FillPendingNow();
        host.Step();
        host.Click("Next");
        Assert.True(p.IsShown("loadingPanel"));
        host.RunSeconds(2f);
        Assert.InRange(ui.fillBar!.fillAmount, 0.45f, 0.55f);
        host.RunSeconds(1.9f);
        Assert.Null(p.Ads.ShownAd);
        host.RunUntil(() => p.Ads.ShownAd != null, 0.5f, "the leaving interstitial");
        Assert.Equal(AdFormat.Interstitial, p.Ads.ShownAd!.Format);
        host.RunUntil(() => host.ActiveScene == PaintModePlayer.NextScene, 0.5f, "the mode picker");
    }

    [Theory]
    [InlineData("DiyMobileMode2")]
    [InlineData("DiyMobileMode5")]
    public void BothScenesPlayToTheEndWithNothingAmiss(string scene)
    {
        using var p = new PaintModePlayer(scene: scene, network: n => n.FillMode = FillMode.Never);
        p.PlayThrough();
        Assert.Equal(PaintModePlayer.NextScene, p.Host.ActiveScene);
        Assert.Empty(p.Host.WarningsAndErrors());
    }
}
