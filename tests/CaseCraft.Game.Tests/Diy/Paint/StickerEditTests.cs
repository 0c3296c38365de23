/*
 * Checks what a player can do to a sticker already on the case, which is to take it off, turn it,
 * flip it and size it, and how the keychain hint comes and goes. Tests act through the pointer and
 * the scene's controls, then step back by calling PaintHistory directly. A removal plays out over
 * StickerEdits.RemoveSeconds, so host time must be run forward before its end can be seen.
 */
using System.Numerics;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.Players;

namespace CaseCraft.Game.Tests.Diy.Paint;

public class StickerEditTests
{
    private static PaintModePlayer AtStickers()
    {
        var p = PaintHosts.Painting();
        p.ToStickers();
        return p;
    }

    private static PaintHistory History(PaintModePlayer p) => p.Controller.GetComponent<PaintHistory>()!;

    /// <summary>
    /// The test compares against "onto the bin" only; any other text is played as a drop off the
    /// case.
    /// </summary>
    public static TheoryData<string> Removals => new() { "off the case", "onto the bin" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void AStickerLetGoOffTheCaseOrOnTheBinComesOff_AndUndoPutsItBack(string where)
    {
        using var p = AtStickers();
        var sticker = p.DropSticker(0, p.OnCase(0.5f, 0.5f));
        p.Move(sticker, p.OnCase(0.4f, 0.6f));
        p.Host.Step();
        // The position is local, so it says where the sticker is only together with its parent. It
        // is taken after a move, so undoing the removal must restore the moved place and not the
        // first one.
        var at = (sticker.transform.parent, sticker.transform.localPosition);
        Assert.True(p.IsShown("StickerBin"));

        // A share below 0 lies outside the case, which spans 0 to 1.
        p.Move(sticker, where == "onto the bin" ? p.At(p.Host.Get("StickerBin")) : p.OnCase(0.5f, -0.3f));
        p.Host.RunSeconds(StickerEdits.RemoveSeconds + 0.1f);

        Assert.False(sticker.activeSelf);
        Assert.Contains(p.Host.Log, l => l.Text == "A sticker came off the case");
        Assert.False(p.IsShown("StickerTurn"));
        History(p).Undo();
        Assert.True(sticker.activeSelf);
        Assert.Equal(at, (sticker.transform.parent, sticker.transform.localPosition));
        History(p).Redo();
        Assert.False(sticker.activeSelf);
    }

    /// <summary>How long after the drop on the bin undo comes: once the sticker has shrunk away, or while it shrinks.</summary>
    public static TheoryData<float> UndoAfter => new() { StickerEdits.RemoveSeconds + 0.1f, StickerEdits.RemoveSeconds / 4 };

    [Theory]
    [MemberData(nameof(UndoAfter))]
    public void AStickerBroughtBackByUndoStaysOnTheCaseWhenTheKeychainHangs(float seconds)
    {
        using var p = AtStickers();
        var sticker = p.DropSticker(0, p.OnCase(0.5f, 0.5f));
        // Taken before the removal starts to shrink the sticker, so an undo a quarter of the way
        // through must bring back the full size.
        var scale = sticker.transform.localScale;
        p.Move(sticker, p.At(p.Host.Get("StickerBin")));
        p.Host.RunSeconds(seconds);
        Assert.Contains(p.Host.Log, l => l.Text == "A sticker came off the case");
        History(p).Undo();
        // Gives an interrupted shrink time to finish: were it still running after the undo, it
        // would hide or shrink the sticker by now.
        p.Host.RunSeconds(StickerEdits.RemoveSeconds);
        Assert.True(sticker.activeSelf);
        Assert.Equal(scale, sticker.transform.localScale);
        Assert.Contains(p.Host.Log, l => l.Text == "Undid a removed sticker");

        // The hung keychain is a new step: the removal can no longer be redone, and the sticker stays.
        p.ToKeychains();
        p.HangKeychain(0);
        p.Host.Step(2);

        Assert.True(p.IsShown("HungKeychain"));
        // Dropping a redo step can destroy its sticker, as with an undone placement. Here the
        // undone step is a removal, so the sticker is on the case and must survive.
        Assert.False(sticker.IsDestroyed);
        Assert.True(sticker.activeInHierarchy);
        Assert.Contains(sticker, p.Placed);
    }

    [Fact]
    public void TheHandleTurnsTheChosenStickerAndTheWheelTurnsAHeldOne()
    {
        using var p = AtStickers();
        var sticker = p.DropSticker(0, p.OnCase(0.5f, 0.5f));
        p.Host.Step();
        Assert.True(p.IsShown("StickerTurn"));
        var centre = p.At(sticker);
        var handle = p.At(p.Host.Get("StickerTurn"));

        // A quarter turn round the sticker's centre, the other way round from the clock.
        var arm = handle - centre;
        p.Host.Pointer.Down(handle);
        // (x, y) becomes (-y, x): an arm of (0, 100) ends at (-100, 0), which is a turn of +90
        // degrees.
        p.Host.Pointer.Move(centre + new Vector2(-arm.Y, arm.X));
        p.Host.Pointer.Up();
        p.Host.Step();
        Assert.Equal(90f, sticker.transform.localEulerAngles.Z, 0.5f);

        p.Host.Pointer.Down(p.At(sticker));
        // The wheel acts in the next frame and on a held sticker, so the step has to come between
        // the press and the release.
        p.Host.WheelNextFrame(2f);
        p.Host.Step();
        p.Host.Pointer.Up();
        Assert.Equal(90f + 2 * StickerEdits.WheelStep, sticker.transform.localEulerAngles.Z, 0.5f);

        // The wheel's turn and the handle's are separate steps, so the first undo stops at 90
        // degrees.
        History(p).Undo();
        Assert.Equal(90f, sticker.transform.localEulerAngles.Z, 0.5f);
        History(p).Undo();
        Assert.Equal(0f, sticker.transform.localEulerAngles.Z, 0.5f);
    }

    [Fact]
    public void FlipTurnsTheChosenStickerOverAndTheSliderStillSizesIt()
    {
        using var p = AtStickers();
        var sticker = p.DropSticker(0, p.OnCase(0.5f, 0.5f));
        p.Host.Step();

        p.Host.Click("StickerFlip");
        Assert.True(sticker.transform.localScale.X < 0);
        p.Slide(1.4f);
        p.Host.Step();
        // A flip is a negative X scale. Sizing has to keep that sign, or moving the slider would
        // turn the sticker back.
        Assert.Equal(-1.4f, sticker.transform.localScale.X, 1);
        Assert.Equal(1.4f, sticker.transform.localScale.Y, 1);

        History(p).Undo(); // the size
        History(p).Undo(); // the flip
        Assert.True(sticker.transform.localScale.X > 0);
    }

    [Fact]
    public void TheKeychainHintGoesWhileTheKeychainHangs_AndComesBackWithUndo()
    {
        using var p = AtStickers();
        p.ToKeychains();
        Assert.True(p.IsShown("KeychainHandGesture"));

        p.HangKeychain(0);
        Assert.True(p.IsShown("HungKeychain"));
        Assert.False(p.IsShown("KeychainHandGesture"));

        History(p).Undo();
        Assert.True(p.Keychains[0].activeSelf);
        Assert.True(p.IsShown("KeychainHandGesture"));
    }
}
