/*
 * Drags stickers and keychains through the painting scene with a simulated pointer. AtStickers
 * brings the player to the sticker step with ads switched off; tests about charms go on to the
 * keychain step from there. The tests then compare positions, parents, sizes and counts of placed
 * objects after each press, drag and release. Points are given as shares of the case, and a share
 * above 1 lies past its edge.
 */
using System.Numerics;
using CaseCraft.Engine.Ads;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.Players;

namespace CaseCraft.Game.Tests.Diy.Paint;

public class StickerDragTests
{
    private static PaintModePlayer AtStickers()
    {
        var p = new PaintModePlayer(network: n => n.FillMode = FillMode.Never);
        p.WaitForGrid();
        p.TapColor(0);
        p.ToStickers();
        return p;
    }

    [Fact]
    public void OnePressLeavesOneStickerHoweverOftenTheTileComesBackOverTheCase()
    {
        using var p = AtStickers();
        var tile = p.Tiles[2];
        // The resting place is noted before the press, to prove later that the tile returns to its
        // tray.
        var home = tile.transform.localPosition;
        p.Host.Pointer.Down(p.At(tile));
        // On and off the case, past its right edge, again and again.
        for (int i = 0; i < 4; i++)
        {
            p.Host.Pointer.Move(p.OnCase(0.5f, 0.6f));
            p.Host.Pointer.Move(p.OnCase(1.8f, 0.6f));
        }
        p.Host.Pointer.Up();
        p.Host.Step();

        // Four visits within one press still leave one sticker, because a new one needs a new
        // press.
        Assert.Single(p.Placed);
        Assert.Equal(home, tile.transform.localPosition);
        Assert.NotNull(tile.GetComponent<DragDrop>());
        // The tile keeps its DragDrop and can be used again, while the placed copy has none and so
        // cannot place further copies.
        Assert.Null(p.Placed[0].GetComponent<DragDrop>());
        // Another press places another.
        p.DropSticker(3, p.OnCase(0.5f, 0.5f));
        Assert.Equal(2, p.Placed.Count);
    }

    [Fact]
    public void APlacedStickerPressedAndReleasedWithoutADragStaysWhereItIs()
    {
        using var p = AtStickers();
        var sticker = p.DropSticker(0, p.OnCase(0.5f, 0.5f));
        // Moving the sticker off its drop point first means a jump back to where it was placed
        // would be noticed.
        p.Move(sticker, p.OnCase(0.7f, 0.8f));
        var at = sticker.transform.position;

        p.Host.Pointer.Click(p.At(sticker));
        p.Host.Step();

        Assert.Equal(at, sticker.transform.position);
    }

    [Fact]
    public void TheSliderSizesTheStickerPressedLastAndOnlyThatOne()
    {
        using var p = AtStickers();
        var first = p.DropSticker(0, p.OnCase(0.5f, 0.5f));
        // The first sticker is moved aside because both are dropped at the same point; otherwise
        // the later click could hit the second one.
        p.Move(first, p.OnCase(0.3f, 0.8f));
        var second = p.DropSticker(1, p.OnCase(0.5f, 0.5f));
        p.Host.Step();

        p.Slide(0.7f);
        p.Host.Step();
        // One decimal is enough here, since a slider dragged by pointer need not land exactly on
        // 0.7. The untouched sticker is held to three decimals.
        Assert.Equal(0.7f, second.transform.localScale.X, 1);
        Assert.Equal(1f, first.transform.localScale.X, 3);

        // A newly chosen sticker takes the slider's value at once, whatever its size was.
        p.Host.Pointer.Click(p.At(first));
        p.Host.Step();
        Assert.Equal(0.7f, first.transform.localScale.X, 1);
    }

    [Fact]
    public void OnlyAKeychainHangsOnTheCord()
    {
        using var p = AtStickers();
        var sticker = p.DropSticker(0, p.OnCase(0.5f, 0.5f));
        // A sticker dropped on the cord must be ignored: nothing hangs and the sticker stays
        // visible.
        p.Move(sticker, p.At(p.Host.Get(PaintNames.KeyChainStick)));
        p.Host.Step(3);
        Assert.False(p.IsShown("HungKeychain"));
        Assert.True(sticker.activeSelf);

        p.ToKeychains();
        p.HangKeychain(2);
        Assert.True(p.IsShown("HungKeychain"));
        // The other charms stay on the tray; another one hung takes the first one's place.
        Assert.Equal([true, true, false, true], p.Keychains.Select(k => k.activeSelf));
    }

    [Fact]
    public void AKeychainDroppedAwayFromTheCordStaysWhereItWasDroppedUnderItsOwnParent()
    {
        using var p = AtStickers();
        p.ToKeychains();
        var charm = p.Keychains[0];
        var parent = charm.transform.parent;
        var to = p.OnCase(0.5f, 0.5f);

        p.Move(charm, to);
        p.Host.Step(3);

        Assert.Same(parent, charm.transform.parent);
        // A gap of up to 1.5 pixels is allowed between the drop point and the charm.
        Assert.True(Vector2.Distance(to, p.At(charm)) < 1.5f, $"the charm is at {p.At(charm)}, dropped at {to}");
        Assert.True(charm.activeSelf);
        Assert.False(p.IsShown("HungKeychain"));
    }

    /// <summary>
    /// The name must match exactly: a different case or a trailing space is enough to stop a tile
    /// placing anything.
    /// </summary>
    [Theory]
    [InlineData("sticker")]
    [InlineData("Sticker ")]
    [InlineData("Keychain")]
    public void ATileNotNamedStickerPlacesNothing(string name)
    {
        using var p = AtStickers();
        var tile = p.Tiles[4];
        tile.name = name;

        p.Host.Pointer.Down(p.At(tile));
        p.Host.Pointer.Move(p.OnCase(0.5f, 0.5f));
        p.Host.Pointer.Up();
        p.Host.Step();

        Assert.Empty(p.Placed);
    }
}
