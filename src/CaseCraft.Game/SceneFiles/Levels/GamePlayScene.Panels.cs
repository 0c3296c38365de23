/*
 * Builds the level scene's panels under one canvas and stores them in controller.gameplay_UI, the
 * object through which the controller reaches them. BuildPanels runs after the canvas, the HUD and
 * the no-video notice exist, because each offer button opens that notice. Card makes a modal with
 * a titled card inside it; EndCard adds the rewards component and, for a win, the stars and the
 * coin total; Offer adds a video button. The three end cards share one offer wall, whose list is
 * filled once their offers have been made. Build later gathers the CoinsAdder components under the
 * canvas, so the winning cards must be complete by then.
 */
using System.Numerics;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Levels;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Levels;

public sealed partial class GamePlayScene
{
    /// <summary>
    /// Positions on a card are measured from its middle, so 760 reaches from -380 to 380; the foot
    /// buttons at -270, 96 tall, end at -318 and stay inside.
    /// </summary>
    private const float CardHeight = 760f;
    private const float CardWidth = 600f;

    /// <summary>The end cards' pair of buttons at their foot: Menu on the left, the way on at the right.</summary>
    private static readonly Vector2 EndButton = new(220, 96);
    /// <summary>
    /// Must stay below EndButton in this same file: static initialisers run in the order they are
    /// written, so if this one came first it would read a size of (0, 0) and the pair would be laid
    /// out for buttons with no width.
    /// </summary>
    private static readonly (Vector2 Left, Vector2 Right) EndButtons = Ui.Pair(EndButton, 20, new Vector2(0, -270));

    /// <summary>
    /// Panels are added in drawing order, a later sibling covering an earlier one. Button handlers
    /// are bound to the controller here, so it has to be the instance that runs the scene.
    /// </summary>
    private static void BuildPanels(Transform canvas, Kiv_GameController controller, GameObject noVideo)
    {
        var ui = controller.gameplay_UI;
        BuildInstruction(canvas, controller);

        BuildPause(canvas, controller);

        // The wall sits on its own object rather than on a card, since its entries point at offers
        // on two different cards.
        var offers = new GameObject("OfferWall", canvas).AddComponent<Kiv_OfferWall>();
        var complete = EndCard(canvas, controller, "levelCompletePanel", "Case clean!", withRank: true);
        ui.levelCompletePanel = complete.Modal;
        ui.levelCompleteCoins = complete.Earned;
        var doubleOffer = Offer(complete.Card, "DoubleOffer", "DoubleBtn", "Double coins", new Vector2(0, -95), noVideo);
        Ui.Button(complete.Card, "NextLevelBtn", SpriteNames.ButtonGreen, EndButtons.Right, EndButton, "Next", 40).onClick.AddListener(controller.NextLevel);
        Ui.Button(complete.Card, "CompleteMenuBtn", SpriteNames.ButtonBlue, EndButtons.Left, EndButton, "Menu", 40).onClick.AddListener(controller.MainMenu);

        // The last win has no way on to a next level and no offer, so it takes a single centred
        // Menu button instead of the EndButtons pair.
        var final = EndCard(canvas, controller, "gameCompletePanel", "Every case is clean!", withRank: true);
        ui.gameCompletePanel = final.Modal;
        ui.gameCompleteCoins = final.Earned;
        Ui.Text(final.Card, "FinalNote", "You beat the great germ rush. Play any level again from the characters screen.", new Vector2(0, -100), new Vector2(520, 90), 28, Palette.InkSoft);
        Ui.Button(final.Card, "FinalMenuBtn", SpriteNames.ButtonGreen, new Vector2(0, -270), new Vector2(280, 96), "Menu", 40).onClick.AddListener(controller.MainMenu);

        // Made without a rank, so fail.Earned is null; only the modal is handed to the UI.
        var fail = EndCard(canvas, controller, "levelFailPanel", "Time's up!", withRank: false);
        ui.levelFailPanel = fail.Modal;
        Ui.Text(fail.Card, "FailNote", "Some germs got away. Try again?", new Vector2(0, 170), new Vector2(520, 60), 32, Palette.InkSoft);
        Ui.Picture(fail.Card, "FailGerm", ChallengeArt.Germ(1), new Vector2(0, 45), new Vector2(150, 150));
        // Two offers share this row, so each is 250 wide instead of the default 330: 250 + 20 +
        // 250 = 520 fits the 600 wide card, while two of 330 would not.
        var offerPair = Ui.Pair(new Vector2(250, 96), 20, new Vector2(0, -95));
        var revive = Offer(fail.Card, "ReviveOffer", "ReviveBtn", "More time", offerPair.Left, noVideo, width: 250);
        var skip = Offer(fail.Card, "SkipOffer", "SkipBtn", "Skip level", offerPair.Right, noVideo, width: 250);
        Ui.Button(fail.Card, "RetryLevelBtn", SpriteNames.ButtonGreen, EndButtons.Right, EndButton, "Retry", 40).onClick.AddListener(controller.RetryLevel);
        Ui.Button(fail.Card, "FailMenuBtn", SpriteNames.ButtonBlue, EndButtons.Left, EndButton, "Menu", 40).onClick.AddListener(controller.MainMenu);

        // Each entry ties a reward type to the offer's panel and button. A new offer needs an
        // entry here as well as its button, or the wall does not know of it.
        offers.videosProperties =
        [
            new() { rewardType = Rewarded_Videos_Properties.RewardType.coinsBoost, rewardPanel = doubleOffer.Panel, AdVideoBtn = doubleOffer.Button },
            new() { rewardType = Rewarded_Videos_Properties.RewardType.revivePlayer, rewardPanel = revive.Panel, AdVideoBtn = revive.Button },
            new() { rewardType = Rewarded_Videos_Properties.RewardType.skipLevel, rewardPanel = skip.Panel, AdVideoBtn = skip.Button },
        ];
        // EndCard leaves offerWall unset, so this loop must include each card that EndCard made,
        // also the final one, which has no offer of its own.
        foreach (var panel in new[] { complete, final, fail }) panel.Rewards.offerWall = offers;

        // Made after the other panels so that it is drawn over them; Build then moves only the
        // no-video notice above it.
        var loading = LoadingPanelBuilder.Build(canvas, "loadingPanel");
        ui.loadingPanel = loading.Panel;
        ui.loadingBarFill = loading.FillBar;
        ui.loadProgressText = loading.Progress;
    }

    private static void BuildPause(Transform canvas, Kiv_GameController controller)
    {
        // ButtonCard makes the modal, the card and the buttons from these name, sprite, label and
        // handler rows, so only the modal is left to store.
        var pause = ButtonCard.Build(canvas, "pausePanel", "Paused", 620f,
            new("ResumeBtn", SpriteNames.ButtonGreen, "Resume", controller.ResumeGame),
            new("RetryBtn", SpriteNames.Button, "Retry", controller.RetryLevel),
            new("MainMenuBtn", SpriteNames.ButtonBlue, "Menu", controller.MainMenu));
        controller.gameplay_UI.pausePanel = pause.Modal;
    }

    private static void BuildInstruction(Transform canvas, Kiv_GameController controller)
    {
        var ui = controller.gameplay_UI;
        var panel = Card(canvas, "instructionPanel", "Germ Rush", CardHeight);
        ui.instructionPanel = panel.Modal;
        Ui.Text(panel.Card, "RivalCaption", "Rival germ", new Vector2(0, 235), new Vector2(300, 44), 30, Palette.InkSoft);
        var rival = Ui.Picture(panel.Card, "RivalPicture", ChallengeArt.Germ(0), new Vector2(0, 130), new Vector2(150, 150));
        var search = rival.gameObject.AddComponent<FindOpponent>();
        search.targetImage = rival;
        search.useRealTime = true;
        // OfType drops sprites that failed to load, so the array can be shorter than GermKinds,
        // and an index into it need not equal the germ's kind.
        search.avatarImg = Enumerable.Range(0, ChallengeArt.GermKinds).Select(k => Content.Sprite(ChallengeArt.Germ(k))).OfType<Sprite>().ToArray();
        // Starts empty because the wording differs by level; it is carried in each level's
        // levelInstruction.
        ui.startInstruction = Ui.Text(panel.Card, "startInstruction", string.Empty, new Vector2(0, -40), new Vector2(520, 170), 32);
        Ui.Button(panel.Card, "StartPlaying", SpriteNames.ButtonGreen, new Vector2(0, -270), new Vector2(300, 110), "Play!", 48).onClick.AddListener(controller.StartPlaying);
    }

    /// <summary>
    /// Modal is the outer object that the UI fields hold; Card is the panel inside it, to which
    /// content is added.
    /// </summary>
    private sealed record CardParts(GameObject Modal, Transform Card);

    /// <summary>
    /// Earned is null when the card was made without a rank.
    /// </summary>
    private sealed record EndParts(GameObject Modal, Transform Card, Text? Earned, EndPanelRewards Rewards);

    /// <summary>
    /// Panel is the group around the button, so hiding it hides the whole offer.
    /// </summary>
    private sealed record OfferParts(GameObject Panel, Button Button);

    /// <summary>
    /// The same height goes to the panel and to the title, which is placed by it; passing different
    /// values would put the title out of line with the card.
    /// </summary>
    private static CardParts Card(Transform canvas, string name, string title, float height)
    {
        var modal = Ui.Modal(canvas, name);
        var card = Ui.Panel(modal.transform, name + "Card", Vector2.Zero, new Vector2(CardWidth, height)).transform;
        Ui.Title(card, name + "Title", title, height);
        return new CardParts(modal.gameObject, card);
    }

    // An end panel: the coins this level earned, and on a win the rank stars and the star bonus counted onto the coins.
    private static EndParts EndCard(Transform canvas, Kiv_GameController controller, string name, string title, bool withRank)
    {
        var parts = Card(canvas, name, title, CardHeight);
        var rewards = parts.Modal.AddComponent<EndPanelRewards>();
        rewards.controller = controller;
        // A card without a rank keeps cardRank and coinsAdder unset on its rewards, so code that
        // uses them has to allow for that.
        if (!withRank) return new EndParts(parts.Modal, parts.Card, null, rewards);

        var rank = parts.Card.gameObject.AddComponent<CardRank>();
        var stars = new GameObject?[3];
        // Three cells of 110 with gaps of 20 take 3 × 110 + 2 × 20 = 370 of the card's 600.
        var slots = CellLayout.Row(new Vector2(110, 110), spacing: 20).Cells(stars.Length, new Vector2(0, 185));
        for (int i = 0; i < stars.Length; i++)
        {
            // The middle star stands a little higher, as on a podium.
            var at = slots[i] + new Vector2(0, i == 1 ? 20 : 0);
            var slot = Ui.Picture(parts.Card, $"StarSlot_{i}", ChallengeArt.StarEmpty, at, new Vector2(110, 110));
            // The lit star is a child of its empty slot at offset zero, so it covers the slot
            // exactly and follows the middle one's raise. It starts hidden, leaving the empty star
            // in view.
            stars[i] = Ui.Picture(slot.transform, $"Star_{i}", ChallengeArt.Star, Vector2.Zero, new Vector2(110, 110)).gameObject;
            stars[i]!.SetActive(false);
        }
        rank.cardStars = stars;
        rewards.cardRank = rank;

        // The panel's name is put before these object names, so the two winning cards give
        // different ones, such as "levelCompletePanelEarned" and "gameCompletePanelEarned".
        Ui.Text(parts.Card, name + "EarnedLabel", "Earned", new Vector2(-110, 70), new Vector2(200, 50), 30, Palette.InkSoft);
        var earned = Ui.Text(parts.Card, name + "Earned", "0", new Vector2(-110, 25), new Vector2(200, 56), 44);
        Ui.Text(parts.Card, name + "TotalLabel", "Your coins", new Vector2(120, 70), new Vector2(220, 50), 30, Palette.InkSoft);
        var total = Ui.Picture(parts.Card, name + "Total", SpriteNames.Input, new Vector2(120, 25), new Vector2(200, 64));
        Ui.Picture(total.transform, name + "TotalIcon", SpriteNames.IconCoin, new Vector2(-66, 0), new Vector2(48, 48));
        var counter = NoWrap(Ui.Text(total.transform, name + "TotalText", "0", new Vector2(18, 0), new Vector2(130, 46), 32));
        // The adder lives on the badge, inside the canvas, where Build finds it even while the
        // panel is inactive and hands it to the menu coins text as a counter.
        var adder = total.gameObject.AddComponent<CoinsAdder>();
        adder.coins = counter;
        // Centred on the coin icon at (-66, 0) and added after it, so the 80 wide shine is drawn
        // over the 48 wide coin.
        var anim = Ui.Picture(total.transform, name + "CoinShine", ChallengeArt.Sparkle, new Vector2(-66, 0), new Vector2(80, 80));
        anim.color = Color.FromHex("#FFE27A");
        anim.gameObject.SetActive(false);
        adder.coinsAnim = anim.gameObject;
        adder.coinSound = ChallengeSound.Source(total.transform, name + "CoinSfx", ChallengeArt.CoinSound, 0.6f);
        // A looping source plays on until it is stopped, so whoever starts it must also end it.
        adder.coinSound.loop = true;
        rewards.coinsAdder = adder;
        return new EndParts(parts.Modal, parts.Card, earned, rewards);
    }

    /// <summary>
    /// The notice is captured by the click handler, so it must be built before any offer.
    /// </summary>
    private static OfferParts Offer(Transform card, string name, string buttonName, string label, Vector2 at, GameObject noVideo, float width = 330)
    {
        var panel = Ui.Group(card, name, at, new Vector2(width, 100));
        var button = Ui.Button(panel.transform, buttonName, SpriteNames.Button, Vector2.Zero, new Vector2(width, 96), label, 32);
        // The label is moved 24 to the right to make room for the video icon. The button has to
        // contain a child called Ui.LabelName, or the next line fails on null.
        var label2 = button.transform.Find(Ui.LabelName)!;
        label2.localPosition += new Vector3(24, 0, 0);
        // The icon's centre is 40 in from the left edge whatever the width: x is -125 for 330 and
        // -85 for 250.
        Ui.Picture(button.transform, buttonName + "Video", SpriteNames.IconVideo, new Vector2(-width / 2 + 40, 4), new Vector2(50, 50));
        // The level frame's ads show no video: say so instead of doing nothing.
        button.onClick.AddListener(() => noVideo.SetActive(true));
        return new OfferParts(panel.gameObject, button);
    }
}
