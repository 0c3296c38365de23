/*
 * Assembles the player selection scene: Build creates one controller object carrying the
 * selection, video, look and progress components, then lays out the screen and wires both sides
 * together. The main view hangs under the background image, while popups and the loading panel are
 * added to the canvas after it and so cover it. BuildStage turns the shared character list into
 * thumbnails, pictures and PlayerProperties, all in the same order, so one index means the same
 * character throughout. Widgets that change at run time are reached through selection.uIElements.
 */
using System.Numerics;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Levels;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.State;

namespace CaseCraft.Game.SceneFiles.Levels;

/// <summary>
/// The challenge's player selection: the characters "Player_0" … "Player_5" (thumbnails
/// "Thumb_0" … jump to one), the arrows "leftBtn" / "rightBtn", the stat bars "SpeedBar",
/// "ComboBar" and "ReachBar", the price badge "CoinSlot", "buyBtn" (opens "buyingPopup" with
/// "BuyWithCoins", "CancelPopup" and the "notEnoughCoins" text), "VideoBtn" for a character
/// opened by a video ("noVideoPanel" when there is none), "ColourBtn", the level chooser
/// "LevelDown" / "LevelText" / "LevelUp", "nextBtn" to play, "BackBtn" to the main menu, and the
/// loading panel "loadingPanel" with its "LoadProgress" percentage.
/// </summary>
public sealed partial class PlayerSelectionScene : SceneDefinition
{
    /// <summary>
    /// Taken from the Scenes member by nameof, so renaming that member renames the scene too.
    /// </summary>
    public const string SceneName = nameof(Scenes.MyPlayerSelection);
    private const float TopRowY = 470f;
    /// <summary>
    /// The 320 tall picture centred here spans -10 to 310, which brings it right up to the
    /// thumbnail row, so move this and ThumbY together.
    /// </summary>
    private const float StageY = 150f;
    private const float ThumbY = 355f;

    public override string Name => SceneName;

    public override void Build()
    {
        SharedObjects.AddSurvivors();
        // All the components share this object, so they live and die together, and BuildStage can
        // add its marker through selection.gameObject.
        var controllerObject = new GameObject("PlayerSelectionController");
        var selection = controllerObject.AddComponent<Kiv_PlayerSelection>();
        selection.PreviousScene = Scenes.MyMainMenu;
        selection.NextScene = Scenes.MyGamePlay;
        selection.soundProps = Sounds(controllerObject.transform);
        // Sprites that failed to load are left out, so the array may hold fewer than AvatarCount
        // and later avatars then move down an index.
        selection.playerAvatars = Enumerable.Range(0, SpriteNames.AvatarCount).Select(i => Content.Sprite(SpriteNames.Avatar(i))).OfType<Sprite>().ToArray();
        var videos = controllerObject.AddComponent<PlayerSelectionVideos>();
        videos.selection = selection;
        var looks = controllerObject.AddComponent<PlayerLookPicker>();
        looks.selection = selection;
        var progress = controllerObject.AddComponent<ChallengeProgress>();
        // The chooser's limit comes from the level list itself, so adding a level there needs no
        // change here.
        progress.levelCount = ChallengeLevels.All.Count;

        var canvas = Ui.Canvas().transform;
        // The background's transform is the parent of the whole main view, so positions in the
        // Build methods are relative to it.
        var screen = Ui.Background(canvas, "Background", ChallengeArt.Backdrop, Ui.ScreenCentre).transform;
        var ui = selection.uIElements;
        BuildTopRow(screen, selection);
        BuildStage(screen, selection, looks);
        BuildStats(screen, selection.playerStats);
        BuildActions(screen, selection, videos, looks, progress);

        // From here on things are added to the canvas, not to the screen, and each is drawn above
        // those before it; the loading panel comes last and covers them all.
        BuildBuyingPopup(canvas, selection);
        selection.celebration = UnlockCelebrationBuilder.Build(canvas);
        videos.noVideoPanel = NoVideoNotice.Build(canvas);
        var loading = LoadingPanelBuilder.Build(canvas, "loadingPanel");
        ui.loadingPanel = loading.Panel;
        ui.loadingFillBar = loading.FillBar;
        ui.loadProgressText = loading.Progress;

        // The Back key calls the same BackBtn method as the button on the screen, so both leave in
        // the same way.
        var back = controllerObject.AddComponent<BackKey>();
        back.busyPanel = loading.Panel;
        back.onBack.AddListener(selection.BackBtn);
    }

    private static void BuildTopRow(Transform screen, Kiv_PlayerSelection selection)
    {
        var ui = selection.uIElements;
        Ui.IconButton(screen, "BackBtn", SpriteNames.IconBack, new Vector2(-290, TopRowY), 100).onClick.AddListener(selection.BackBtn);
        var avatar = Ui.Picture(screen, "ProfileFrame", SpriteNames.ButtonRound, new Vector2(-175, TopRowY), new Vector2(96, 96));
        // Starts with avatar 0, and the name beside it starts empty; both are stored so that the
        // selection can fill in the player's own.
        ui.profileImg = Ui.Picture(avatar.transform, "ProfileImg", SpriteNames.Avatar(0), new Vector2(0, 3), new Vector2(78, 78));
        var name = Ui.Text(screen, "ProfileName", string.Empty, new Vector2(-30, TopRowY), new Vector2(170, 50), 28, alignment: TextAnchor.MiddleLeft);
        name.wrap = false;
        ui.profileName = name;
        var coins = Ui.Picture(screen, "Coins", SpriteNames.Input, new Vector2(230, TopRowY), new Vector2(200, 72));
        Ui.Picture(coins.transform, "CoinIcon", SpriteNames.IconCoin, new Vector2(-68, 0), new Vector2(56, 56));
        var coinsText = Ui.Text(coins.transform, "CoinsText", "0", new Vector2(22, 0), new Vector2(124, 50), 32);
        coinsText.wrap = false;
        ui.totalCoins = coinsText;
    }

    private static void BuildStage(Transform screen, Kiv_PlayerSelection selection, PlayerLookPicker looks)
    {
        var ui = selection.uIElements;
        var characters = SharedCollections.Characters;
        var pictures = new Image?[characters.Count];
        var props = new PlayerProperties[characters.Count];
        // Six characters take 6 × 96 + 5 × 14 = 646 in width. The list must not be empty, because
        // the ring below is placed at places[0].
        var places = CellLayout.Row(new Vector2(96, 96), spacing: 14).Cells(characters.Count, new Vector2(0, ThumbY));
        var thumbs = new Transform[characters.Count];
        // A ring around the current character's thumbnail; made first, so it is drawn behind them.
        var mark = Ui.Picture(screen, "ThumbMark", ChallengeArt.Ring, places[0], new Vector2(126, 126));
        mark.color = Color.FromHex("#7B5CD6");
        for (int i = 0; i < characters.Count; i++)
        {
            var c = characters[i];
            // A copy for the click handler: a lambda captures the loop variable itself, so without
            // it each thumbnail would select characters.Count, one past the last character.
            int index = i;
            var thumb = Ui.Image(screen, $"Thumb_{i}", SpriteNames.ButtonRound, places[i], new Vector2(96, 96));
            Ui.Picture(thumb.transform, $"ThumbFace_{i}", c.Mascot, new Vector2(0, 4), new Vector2(66, 82));
            Ui.MakeButton(thumb).onClick.AddListener(() => selection.ScrollSelect(index));
            thumbs[i] = thumb.transform;

            // The pictures are all made at the same spot, one over another; playerObject gives the
            // selection a hold on each.
            var picture = Ui.Picture(screen, $"Player_{i}", c.Mascot, new Vector2(0, StageY), new Vector2(260, 320));
            pictures[i] = picture;
            // The fields carry other stats than their names say: health holds Speed, damage holds
            // Combo and range holds Reach, matching the bars in BuildStats. An Open character is
            // unlocked with type none, a Coins one is locked with withCoins, and any other kind is
            // locked with type none, so coins cannot be its way in.
            props[i] = new PlayerProperties
            {
                playerName = c.Name,
                playerHealth = c.Speed,
                playerDamage = c.Combo,
                playerRange = c.Reach,
                playerObject = picture.gameObject,
                isLocked = c.Kind != SharedCollections.Unlock.Open,
                unlockType = c.Kind == SharedCollections.Unlock.Coins ? PlayerProperties.UnlockType.withCoins : PlayerProperties.UnlockType.none,
                unlockCoins = c.Price,
            };
            // Called once unlockType has its final value, as it has to react to that value.
            props[i].UnlockTypeChanged();
        }
        selection.playerProps = props;
        // The marker matches thumbnails to characters by index, so thumbs must keep the order of
        // playerProps.
        var marker = selection.gameObject.AddComponent<ThumbnailMark>();
        marker.selection = selection;
        marker.thumbnails = thumbs;
        marker.mark = mark.gameObject;
        looks.pictures = pictures;
        // Unlike the avatars, missing sprites stay in these arrays as null, which keeps ownLooks,
        // otherLooks and pictures aligned by character index.
        looks.ownLooks = characters.Select(c => Content.Sprite(c.Mascot)).ToArray();
        looks.otherLooks = characters.Select(c => Content.Sprite(ChallengeArt.OtherLook(c.Mascot))).ToArray();

        // The arrows are stored as objects rather than buttons, so they can be switched off whole.
        var left = Ui.IconButton(screen, "leftBtn", ChallengeArt.ArrowLeft, new Vector2(-270, StageY), 110);
        left.onClick.AddListener(selection.LeftSelectionBtn);
        ui.leftBtn = left.gameObject;
        var right = Ui.IconButton(screen, "rightBtn", ChallengeArt.ArrowRight, new Vector2(270, StageY), 110);
        right.onClick.AddListener(selection.RightSeletionBtn);
        ui.rightBtn = right.gameObject;
        ui.playerName = Ui.Text(screen, "PlayerName", string.Empty, new Vector2(0, -35), new Vector2(360, 60), 44);
    }

    /// <summary>
    /// Pairs each bar with the PlayerProperties field that carries its value: Speed with health,
    /// Combo with damage, Reach with range. Change a pairing here and in BuildStage together. The
    /// rows are 50 apart, leaving 16 between bars 34 tall.
    /// </summary>
    private static void BuildStats(Transform screen, PlayerStats stats)
    {
        stats.healthFill = Stat(screen, "Speed", -105);
        stats.damageFill = Stat(screen, "Combo", -155);
        stats.rangeFill = Stat(screen, "Reach", -205);
    }

    /// <summary>
    /// Returns only the bar's fill, the part that changes with the character. The label ends at x =
    /// -140 and the 380 wide bar starts at -130, so a longer label needs the bar moved.
    /// </summary>
    private static Image Stat(Transform screen, string label, float y)
    {
        Ui.Text(screen, label + "Label", label, new Vector2(-205, y), new Vector2(130, 44), 30, alignment: TextAnchor.MiddleLeft);
        return Ui.Bar(screen, label + "Bar", new Vector2(60, y), new Vector2(380, 34)).Fill;
    }
}
