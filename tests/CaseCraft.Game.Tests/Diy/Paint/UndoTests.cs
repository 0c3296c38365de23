/*
 * Checks that PaintHistory takes back and redoes strokes, stickers and the hung keychain, and that
 * it does so in little memory. Strokes are judged by copies of the mask's pixels taken before each
 * one, objects by their parent, position, scale and active state. One test goes through the
 * buttons and the keys; the others call the history directly. Undo walks back along the steps and
 * redo walks forward, until a new step cuts off what lay ahead.
 */
using System.Numerics;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.Players;

namespace CaseCraft.Game.Tests.Diy.Paint;

public class UndoTests
{
    private static PaintModePlayer Painting() => PaintHosts.Painting();

    private static PaintHistory History(PaintModePlayer p) => p.Controller.GetComponent<PaintHistory>()!;

    /// <summary>
    /// The copy is essential: a reference to the live pixels would change with later strokes, and
    /// comparisons with it would prove nothing.
    /// </summary>
    private static byte[] Mask(PaintModePlayer p) => (byte[])p.Mask.rt!.Pixels.Clone();

    /// <summary>A stroke across the case at height <paramref name="v"/>, and a frame for it to end.</summary>
    private static void StrokeAt(PaintModePlayer p, float v)
    {
        p.Stroke(p.OnCase(0.1f, v), p.OnCase(0.9f, v + 0.05f));
        p.Host.Step(2);
    }

    public static TheoryData<string> Ways => new() { "buttons", "keys" };

    private static void Undo(PaintModePlayer p, string way)
    {
        if (way == "buttons") p.Host.Click("Undo");
        else p.Host.RunScript("key Ctrl+Z");
        p.Host.Step();
    }

    /// <summary>
    /// With keys, the number picks the shortcut: odd ones use Ctrl+Y and even ones Ctrl+Shift+Z, so
    /// four redos try both twice.
    /// </summary>
    private static void Redo(PaintModePlayer p, string way, int i)
    {
        if (way == "buttons") p.Host.Click("Redo");
        else p.Host.RunScript(i % 2 == 0 ? "key Ctrl+Shift+Z" : "key Ctrl+Y");
        p.Host.Step();
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void EachUndoLeavesTheMaskAndItsShareAsTheyWereBeforeTheStroke_AndRedoBringsThemBack(string way)
    {
        using var p = Painting();
        var before = new List<(byte[] Mask, float Share)>();
        for (int i = 0; i < 4; i++)
        {
            // Entry i is the state ahead of stroke i, and therefore what undoing stroke i must
            // bring back.
            before.Add((Mask(p), p.MeasurePercent()));
            StrokeAt(p, 0.2f + 0.2f * i);
        }
        var painted = (Mask(p), p.MeasurePercent());
        Assert.Equal(4, History(p).UndoSteps);
        // Makes sure the strokes painted something, or the comparisons below would hold trivially.
        Assert.True(painted.Item2 > before[0].Share);

        for (int i = 3; i >= 0; i--)
        {
            Undo(p, way);
            Assert.Equal(before[i].Mask, Mask(p));
            Assert.Equal(before[i].Share, p.MeasurePercent());
        }
        Assert.False(p.Host.Get<Button>("Undo").interactable);
        for (int i = 1; i <= 4; i++)
        {
            Redo(p, way, i);
            // Redo number i restores stroke i - 1, whose result is the state ahead of stroke i.
            // The fourth has no later entry, so it is compared with the finished painting.
            Assert.Equal(i < 4 ? before[i].Mask : painted.Item1, Mask(p));
        }
        Assert.Equal(painted.Item2, p.MeasurePercent());
        Assert.False(p.Host.Get<Button>("Redo").interactable);
    }

    [Fact]
    public void ThirtyFiveStrokesCanBeTakenBackThirtyTimesInLittleMemory()
    {
        using var p = Painting();
        var before = new List<byte[]>();
        for (int i = 0; i < 35; i++)
        {
            before.Add(Mask(p));
            // Whole rows of the case, each stroke somewhere else.
            float v = 0.05f + 0.9f * i / 34f;
            // Goes across at height v and returns slanting to 1 - v. With v running from 0.05 to
            // 0.95, the strokes cover different parts of the mask.
            p.Stroke(p.OnCase(0.03f, v), p.OnCase(0.97f, v), p.OnCase(0.03f, 1f - v));
            p.Host.Step(2);
        }

        var history = History(p);
        Assert.True(history.UndoSteps >= PaintHistory.MinSteps);
        // The L keeps the product in 64 bits, where large masks cannot overflow it.
        long copies = 35L * p.Mask.rt!.Pixels.Length;
        // A twentieth of 35 copies is 1.75 masks, so storing even two whole masks would fail.
        Assert.True(history.Bytes < copies / 20, $"{history.Bytes} bytes of history against {copies} for whole copies");
        // Runs exactly MinSteps undos from the newest stroke; with 30 that is i from 34 down to 5.
        // Older strokes may have been forgotten.
        for (int i = 34; i >= 35 - PaintHistory.MinSteps; i--)
        {
            history.Undo();
            Assert.Equal(before[i], Mask(p));
        }
    }

    [Fact]
    public void APlacedStickerItsMoveAndItsSizeAreTakenBackOneByOne()
    {
        using var p = Painting();
        p.ToStickers();
        var sticker = p.DropSticker(0, p.OnCase(0.5f, 0.5f));
        var placedAt = (sticker.transform.parent, sticker.transform.localPosition);
        p.Move(sticker, p.OnCase(0.3f, 0.8f));
        p.Host.Step();
        var movedAt = (sticker.transform.parent, sticker.transform.localPosition);
        float size = sticker.transform.localScale.Y;
        p.Slide(1.5f);
        p.Host.Step();
        float bigger = sticker.transform.localScale.Y;
        // The slider must have changed the size visibly, or its undo would not be tested.
        Assert.NotEqual(size, bigger, 2);
        var history = History(p);

        history.Undo();
        Assert.Equal(size, sticker.transform.localScale.Y, 3);
        // The slider has to follow the undo, or it would show a size the sticker no longer has.
        Assert.Equal(size, p.Host.Get<Slider>("SizeSlider").value, 3);
        history.Undo();
        Assert.Equal(placedAt, (sticker.transform.parent, sticker.transform.localPosition));
        history.Undo();
        // An undone placement only hides the sticker, because redo needs the same object again.
        Assert.False(sticker.activeSelf);
        Assert.DoesNotContain(sticker, p.Placed.Where(s => s.activeSelf));

        history.Redo();
        Assert.True(sticker.activeSelf);
        history.Redo();
        Assert.Equal(movedAt, (sticker.transform.parent, sticker.transform.localPosition));
        history.Redo();
        p.Host.Step();
        Assert.Equal(bigger, sticker.transform.localScale.Y, 3);
    }

    [Fact]
    public void ANewStepAfterAnUndoDropsWhatCouldBeRedone()
    {
        using var p = Painting();
        p.ToStickers();
        var first = p.DropSticker(0, p.OnCase(0.5f, 0.5f));
        History(p).Undo();
        Assert.Equal(1, History(p).RedoSteps);

        p.DropSticker(1, p.OnCase(0.4f, 0.4f));

        Assert.Equal(0, History(p).RedoSteps);
        // With its redo step gone nothing can bring the hidden sticker back, so it is destroyed
        // and not left in the scene.
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void TheHungKeychainIsTakenBackToWhereItWasPickedUp()
    {
        using var p = Painting();
        p.ToStickers();
        p.ToKeychains();
        var keychain = p.Keychains[1];
        var home = keychain.transform.localPosition;
        // The hung keychain is an object of its own. Hanging hides the one picked up and shows
        // this one, and undo swaps them back.
        var hung = p.Host.Get(PaintNames.KeyChainStick).transform.GetChild(0).gameObject;
        Assert.False(hung.activeSelf);
        p.HangKeychain(1);
        Assert.False(keychain.activeSelf);
        Assert.True(hung.activeSelf);

        History(p).Undo();
        Assert.True(keychain.activeSelf);
        Assert.False(hung.activeSelf);
        Assert.Equal(home, keychain.transform.localPosition);

        History(p).Redo();
        Assert.False(keychain.activeSelf);
        Assert.True(hung.activeSelf);
        // The hung object takes on the picture of the keychain chosen, so redo must leave it with
        // that sprite too.
        Assert.Same(keychain.GetComponent<Image>()!.sprite, hung.GetComponent<Image>()!.sprite);
    }
}
