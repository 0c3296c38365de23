/*
 * Builds the style selection screen and wires it to its controllers. Build puts ModeSelection and
 * ModeSelectionVideos on one controller object, then creates the interface and stores each panel,
 * text and button in the controllers' fields as it goes. Entry turns each collection of
 * SharedCollections.Styles into a card and an ItemValues record, and the records go to an ItemList
 * on the mode panel. The Back button and the back key share one handler that loads the main menu.
 * Positions are measured from the screen's centre, with y growing upwards.
 */
using System.Numerics;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Menus;
using CaseCraft.Game.Menus.Styles;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.State;

namespace CaseCraft.Game.SceneFiles.Styles;

/// <summary>
/// The style selection: entries "ModeItem_0" … "ModeItem_2" (picture "ItemIcon", badges
/// "VideoBadge" and "CoinBadge" with its price "CoinPrice"), the coins total "CoinsText", the
/// coins offer "GetCoins", "noVideoPanel" and "notEnoughPanel" (closed by "NoVideoClose" and
/// "NotEnoughClose"), "Back" to the main menu (the back key too, once no panel is open) and the
/// loading panel "loadingPanel".
/// </summary>
public sealed class ModeSelectionScene : SceneDefinition
{
    public const string SceneName = nameof(Scenes.ModeSelection);
    private const float CardHeight = 220f;
    private const float CardGap = 18f;

    /// <summary>The title and coins row: below the banner ad's strip, above the first card with a gap.</summary>
    private const float TopRowY = 462f;

    /// <summary>
    /// Centre of the first card, so its top is 285 + 110 = 395, 27 below the title's lower edge at
    /// 462 - 40 = 422. A change to CardHeight or TopRowY moves these edges, so check them together.
    /// </summary>
    private const float FirstCardY = 285f;

    /// <summary>The style cards one under the other, the first one's top just under the title row.</summary>
    private static readonly CellLayout StyleCards = CellLayout.Column(new Vector2(620, CardHeight), CardGap) with { Anchor = new Vector2(0.5f, 1f) };

    public override string Name => SceneName;

    public override void Build()
    {
        SharedObjects.AddSurvivors();
        var controller = new GameObject("ModeSelectionController");
        var selection = controller.AddComponent<ModeSelection>();
        var videos = controller.AddComponent<ModeSelectionVideos>();
        // The video controller works on the same ModeSelection instance, so this link has to be
        // set along with the fields below.
        videos.modeSelection = selection;
        selection.soundProps = Sounds(controller.transform);

        var canvas = Ui.Canvas().transform;
        var screen = Ui.Background(canvas, "Background", SpriteNames.MenuBackground, Ui.ScreenCentre).transform;
        var ui = selection.uIElements;
        // The title and the coins total hang on the background, not on ModePanel, so switching
        // that panel off leaves them showing.
        Ui.Text(screen, "Title", "Styles", new Vector2(0, TopRowY), new Vector2(240, 80), 60);
        ui.totalCoins = CoinsBadge(screen);

        var panelRect = Ui.Group(screen, "ModePanel", Vector2.Zero, new Vector2(Ui.Width, Ui.Height));
        var panel = panelRect.transform;
        ui.modePanel = panelRect.gameObject;
        var list = panelRect.gameObject.AddComponent<ItemList>();
        // Array order is the order of SharedCollections.Styles: the index names the card, places
        // it and is its slot in itemValues, so reordering the collections moves all three
        // together.
        list.itemValues = SharedCollections.Styles.Select((style, i) => Entry(panel, i, style)).ToArray();
        // With three cards the last one ends at y = -301; this note spans -337 to -407 and the
        // buttons below start at -440. A fourth card would run into both.
        Ui.Text(panel, "SharedNote", SharedCollections.SharedNote, new Vector2(0, -372), new Vector2(620, 70), 26, Palette.InkSoft);

        var bottom = Ui.Pair(new Vector2(270, 100), 30, new Vector2(0, -490));
        // The caption and the "Not enough coins" notice below both take the amount from
        // ModeSelection.VideoCoins, so the promised number is the same in both places.
        var getCoins = Ui.Button(panel, "GetCoins", SpriteNames.ButtonGreen, bottom.Left, new Vector2(270, 100), "+" + CoinText.Of(ModeSelection.VideoCoins), 38);
        Ui.Picture(getCoins.transform, "GetCoinsVideo", SpriteNames.IconVideo, new Vector2(-100, 0), new Vector2(52, 52));
        videos.getCoinsBtn = getCoins;
        Ui.Button(panel, "Back", SpriteNames.ButtonBlue, bottom.Right, new Vector2(270, 100), "Back", 38)
            .onClick.AddListener(BackToMenu);

        // The notices and the loading panel are children of the canvas, not of ModePanel, so they
        // can show while that panel is off. Both controllers hold the same noVideoPanel object.
        ui.noVideoPanel = NoVideoNotice.Build(canvas);
        videos.noVideoPanel = ui.noVideoPanel;
        ui.notEnoughPanel = Ui.Notice(canvas, "notEnoughPanel", "NotEnoughClose", "Not enough coins", $"Watch a video for {CoinText.Of(ModeSelection.VideoCoins)} coins, then come back.");

        selection.celebration = UnlockCelebrationBuilder.Build(canvas);
        var loading = LoadingPanelBuilder.Build(canvas, "loadingPanel");
        ui.loadingPanel = loading.Panel;
        ui.fillBar = loading.FillBar;

        var back = controller.AddComponent<BackKey>();
        // The back key gets the loading panel as its busy panel, and so shares the object that
        // ModeSelection holds as loadingPanel.
        back.busyPanel = loading.Panel;
        back.onBack.AddListener(BackToMenu);
    }

    private static void BackToMenu() => SceneManager.LoadScene(nameof(Scenes.MyMainMenu));

    private static ItemValues Entry(Transform panel, int position, SharedCollections.Collection style)
    {
        // The layout is anchored at its top centre, so it is given the first card's top edge, 285
        // + 110 = 395, rather than its centre. Cards are 220 + 18 = 238 apart, which puts the
        // three centres at 285, 47 and -191.
        var at = StyleCards.CellAt(position, SharedCollections.Styles.Count, new Vector2(0, FirstCardY + CardHeight / 2));
        var card = Ui.Image(panel, $"ModeItem_{position}", SpriteNames.Panel, at, StyleCards.Cell);
        var info = card.gameObject.AddComponent<ItemInfo>();
        info.itemBtn = Ui.MakeButton(card);
        info.itemIcon = Ui.Picture(card.transform, "ItemIcon", style.Picture, new Vector2(-150, 0), new Vector2(280, 200));
        Ui.Text(card.transform, "ItemTitle", style.Title, new Vector2(135, 35), new Vector2(280, 60), 42);
        // The size is given twice on purpose: once as the text's starting size and once as the
        // ceiling for shrinking. Keep the two equal when changing either.
        OneLine(Ui.Text(card.transform, "ItemTagline", style.Tagline, new Vector2(135, -25), new Vector2(280, 50), 26, Palette.InkSoft), 26f);

        // Both badges are built on each card whatever its Kind, and their objects are stored in
        // the card's ItemInfo; nothing in this method hides the one that does not apply.
        var video = Ui.Picture(card.transform, "VideoBadge", SpriteNames.BadgeVideo, new Vector2(262, 80), new Vector2(76, 76));
        info.videoBtn = video.gameObject;
        var coins = Ui.Picture(card.transform, "CoinBadge", SpriteNames.Input, new Vector2(200, -75), new Vector2(170, 60));
        Ui.Picture(coins.transform, "CoinBadgeIcon", SpriteNames.IconCoin, new Vector2(-55, 0), new Vector2(44, 44));
        info.unlockCoins = Ui.Text(coins.transform, "CoinPrice", CoinText.Of(style.Price), new Vector2(20, 0), new Vector2(100, 44), 30);
        info.coinSlot = coins.gameObject;

        // The three flags come from the one Kind, so they cannot contradict each other: Coins
        // gives locked and coinsUnlock without videoUnlock, while Open leaves all three false.
        // They describe the style as defined, not what the player has already unlocked in the
        // save.
        info.isLocked = style.Kind != SharedCollections.Unlock.Open;
        info.videoUnlock = style.Kind == SharedCollections.Unlock.Video;
        info.coinsUnlock = style.Kind == SharedCollections.Unlock.Coins;
        info.requiredCoins = style.Price;
        // The list's record repeats the values just put on the card, read back from info so that
        // both start out equal.
        return new ItemValues
        {
            itemInfo = info,
            isLocked = info.isLocked,
            videoUnlock = info.videoUnlock,
            coinsUnlock = info.coinsUnlock,
            requiredCoins = info.requiredCoins,
        };
    }

    private static Text CoinsBadge(Transform screen)
    {
        var coins = Ui.Picture(screen, "Coins", SpriteNames.Input, new Vector2(245, TopRowY), new Vector2(200, 72));
        Ui.Picture(coins.transform, "CoinIcon", SpriteNames.IconCoin, new Vector2(-68, 0), new Vector2(56, 56));
        // "0" is only a starting text; ModeSelection receives this label as totalCoins. The box is
        // 124 wide, so a long total shrinks from size 32 instead of wrapping.
        return OneLine(Ui.Text(coins.transform, "CoinsText", "0", new Vector2(22, 0), new Vector2(124, 50), 32), 32f);
    }

    // One line that shrinks to its box rather than wrapping under a badge.
    private static Text OneLine(Text text, float fontSize)
    {
        text.wrap = false;
        var fit = text.gameObject.AddComponent<ShrinkToFit>();
        fit.target = text;
        fit.maxFontSize = fontSize;
        return text;
    }

    /// <summary>
    /// Each sound gets its own child object and AudioSource under the controller, so one can play
    /// without replacing another's clip.
    /// </summary>
    private static ModeSelection_Sounds Sounds(Transform controller) => new()
    {
        defaultBtnSFX = Source(controller, "DefaultSfx", ClickSound.ClipName),
        selectionBtnSFX = Source(controller, "SelectionSfx", "tap"),
        purchaseSFX = Source(controller, "PurchaseSfx", "unlock"),
    };

    private static AudioSource Source(Transform parent, string name, string clip)
    {
        var source = new GameObject(name, parent).AddComponent<AudioSource>();
        source.clip = Content.Clip(clip);
        // Returns the source after tying it to the sound setting, so a sound added through this
        // helper follows the setting as well.
        return DiySounds.FollowSoundSetting(source);
    }
}
