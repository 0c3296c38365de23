using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Menus;
using CaseCraft.Game.Promo;

namespace CaseCraft.Game.SceneFiles.Kit;

/// <summary>
/// The "MoreGames" panel: the developer banner "PromotionPanel" (its layouts "BannerPanel" and
/// "FramePanel"), the feed's icon buttons "IconAd_0".."IconAd_3" (each under its slot
/// "IconSlot_N", which holds the <see cref="IconAd"/>, the game's name "IconName_N" under it) over the note "IconsHint" shown while none
/// of them shows, the links "AllGames" and "OurStudio", and
/// "MoreGamesClose". The panel starts hidden; its <see cref="Kiv_CrossPromotion"/> starts rotating
/// when it is first opened.
/// </summary>
public static class MoreGamesPanelBuilder
{
    public const string PanelName = "MoreGames";
    public const int IconCount = 4;
    private const float Height = 960f;
    private const float IconSide = 160f;

    /// <param name="allGames">What "AllGames" does: open the developer's page in the store.</param>
    /// <returns>The panel's dialogue, which the scene's More Games button opens.</returns>
    public static MenuDialogue Build(Transform canvas, Action allGames)
    {
        var modal = Ui.Modal(canvas, PanelName);
        var dialogue = modal.gameObject.AddComponent<MenuDialogue>();
        var card = Ui.Panel(modal.transform, "MoreGamesCard", Vector2.Zero, new Vector2(640, Height)).transform;
        Ui.Title(card, "MoreGamesTitle", "More Games", Height);

        var promotion = modal.gameObject.AddComponent<Kiv_CrossPromotion>();
        BuildPromotion(card, promotion);

        // Under the icons; its switch comes after them, so it is enabled after they have decided.
        var note = Ui.Text(card, "IconsHint", "More of our games are on their way.\nHave a look again soon!",
            new Vector2(0, -87), new Vector2(520, 160), 32, Palette.InkSoft).gameObject;
        var icons = new IconAd[IconCount];
        // Two by two, the first row's top 125 above the card's centre.
        var slots = new CellLayout(2, new Vector2(IconSide, IconSide)) { Spacing = new Vector2(90, 55), Anchor = new Vector2(0.5f, 1f) }
            .Cells(IconCount, new Vector2(0, 125));
        for (int i = 0; i < IconCount; i++)
            icons[i] = BuildIcon(card, i, slots[i]);
        var hint = new GameObject("IconsHintSwitch").AddComponent<MoreGamesHint>();
        hint.transform.SetParent(card, false);
        hint.hint = note;
        hint.icons = icons;

        var links = modal.gameObject.AddComponent<CrossPromtion>();
        var linkRow = Ui.Pair(new Vector2(250, 56), 30, new Vector2(0, -335));
        Ui.TextButton(card, "AllGames", "All our games", linkRow.Left, new Vector2(250, 56), 30).onClick.AddListener(allGames);
        Ui.TextButton(card, "OurStudio", "Our studio", linkRow.Right, new Vector2(250, 56), 30)
            .onClick.AddListener(() => links._CrossPromtion(GameSettings.Instance.StudioPageUrl));
        Ui.Button(card, "MoreGamesClose", SpriteNames.ButtonGreen, new Vector2(0, -410), new Vector2(240, 88), "Done", 36).onClick.AddListener(dialogue.Close);
        return dialogue;
    }

    private static void BuildPromotion(Transform card, Kiv_CrossPromotion promotion)
    {
        var panel = Ui.Image(card, "PromotionPanel", SpriteNames.Input, new Vector2(0, 265), new Vector2(560, 170));
        Ui.MakeButton(panel).onClick.AddListener(promotion.OpenPromoGame);

        var banner = Ui.Group(panel.transform, "BannerPanel", Vector2.Zero, new Vector2(560, 170)).transform;
        var bannerIcon = Ui.Picture(banner, "BannerIcon", SpriteNames.IconMore, new Vector2(-190, 0), new Vector2(136, 136));
        var name = Ui.Text(banner, "BannerName", "Our other games", new Vector2(70, 18), new Vector2(370, 60), 38, alignment: TextAnchor.MiddleLeft);
        Ui.Text(banner, "BannerHint", "Tap to have a look", new Vector2(70, -36), new Vector2(370, 40), 26, Palette.InkSoft, TextAnchor.MiddleLeft);

        var frame = Ui.Group(panel.transform, "FramePanel", Vector2.Zero, new Vector2(560, 170)).transform;
        var frameIcon = Ui.Picture(frame, "FrameIcon", SpriteNames.IconMore, Vector2.Zero, new Vector2(150, 150));
        frame.gameObject.SetActive(false);

        promotion.EnabePromotion = true;
        promotion.Developr = Developers.Vellum;
        promotion.PromoType = Promo.Promo.Banner;
        promotion.RepeatRate = 5f;
        promotion.PromotionPanel = panel.gameObject;
        promotion.BannerPanel = banner.gameObject;
        promotion.FramePanel = frame.gameObject;
        promotion.Icon_banner = bannerIcon;
        promotion.Icon_frame = frameIcon;
        promotion.Name_banner = name;
    }

    private static IconAd BuildIcon(Transform card, int index, Vector2 at)
    {
        var slot = Ui.Group(card, $"IconSlot_{index}", at, new Vector2(IconSide, IconSide));
        var icon = Ui.Image(slot.transform, $"IconAd_{index}", null, Vector2.Zero, new Vector2(IconSide, IconSide));
        var button = Ui.MakeButton(icon);
        var ad = slot.gameObject.AddComponent<IconAd>();
        ad.adIcon = icon.gameObject;
        ad.iconImage = icon;
        ad.iconBtn = button;
        ad.iconIndex = index;
        var name = Ui.Text(slot.transform, $"IconName_{index}", string.Empty, new Vector2(0, -IconSide / 2 - 18), new Vector2(230, 34), 26);
        name.wrap = false;
        name.gameObject.SetActive(false);
        ad.nameText = name;
        button.onClick.AddListener(ad.OpenLink);
        return ad;
    }
}
