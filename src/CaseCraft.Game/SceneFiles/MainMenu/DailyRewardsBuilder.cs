/*
 * Assembles the daily rewards panel while the menu scene is built and hands the finished controls
 * to a DailyRewardsController, which answers the clicks. Build gives the controller the week's
 * prizes first, because the tiles are counted and captioned from that array, then fills
 * controller.ui from the top of the card to the bottom, ending with BuildTimedGift. MenuButton has
 * to come after Build: it takes the controller that Build returns and adds the badge to the same
 * controller.ui. Positions are offsets from the parent's centre with y growing upwards, so any
 * changed height has to be checked against its neighbours.
 */
using System.Numerics;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Menus;
using CaseCraft.Game.Rewards;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.MainMenu;

/// <summary>
/// The main menu's daily rewards: the controller ("DailyRewardsController") and its panel
/// ("DailyRewards", a dialogue): tiles "Day_1".."Day_7" (with the marks "Claimed_1".. and
/// "Next_1"..), "DailyStatus", "ClaimDaily", "RewardResult", the timed gift ("TimedGift" with
/// "TimedGiftCountdown" and "ClaimTimed") and "DailyClose".
/// </summary>
public static class DailyRewardsBuilder
{
    public const string PanelName = "DailyRewards";

    /// <summary>
    /// Only the wording shown on the card. It names seven days, so it has to be kept in step with
    /// the length of Week() and with how the controller counts the streak.
    /// </summary>
    public const string StreakRule =
        "One prize each day, Day 1 to Day 7. Miss a day and the calendar starts over at Day 1.";

    // The card stands a little low, so its top stays clear of the banner ad's strip.
    private const float CardHeight = 1100f;
    private static readonly Vector2 CardAt = new(0, -40);

    /// <summary>Days 1 to 6 in rows of three below the rule, the first row's top at <see cref="DaysTop"/>; Day 7 has a wide tile below them.</summary>
    private static readonly Vector2 DayTile = new(170, 190);
    private static readonly CellLayout DayGrid = new(3, DayTile) { Spacing = new Vector2(20, 20), Anchor = new Vector2(0.5f, 1f) };
    /// <summary>
    /// Two rows of 190 with 20 between them fill 340 down to -60. Day 7's tile, 150 high around
    /// -145, then starts at -70, so a taller tile or a third row would run into it.
    /// </summary>
    private const float DaysTop = 340f;
    private const int GridDays = 6;

    /// <summary>The week's prizes, Day 1 first.</summary>
    public static DailyPrize[] Week() =>
    [
        new(DailyPrize.Coins, 50),
        new(DailyPrize.Coins, 75),
        new(DailyPrize.CoverDesign, 1),
        new(DailyPrize.Coins, 100),
        new(DailyPrize.Coins, 150),
        new(DailyPrize.CoverDesign, 1),
        new(DailyPrize.Coins, 300),
    ];

    public static DailyRewardsController Build(Transform canvas)
    {
        var controller = new GameObject("DailyRewardsController").AddComponent<DailyRewardsController>();
        controller.prizes = Week();
        // Turns the set of locked covers into one flag per Pastel cover: entry i is true when
        // VideoLocked contains i, so the array's index is the cover's number.
        controller.coverLocks = Enumerable.Range(0, DiyThemes.Pastel.CoverCount).Select(DiyThemes.VideoLocked.Contains).ToArray();
        var ui = controller.ui;

        var modal = Ui.Modal(canvas, PanelName);
        ui.panel = modal.gameObject;
        var card = Ui.Panel(modal.transform, "DailyCard", CardAt, new Vector2(660, CardHeight)).transform;
        Ui.Title(card, "DailyTitle", "Daily Rewards", CardHeight, 52);
        var close = Ui.IconButton(card, "DailyClose", SpriteNames.Cross, new Vector2(270, CardHeight / 2 - 70), 80);
        close.onClick.AddListener(controller.Close);
        // The modal must already carry a BackClosable; without one the build stops here with a
        // null reference. It is given the cross, so closing by the back key and by the button can
        // share one path.
        modal.gameObject.GetComponent<BackClosable>()!.closeButton = close;
        Ui.Text(card, "DailyRule", StreakRule, new Vector2(0, 400), new Vector2(580, 80), 26, Palette.InkSoft);

        ui.tiles = new DailyRewardTile[controller.prizes.Length];
        var days = DayGrid.Cells(GridDays, new Vector2(0, DaysTop));
        // Indexes 0 to 5 take the grid's cells and any later index takes the one wide place. With
        // seven prizes only index 6 lands there; an eighth prize would be laid exactly over Day 7.
        for (int i = 0; i < ui.tiles.Length; i++)
            ui.tiles[i] = i < GridDays
                ? Tile(card, i, controller.prizes[i], days[i], DayTile)
                : Tile(card, i, controller.prizes[i], new Vector2(0, -145), new Vector2(560, 150));

        ui.statusText = Ui.Text(card, "DailyStatus", string.Empty, new Vector2(0, -252), new Vector2(600, 50), 30);
        var claim = Ui.Button(card, "ClaimDaily", SpriteNames.ButtonGreen, new Vector2(0, -320), new Vector2(280, 96), "Claim", 40);
        claim.onClick.AddListener(controller.ClaimDaily);
        ui.claimDaily = claim;
        // The caption is a child that Ui.Button makes, found by its name. The controller gets the
        // Text itself, so it can change the wording without searching again.
        ui.claimDailyLabel = claim.transform.Find(Ui.LabelName)!.GetComponent<Text>();
        ui.resultText = Ui.Text(card, "RewardResult", string.Empty, new Vector2(0, -392), new Vector2(600, 64), 26);

        BuildTimedGift(card, controller);
        return controller;
    }

    /// <summary>The menu's button that opens the panel, with the dot that shows while a prize waits.</summary>
    public static Button MenuButton(Transform parent, DailyRewardsController controller, Vector2 at)
    {
        var button = Ui.IconButton(parent, "DailyButton", RewardArt.IconCalendar, at, 100, "Daily");
        button.onClick.AddListener(controller.Open);
        // A child of the button, so it moves with it. At 36, 36 with a size of 30 it reaches 51
        // from the centre, just past the corner of the 100-wide button.
        var badge = Ui.Picture(button.transform, "DailyBadge", "ui_circle", new Vector2(36, 36), new Vector2(30, 30));
        badge.color = Color.FromHex("#FF5A7A");
        controller.ui.menuBadge = badge.gameObject;
        return button;
    }

    /// <summary>
    /// Builds one day's tile in either of two shapes. A grid tile stacks label, prize and amount
    /// from top to bottom; the wide one sets them side by side from left to right.
    /// </summary>
    private static DailyRewardTile Tile(Transform card, int index, DailyPrize prize, Vector2 at, Vector2 size)
    {
        // The shape is read from the width alone: 170 gives the upright tile and 560 the wide one.
        // A grid tile made wider than 300 would switch to the wide art and layout.
        bool wide = size.X > 300;
        var tile = Ui.Picture(card, $"Day_{index + 1}", wide ? RewardArt.TileWide : RewardArt.Tile, at, size);
        var t = tile.transform;
        float labelY = wide ? 0 : 62;
        var labelAt = wide ? new Vector2(-190, 0) : new Vector2(0, labelY);
        Ui.Text(t, "DayLabel", $"Day {index + 1}", labelAt, new Vector2(150, 40), 28);
        var iconAt = wide ? new Vector2(0, 0) : new Vector2(0, 2);
        // The unit picks only the kind of picture. Cover prizes all show the same sample, index 2
        // of the Pastel covers, whatever the day.
        if (prize.unit == DailyPrize.CoverDesign)
            Ui.Picture(t, "PrizeIcon", DiyContent.CoverIcon(DiyThemes.Pastel.CoverPrefix, 2), iconAt, new Vector2(48, 80));
        else
            Ui.Picture(t, "PrizeIcon", SpriteNames.IconCoin, iconAt, wide ? new Vector2(96, 96) : new Vector2(76, 76));
        Ui.Text(t, "PrizeAmount", prize.Caption, wide ? new Vector2(190, 0) : new Vector2(0, -60), new Vector2(150, 40), 28, Palette.Ink);

        // The ribbon straddles the tile's top edge. On a 190-high tile its centre is at 89 and its
        // top at 108, 13 above the edge, which still fits the 20 between the grid's rows.
        var next = Ui.Picture(t, $"Next_{index + 1}", RewardArt.Ribbon, new Vector2(0, size.Y / 2 - 6), new Vector2(130, 38));
        Ui.Text(next.transform, "NextLabel", "Next", new Vector2(0, 2), new Vector2(120, 34), 22, Color.white);
        // The tick sits by the prize, clear of the day's label and the amount.
        var claimed = Ui.Picture(t, $"Claimed_{index + 1}", SpriteNames.Check, wide ? new Vector2(250, 40) : new Vector2(52, -14), new Vector2(56, 56));
        // Both sprites follow the same wide test as the picture above, so switching a tile between
        // normal and next keeps its shape.
        return new DailyRewardTile
        {
            tile = tile,
            normalSprite = Content.Sprite(wide ? RewardArt.TileWide : RewardArt.Tile),
            nextSprite = Content.Sprite(wide ? RewardArt.TileWideNext : RewardArt.TileNext),
            claimedMark = claimed.gameObject,
            nextMark = next.gameObject,
        };
    }

    private static void BuildTimedGift(Transform card, DailyRewardsController controller)
    {
        var ui = controller.ui;
        var gift = Ui.Picture(card, "TimedGift", RewardArt.TileWide, new Vector2(0, -466), new Vector2(580, 120)).transform;
        Ui.Picture(gift, "GiftIcon", RewardArt.IconGift, new Vector2(-225, 0), new Vector2(92, 92));
        // The hours are read once, while building, and rounded to a whole number, so 3.6 would
        // read as 4. The text box spans -180 to 100, which leaves it just clear of the Open button
        // starting at 105.
        Ui.Text(gift, "GiftTitle", $"Free gift every {controller.giftIntervalHours:0} hours", new Vector2(-40, 22), new Vector2(280, 40), 26, alignment: TextAnchor.MiddleLeft);
        ui.giftCountdown = Ui.Text(gift, "TimedGiftCountdown", string.Empty, new Vector2(-40, -20), new Vector2(280, 40), 24, Palette.InkSoft, TextAnchor.MiddleLeft);
        var open = Ui.Button(gift, "ClaimTimed", SpriteNames.ButtonBlue, new Vector2(190, 0), new Vector2(170, 80), "Open", 32);
        open.onClick.AddListener(controller.ClaimTimed);
        ui.claimTimed = open;
        ui.claimTimedLabel = open.transform.Find(Ui.LabelName)!.GetComponent<Text>();
    }
}
