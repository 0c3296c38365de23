/*
 * Checks that a tile carried onto the case leaves exactly one new sticker, however the pointer
 * travels and at two screen sizes. The test notes what was placed before, performs the drag, and
 * compares afterwards. The tile itself must return to its place in the panel.
 */
using System.Numerics;
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Players;

namespace CaseCraft.Game.Tests.Diy.Paint;

public class StickerLandingTests
{
    /// <summary>Ways a player carries a tile onto the case.</summary>
    public static TheoryData<string, int, int> Drops => new()
    {
        { "slow", 540, 960 },
        { "slow", 405, 720 },
        { "flick", 540, 960 },
        { "flick", 405, 720 },
        { "held still", 405, 720 },
        { "onto a sticker", 540, 960 },
        { "onto a sticker", 405, 720 },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void ATileCarriedOntoTheCaseLeavesOneStickerAtItsCentreAndGoesHome(string how, int width, int height)
    {
        using var p = new PaintModePlayer(network: n => n.FillMode = FillMode.Never, screen: new Vector2(width, height));
        p.WaitForGrid();
        p.TapColor(0);
        p.ToStickers();
        GameObject? other = null;
        if (how == "onto a sticker")
        {
            other = p.DropSticker(1, p.OnCase(0.5f, 0.5f));
            // Moved away from where it was dropped, so the target is a sticker off the centre.
            p.Move(other, p.OnCase(0.3f, 0.7f));
            p.Host.Step();
        }
        var before = p.Placed.ToHashSet();
        var tile = p.Tiles[5];
        var home = tile.transform.localPosition;
        var to = other != null ? p.At(other) : p.OnCase(0.7f, 0.3f);

        p.Host.Pointer.Down(p.At(tile));
        // A second press at the target stands for a pointer that jumps there with no move reported
        // between.
        if (how == "flick") p.Host.Pointer.Down(to);
        else p.Host.Pointer.Move(to);
        if (how == "held still") p.Host.Step(30);
        p.Host.Pointer.Up();
        p.Host.Step(3);

        var added = Assert.Single(p.Placed, g => !before.Contains(g));
        Assert.Same(p.Ui.CoverColor!.gameObject, added.transform.parent!.gameObject);
        // The sticker lands at its parent's centre, wherever the tile was let go.
        Assert.Equal(Vector3.Zero, added.transform.localPosition);
        Assert.Equal(home, tile.transform.localPosition);
        if (other != null) Assert.True(Vector2.Distance(to, p.At(other)) < 1.5f, $"the first sticker is at {p.At(other)}, not {to}");
    }
}
