using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.Players;

namespace CaseCraft.Game.Tests.Diy.Paint;

/// <summary>A case crowded with overlapping stickers that have rested a while: everything still answers.</summary>
public class CrowdedCaseTests
{
    private const int Crowd = 12;

    /// <summary>The sticker step with <see cref="Crowd"/> stickers in a tight cluster on the case, left to rest for a second.</summary>
    private static (PaintModePlayer Player, List<GameObject> Stickers) CrowdedCase()
    {
        var p = new PaintModePlayer(network: n => n.FillMode = FillMode.Never);
        p.WaitForGrid();
        p.TapColor(0);
        p.ToStickers();
        var stickers = new List<GameObject>();
        for (int i = 0; i < Crowd; i++)
        {
            var sticker = p.DropSticker(i % p.Tiles.Count, p.OnCase(0.5f, 0.5f));
            p.Move(sticker, p.OnCase(0.35f + 0.1f * (i % 4), 0.4f + 0.08f * (i / 4)));
            stickers.Add(sticker);
        }
        p.Host.RunSeconds(1f);
        return (p, stickers);
    }

    [Fact]
    public void RestingStickersTouchTheCaseButNotEachOther_AndATileDroppedOnThemStillPlacesOne()
    {
        var (p, stickers) = CrowdedCase();
        using var _ = p;
        var physics = p.Host.Runtime.Physics;
        var caseTrigger = p.Host.Get<BoxCollider2D>(PaintNames.ColorCover);

        foreach (var sticker in stickers)
            Assert.Equal(new[] { caseTrigger }, physics.ContactsOf(sticker.GetComponent<BoxCollider2D>()!));
        var added = p.DropSticker(3, p.OnCase(0.45f, 0.45f));
        Assert.Equal(Crowd + 1, p.Placed.Count);
        Assert.NotNull(added.GetComponent<CoverObjectDrag>());
    }

    [Fact]
    public void AStickerOfTheCrowdStillMovesAfterResting_AndOneLetGoOnTheBinComesOff()
    {
        var (p, stickers) = CrowdedCase();
        using var _ = p;
        // The last one moved lies on top of its neighbours.
        var top = stickers[^1];
        var to = p.OnCase(0.5f, 0.15f);
        p.Move(top, to);
        p.Host.RunSeconds(0.5f);
        Assert.Equal(to, p.At(top));
        Assert.Same(p.Ui.ItemParent!.transform, top.transform.parent);

        p.Move(top, p.At(p.Host.Get("StickerBin")));
        p.Host.RunSeconds(StickerEdits.RemoveSeconds + 0.1f);
        Assert.False(top.activeSelf);
        Assert.Equal(Crowd - 1, p.Placed.Count(s => s.activeInHierarchy));
    }

    [Fact]
    public void TheKeychainStillHangsOnTheCordWithAStickerRestingOnIt()
    {
        var (p, stickers) = CrowdedCase();
        using var _ = p;
        // At the case's top right corner, over the cord's ring, its centre still on the case.
        var onRing = stickers[^1];
        p.Move(onRing, p.OnCase(0.9f, 0.82f));
        p.Host.RunSeconds(0.5f);
        var cord = p.Host.Get<BoxCollider2D>(PaintNames.KeyChainStick);
        Assert.Contains(onRing.GetComponent<BoxCollider2D>()!, p.Host.Runtime.Physics.ContactsOf(cord));

        p.ToKeychains();
        var keychain = p.Keychains[0];
        p.HangKeychain(0);

        Assert.False(keychain.activeSelf);
        Assert.True(p.Host.Get(PaintNames.KeyChainStick).transform.GetChild(0).gameObject.activeSelf);
        Assert.True(onRing.activeSelf);
    }
}
