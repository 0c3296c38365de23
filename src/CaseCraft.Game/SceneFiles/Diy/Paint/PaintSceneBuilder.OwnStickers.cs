using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy.Paint;

public static partial class PaintSceneBuilder
{
    /// <summary>
    /// The player's own stickers on the sticker step's tray: "OwnStickerParent" (their "Sticker"
    /// tiles, in the scene's tile places), "OwnStickerEmpty" on their first page while there is
    /// none, the tab "StickerPages" at the tray's top left that turns the pages, and
    /// "StickerNotice" over the tray for a refused file.
    /// </summary>
    private static void OwnStickerPages(DiyTable table, GameObject scenePage, int places, Func<GameObject> tile)
    {
        var own = table.Root.AddComponent<OwnStickers>();
        own.scenePage = scenePage;
        own.places = [.. Enumerable.Range(0, places).Select(i => SwatchAt(i, places))];
        var template = tile();
        template.name = "OwnStickerTemplate";
        template.SetActive(false);
        own.tileTemplate = template;
        own.ownPage = Ui.Group(table.Tray, "OwnStickerParent", Vector2.Zero, TableSize).gameObject;
        var empty = Ui.Text(own.ownPage.transform, "OwnStickerEmpty", "Drop a PNG or JPEG picture\nonto the game to make a sticker of it",
            new Vector2(0, 20), new Vector2(600, 120), 30, Palette.InkSoft);
        empty.raycastTarget = false;
        own.emptyNote = empty.gameObject;

        var tab = Ui.Button(table.Root.transform, "StickerPages", SpriteNames.ButtonBlue, new Vector2(-250, -98), new Vector2(170, 56), "Mine", 26);
        tab.onClick.AddListener(own.NextPage);
        own.pageLabel = tab.GetComponentInChildren<Engine.UI.Text>(includeInactive: true);

        var notice = Ui.Panel(table.Tray, "StickerNotice", new Vector2(0, 20), new Vector2(600, 110), SpriteNames.PanelSmall);
        notice.raycastTarget = false;
        var text = Ui.Text(notice.transform, "StickerNoticeText", string.Empty, Vector2.Zero, new Vector2(560, 90), 30);
        text.raycastTarget = false;
        own.notice = notice.gameObject;
        own.noticeText = text;
        notice.gameObject.AddComponent<Engine.UI.Canvas>().sortingOrder = HintOrder;
        notice.gameObject.SetActive(false);
    }
}
