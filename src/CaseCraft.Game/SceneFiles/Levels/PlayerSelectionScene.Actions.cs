/*
 * Builds the lower half of the selection screen, the buying popup and the controller's sounds.
 * Build calls Sounds first, then BuildActions once the stage and stats are in place, and
 * BuildBuyingPopup last, on the canvas itself so that it covers the screen. Widgets that change
 * later are stored in selection.uIElements, except the level chooser's, which go to
 * ChallengeProgress. Clicks go straight to the selection, video, look and progress components
 * passed in.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Levels;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.State;

namespace CaseCraft.Game.SceneFiles.Levels;

public sealed partial class PlayerSelectionScene
{
    /// <summary>
    /// Buy, Watch and Play! share this height, the same centre and the same 320 × 110 size, so they
    /// lie on top of one another and are told apart by which is active.
    /// </summary>
    private const float ActionY = -365f;

    private static void BuildActions(Transform screen, Kiv_PlayerSelection selection, PlayerSelectionVideos videos, PlayerLookPicker looks, ChallengeProgress progress)
    {
        var ui = selection.uIElements;
        // ToggleLook works on the pictures and look arrays that BuildStage gives to the same
        // picker.
        Ui.Button(screen, "ColourBtn", SpriteNames.ButtonGrey, new Vector2(210, -35), new Vector2(150, 64), "Colour", 28).onClick.AddListener(looks.ToggleLook);

        // Only a display, so it is kept from catching taps.
        var slot = Ui.Image(screen, "CoinSlot", SpriteNames.Input, new Vector2(0, -275), new Vector2(200, 64));
        slot.raycastTarget = false;
        // The price is the slot's first child.
        Ui.Text(slot.transform, "CoinSlotPrice", "0", new Vector2(20, 0), new Vector2(120, 46), 32).wrap = false;
        // Added after the price on purpose: putting it first would take the price's place as first
        // child.
        Ui.Picture(slot.transform, "CoinSlotIcon", SpriteNames.IconCoin, new Vector2(-64, 0), new Vector2(48, 48));
        ui.buyingCoinSlot = slot;

        ui.buyBtn = Ui.Button(screen, "buyBtn", SpriteNames.Button, new Vector2(0, ActionY), new Vector2(320, 110), "Buy", 46);
        ui.buyBtn.onClick.AddListener(selection.BuyBtn);
        var video = Ui.Button(screen, "VideoBtn", SpriteNames.Button, new Vector2(0, ActionY), new Vector2(320, 110), "Watch", 46);
        // Moves the label clear of the icon, which is 62 wide around x = -100 and so reaches from
        // -131 to -69.
        video.transform.Find(Ui.LabelName)!.localPosition += new Vector3(30, 0, 0);
        Ui.Picture(video.transform, "VideoIcon", SpriteNames.IconVideo, new Vector2(-100, 4), new Vector2(62, 62));
        video.onClick.AddListener(videos.WatchVideo);
        ui.videoBtn = video.gameObject;
        ui.nextBtn = Ui.Button(screen, "nextBtn", SpriteNames.ButtonGreen, new Vector2(0, ActionY), new Vector2(320, 110), "Play!", 50);
        // ChooseLevel is added before PlayLevel so that the level is settled by the time play
        // starts. Listeners run in the order they were added, so keep these two lines in this
        // order.
        ui.nextBtn.onClick.AddListener(progress.ChooseLevel);
        ui.nextBtn.onClick.AddListener(selection.PlayLevel);
        MenuMotion.Breathe(ui.nextBtn.gameObject);

        // The arrows are 72 wide at ±150, so their inner edges lie at ±114, just outside the 200
        // wide level text between them.
        var down = Ui.IconButton(screen, "LevelDown", ChallengeArt.ArrowLeft, new Vector2(-150, -470), 72);
        down.onClick.AddListener(progress.LevelDown);
        var up = Ui.IconButton(screen, "LevelUp", ChallengeArt.ArrowRight, new Vector2(150, -470), 72);
        up.onClick.AddListener(progress.LevelUp);
        progress.levelDownBtn = down.gameObject;
        progress.levelUpBtn = up.gameObject;
        progress.levelText = Ui.Text(screen, "LevelText", "Level 1", new Vector2(0, -470), new Vector2(200, 56), 38);

        Ui.Text(screen, "SharedNote", SharedCollections.SharedNote, new Vector2(0, -565), new Vector2(640, 70), 26, Palette.InkSoft);
    }

    private static void BuildBuyingPopup(Transform canvas, Kiv_PlayerSelection selection)
    {
        var ui = selection.uIElements;
        // The modal must come with a BackClosable component, since its close button is set below
        // without a null check.
        var modal = Ui.Modal(canvas, "buyingPopup");
        ui.buyingPopup = modal.gameObject;
        const float height = 520f;
        var card = Ui.Panel(modal.transform, "BuyingCard", Vector2.Zero, new Vector2(560, height)).transform;
        Ui.Title(card, "BuyingTitle", "Open this character?", height, 42);
        var price = Ui.Picture(card, "RequiredBadge", SpriteNames.Input, new Vector2(0, 70), new Vector2(240, 80));
        Ui.Picture(price.transform, "RequiredIcon", SpriteNames.IconCoin, new Vector2(-78, 0), new Vector2(60, 60));
        ui.requiredCoins = Ui.Text(price.transform, "RequiredCoins", "0", new Vector2(22, 0), new Vector2(150, 56), 40);
        var notEnough = Ui.Text(card, "notEnoughCoins", "Not enough coins yet: win levels to earn more!", new Vector2(0, -30), new Vector2(480, 80), 28, Engine.Rendering.Color.FromHex("#E04A6E"));
        // Hidden through the component, not its object, so it has to be shown again by setting
        // enabled; SetActive would not bring it back.
        notEnough.enabled = false;
        ui.notEnoughCoins = notEnough;
        var answers = Ui.Pair(new Vector2(220, 96), 20, new Vector2(0, -170));
        Ui.Button(card, "BuyWithCoins", SpriteNames.ButtonGreen, answers.Right, new Vector2(220, 96), "Buy", 40).onClick.AddListener(selection.BuyWithCoins);
        // Kept in a variable because it is used twice: for its click handler and as the button
        // that Back stands in for.
        var cancel = Ui.Button(card, "CancelPopup", SpriteNames.ButtonGrey, answers.Left, new Vector2(220, 96), "Cancel", 40);
        cancel.onClick.AddListener(selection.CancelPopup);
        // Back cancels as the button does, so the not-enough note is hidden for the next time.
        modal.gameObject.GetComponent<BackClosable>()!.closeButton = cancel;
    }

    /// <summary>
    /// Default, back and selection play the same tap sound but through sources of their own, so one
    /// can be changed without touching the others. All sources hang under the controller object.
    /// </summary>
    private static PlayerSelection_Sounds Sounds(Transform controller) => new()
    {
        defaultBtnSFX = ChallengeSound.Source(controller, "DefaultSfx", ChallengeArt.TapSound),
        nextBtnSFX = ChallengeSound.Source(controller, "NextSfx", ChallengeArt.PopSound),
        backBtnSFX = ChallengeSound.Source(controller, "BackSfx", ChallengeArt.TapSound),
        selectionBtnSFX = ChallengeSound.Source(controller, "SelectionSfx", ChallengeArt.TapSound),
        purchasingSFX = ChallengeSound.Source(controller, "PurchaseSfx", ChallengeArt.UnlockSound),
    };
}
