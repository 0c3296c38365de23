using System.Numerics;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Menus;
using CaseCraft.Game.Promo;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.State;

namespace CaseCraft.Game.SceneFiles.MainMenu;

/// <summary>
/// The main menu. Buttons: "Play", "RateUs", "MoreGamesButton" (opens the "MoreGames" panel of
/// <see cref="MoreGamesPanelBuilder"/>, whose "AllGames" opens the developer's page),
/// "PrivacyPolicy", "ResetSave" (opens "ResetDialogue": "ResetConfirm", "ResetCancel"), "Exit"
/// (opens "ExitDialogue": "ExitConfirm", "ExitCancel"), "Settings" (opens "SettingsPanel":
/// "SoundToggle", "MusicToggle", "SettingsClose"), "Profile" (opens "ProfilePanel": "NameInput",
/// "Avatar_0".."Avatar_5", "ProfileClose"), "DailyButton" (opens "DailyRewards", which also opens
/// by itself on a new day's first visit, see <see cref="DailyRewardsBuilder"/>), "Gallery" (opens
/// "GalleryPanel", see <see cref="GalleryBuilder"/>). "CoinsText" shows the coins; Play, "Styles"
/// and "Challenge" show "LoadingPanel". Its "CrossPromotionManager" fetches the promotion feed
/// each time the menu starts.
/// </summary>
public sealed partial class MainMenuScene : SceneDefinition
{
    /// <summary>
    /// Taken from the member's name in Scenes, so renaming that member renames the scene with it.
    /// </summary>
    public const string SceneName = nameof(Scenes.MyMainMenu);
    /// <summary>
    /// Handed to the name field of the profile panel when it is built.
    /// </summary>
    public const int NameLimit = 16;

    /// <summary>Height of the profile, coins and settings row: below the banner ad's strip at the top.</summary>
    private const float TopBarY = 440f;

    public override string Name => SceneName;

    public override void Build()
    {
        SharedObjects.AddSurvivors();
        // First, so that its start (which loads the save) comes before the panels read it.
        var menu = new GameObject("MainMenuController").AddComponent<VidivOdir_MainMenu>();
        menu.NextScene = Scenes.MyLevelSelection;
        menu.loadTime = 4f;
        // Must be set before BuildProfilePanel and BuildTopBar: the first makes one mark for each
        // entry, and both pass the array on to their own components.
        menu.playerAvatars = Avatars();

        var canvas = Ui.Canvas().transform;
        var ui = menu.menu_UI;
        var menuPanel = Ui.Background(canvas, "MenuPanel", SpriteNames.MenuBackground, Ui.ScreenCentre).transform;
        ui.menuPanel = menuPanel.gameObject;
        var logo = Ui.Picture(menuPanel, "Logo", SpriteNames.TitleLogo, new Vector2(0, 230), new Vector2(600, 260)).gameObject;
        MenuMotion.PopIn(menuPanel.gameObject, [logo], seconds: 1f, turns: 1);
        // The delay equals the pop-in's one second, so the floating starts as the pop ends. Change
        // the two together.
        MenuMotion.Float(logo, rise: 14f, seconds: 1.6f, delay: 1f);
        // The buttons sit in a group of their own, beside the logo and not above it in the tree,
        // so the controller can address them as uiPanel apart from the rest of menuPanel.
        var buttons = Ui.Group(menuPanel, "UiPanel", Vector2.Zero, new Vector2(Ui.Width, Ui.Height)).transform;
        ui.uiPanel = buttons.gameObject;

        // The dialogues are children of the canvas, not of menuPanel, so switching that panel off
        // does not take them with it. They are built before the buttons because the buttons need
        // their Open methods.
        var settings = BuildSettingsPanel(canvas, menu.settingsProps);
        var profile = BuildProfilePanel(canvas, menu);
        var exit = BuildExitDialogue(canvas, menu);
        var reset = BuildResetDialogue(canvas, menu);
        var moreGames = MoreGamesPanelBuilder.Build(canvas, menu.MoreFunBtn);
        // The load limit follows the number of icons the More Games panel has, so changing
        // IconCount adjusts both.
        new GameObject("CrossPromotionManager").AddComponent<CrossPromotionManager>().maxLoads = MoreGamesPanelBuilder.IconCount;
        BuildTopBar(buttons, menu, settings, profile);
        BuildMenuButtons(buttons, menu, exit, reset, moreGames);
        var daily = DailyRewardsBuilder.Build(canvas);
        // These two buttons flank Play at the same height. Play is 380 wide around x = 0 and so
        // reaches from -190 to 190, which leaves the outer sides at -285 and 285 free.
        DailyRewardsBuilder.MenuButton(buttons, daily, new Vector2(-285, -10));
        GalleryBuilder.MenuButton(buttons, GalleryBuilder.Build(canvas), new Vector2(285, -10));

        var loading = LoadingPanelBuilder.Build(canvas);
        ui.loadingPanel = loading.Panel;
        ui.fillBar = loading.FillBar;

        var back = menu.gameObject.AddComponent<BackKey>();
        // The same panel the controller uses as loadingPanel, so the back key and the controller
        // look at one object.
        back.busyPanel = loading.Panel;
        // The back key asks through the exit dialogue, as the "Exit" button does, instead of
        // leaving directly.
        back.onBack.AddListener(exit.Open);
    }

    /// <summary>
    /// Lays out the row at TopBarY and gives the profile picture, name and coins text both to
    /// menu_UI and to the small components that sit on the row. Widths have to fit side by side:
    /// the name spans x from -215 to 15, the coins from 25 to 225 and the settings button from 230
    /// to 330.
    /// </summary>
    private static void BuildTopBar(Transform buttons, VidivOdir_MainMenu menu, MenuDialogue settings, MenuDialogue profile)
    {
        var ui = menu.menu_UI;
        var profileButton = Ui.Image(buttons, "Profile", SpriteNames.ButtonRound, new Vector2(-280, TopBarY), new Vector2(110, 110));
        // The first avatar, the NoNameYet text and the "0" coins below are only starting values
        // for the components that hold these widgets.
        var avatar = Ui.Picture(profileButton.transform, "ProfileAvatar", SpriteNames.Avatar(0), new Vector2(0, 4), new Vector2(90, 90));
        Ui.MakeButton(profileButton).onClick.AddListener(profile.Open);
        var name = Ui.Text(buttons, "ProfileName", MenuProfileBadge.NoNameYet, new Vector2(-100, TopBarY), new Vector2(230, 50), 28, alignment: TextAnchor.MiddleLeft);
        // Kept to one line, since the box is only 50 high.
        name.wrap = false;
        ui.profileImg = avatar;
        ui.profileName = name;
        var badge = profileButton.gameObject.AddComponent<MenuProfileBadge>();
        badge.avatars = menu.playerAvatars;
        badge.avatarImage = avatar;
        badge.nameText = name;

        var coins = Ui.Picture(buttons, "Coins", SpriteNames.Input, new Vector2(125, TopBarY), new Vector2(200, 72));
        Ui.Picture(coins.transform, "CoinIcon", SpriteNames.IconCoin, new Vector2(-68, 0), new Vector2(56, 56));
        var coinsText = Ui.Text(coins.transform, "CoinsText", "0", new Vector2(22, 0), new Vector2(124, 50), 32);
        coinsText.wrap = false;
        ui.totalCoins = coinsText;
        coins.gameObject.AddComponent<MenuCoinsText>().coinsText = coinsText;
        // With wrapping off, a long total would run out of its 124-wide box. The upper limit of 32
        // is the size the text is created with, so short totals keep their normal look.
        var fit = coins.gameObject.AddComponent<ShrinkToFit>();
        fit.target = coinsText;
        fit.maxFontSize = 32f;

        Ui.IconButton(buttons, "Settings", SpriteNames.IconSettings, new Vector2(280, TopBarY), 100).onClick.AddListener(settings.Open);
    }

    private static void BuildMenuButtons(Transform buttons, VidivOdir_MainMenu menu, MenuDialogue exit, MenuDialogue reset, MenuDialogue moreGames)
    {
        var play = Ui.Button(buttons, "Play", SpriteNames.Button, new Vector2(0, -10), new Vector2(380, 140), "Play", 60);
        play.onClick.AddListener(menu.PlayBtn);
        MenuMotion.Breathe(play.gameObject);
        // Under Play: the two modes, the three links with their captions, then the save and exit pair.
        var modes = Ui.Pair(new Vector2(230, 96), 20, new Vector2(0, -140));
        Ui.Button(buttons, "Styles", SpriteNames.ButtonGreen, modes.Left, new Vector2(230, 96), "Styles", 40).onClick.AddListener(menu.StylesBtn);
        Ui.Button(buttons, "Challenge", SpriteNames.ButtonBlue, modes.Right, new Vector2(230, 96), "Challenge", 36).onClick.AddListener(menu.ChallengeBtn);
        var links = CellLayout.Row(new Vector2(120, 120), spacing: 80).Cells(3, new Vector2(0, -290));
        Ui.IconButton(buttons, "RateUs", SpriteNames.IconStar, links[0], 120, "Rate Us").onClick.AddListener(menu.RateUs);
        Ui.IconButton(buttons, "MoreGamesButton", SpriteNames.IconMore, links[1], 120, "More Games").onClick.AddListener(moreGames.Open);
        Ui.IconButton(buttons, "PrivacyPolicy", SpriteNames.IconPrivacy, links[2], 120, "Privacy").onClick.AddListener(menu.PrivacyPolicy);
        var last = Ui.Pair(new Vector2(260, 96), 40, new Vector2(0, -460));
        Ui.Button(buttons, "ResetSave", SpriteNames.ButtonGrey, last.Left, new Vector2(260, 96), "Rewrite Save", 34).onClick.AddListener(reset.Open);
        Ui.Button(buttons, "Exit", SpriteNames.ButtonBlue, last.Right, new Vector2(260, 96), "Exit", 34).onClick.AddListener(exit.Open);
    }

    /// <summary>
    /// Loads the avatar sprites in number order and leaves out those that Content.Sprite returns as
    /// null. The array therefore holds no null entries but can be shorter than AvatarCount, so
    /// callers go by its Length.
    /// </summary>
    private static Sprite[] Avatars()
    {
        var sprites = new List<Sprite>();
        for (int i = 0; i < SpriteNames.AvatarCount; i++)
            if (Content.Sprite(SpriteNames.Avatar(i)) is { } s) sprites.Add(s);
        return sprites.ToArray();
    }
}
