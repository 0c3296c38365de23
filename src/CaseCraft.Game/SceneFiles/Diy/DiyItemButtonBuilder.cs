using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>
/// An item button of a decorating grid: a card ("CoverItem_00"…) with the design ("Icon") over
/// the bare case ("IconCase", so the design's camera cut-out shows the case's camera) and,
/// for a video-locked item, a video badge ("Video") at its corner, hidden until the controller
/// shows the grid's badges, and a "NEW" mark ("New") at the opposite corner for a cover won
/// elsewhere, hidden until the controller finds one. A tap plays the tap sound; the controller adds the selection when
/// it builds the grid.
/// </summary>
public static class DiyItemButtonBuilder
{
    public static DiyItemInfo Build(Transform parent, string name, Vector2 at, Vector2 size, Sprite? icon, Sprite? caseSprite, bool videoLock)
    {
        var (card, button) = TapCard(parent, name, DiyContent.ItemFrame, at, size);

        // The card's frame is 10 px wide at 140 × 220.
        var inset = size * new Vector2(120f / 140f, 200f / 220f);
        var bare = Ui.Image(card.transform, "IconCase", null, Vector2.Zero, inset);
        bare.raycastTarget = false;
        bare.sprite = caseSprite;
        bare.preserveAspect = true;
        var image = Ui.Image(card.transform, "Icon", null, Vector2.Zero, inset);
        image.raycastTarget = false;
        image.sprite = icon;
        image.preserveAspect = true;

        var item = Item(card, button, image, new Vector2(size.X / 2 - 14, size.Y / 2 - 14), videoLock);
        item.newMark = NewMark(card.transform, new Vector2(-size.X / 2 + 30, size.Y / 2 - 12));
        return item;
    }

    private static GameObject NewMark(Transform card, Vector2 at)
    {
        var mark = Ui.Picture(card, "New", SpriteNames.ButtonGreen, at, new Vector2(66, 30));
        var label = Ui.Text(mark.transform, "NewText", "NEW", new Vector2(0, 1), new Vector2(62, 26), 20, Palette.ButtonLabel);
        label.wrap = false;
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }

    /// <summary>A card that answers to taps with the tap sound.</summary>
    public static (Image Card, Button Button) TapCard(Transform parent, string name, string? frame, Vector2 at, Vector2 size)
    {
        var card = Ui.Image(parent, name, frame, at, size);
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = card;
        button.onClick.AddListener(DiySounds.PlayTap);
        return (card, button);
    }

    /// <summary>Makes a tap card a grid item: its video badge (hidden) at <paramref name="badgeAt"/> from the card's centre, and its locks.</summary>
    public static DiyItemInfo Item(Image card, Button button, Image icon, Vector2 badgeAt, bool videoLock)
    {
        var badge = Ui.Picture(card.transform, "Video", DiyContent.BadgeVideo, badgeAt, new Vector2(44, 44));
        badge.gameObject.SetActive(false);

        var item = card.gameObject.AddComponent<DiyItemInfo>();
        item.Videoslot = badge.gameObject;
        item.itemBtn = button;
        item.itemIcon = icon;
        item.isLocked = videoLock;
        item.videoLock = videoLock;
        return item;
    }
}
