/*
 * Builds what the player sees over the challenge while playing, and the sounds that go with it.
 * BuildHud puts a pause button, four badges and a combo text on a full-screen group, and stores
 * most of them in the controller's gameplay_UI. It returns the kills and combo texts to its
 * caller. Sounds separately makes the audio sources under the transform it is given.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Levels;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Levels;

public sealed partial class GamePlayScene
{
    /// <summary>Height of the top row: below the banner ad's strip.</summary>
    private const float TopRowY = 470f;

    /// <summary>
    /// Kills is the same text as gameplay_UI.totalKills; Combo is handed out only here.
    /// </summary>
    private sealed record HudParts(Text Kills, Text Combo);

    private static HudParts BuildHud(Transform canvas, Kiv_GameController controller)
    {
        // The controller's own object is filled in, so it must exist before BuildHud is called.
        var ui = controller.gameplay_UI;
        var hud = Ui.Screen(canvas, "Hud").transform;

        // The button already plays the click sound, which therefore comes before PauseGame.
        var pause = Ui.IconButton(hud, "pauseBtn", ChallengeArt.Pause, new Vector2(-290, TopRowY), 100);
        pause.onClick.AddListener(controller.PauseGame);
        ui.pauseBtn = pause.gameObject;

        // The top row is tight: this badge spans x -190 to 0, the timer 10 to 190 and the coins
        // 192 to 352, so widening one means moving its neighbours.
        var level = Badge(hud, "LevelBadge", new Vector2(-95, TopRowY), new Vector2(190, 76));
        Ui.Text(level, "LevelLabel", "Level", new Vector2(-32, 0), new Vector2(100, 50), 30, Palette.InkSoft);
        ui.gameLevel = Ui.Text(level, "LevelNumber", "1", new Vector2(52, 0), new Vector2(70, 50), 36);

        var timer = Badge(hud, "TimerBadge", new Vector2(100, TopRowY), new Vector2(180, 76));
        Ui.Picture(timer, "TimerIcon", ChallengeArt.Timer, new Vector2(-62, 0), new Vector2(56, 56));
        ui.levelTime = NoWrap(Ui.Text(timer, "LevelTime", "00 : 00", new Vector2(22, 0), new Vector2(120, 50), 30));

        var coins = Badge(hud, "CoinsBadge", new Vector2(272, TopRowY), new Vector2(160, 76));
        Ui.Picture(coins, "CoinIcon", SpriteNames.IconCoin, new Vector2(-52, 0), new Vector2(50, 50));
        ui.totalCoins = NoWrap(Ui.Text(coins, "CoinsText", "0", new Vector2(20, 0), new Vector2(100, 50), 30));
        // The end panel counts its star bonus onto the saved coins; the badge follows every step.
        coins.gameObject.AddComponent<MenuCoinsText>().coinsText = ui.totalCoins;
        // A long total shrinks to stay in its box; the maximum equals the text's own font size of
        // 30.
        var fit = coins.gameObject.AddComponent<ShrinkToFit>();
        fit.target = ui.totalCoins;
        fit.maxFontSize = 30f;

        // Its top edge is at 385 + 32 = 417, just under the pause button's bottom edge at 470 - 50
        // = 420.
        var kills = Badge(hud, "KillsBadge", new Vector2(-230, 385), new Vector2(200, 64));
        Ui.Picture(kills, "KillsIcon", ChallengeArt.GermIcon, new Vector2(-66, 0), new Vector2(54, 54));
        ui.totalKills = NoWrap(Ui.Text(kills, "KillsText", "0", new Vector2(22, 0), new Vector2(130, 46), 30));

        var combo = Ui.Text(hud, "ComboText", string.Empty, new Vector2(150, 385), new Vector2(340, 60), 40, Color.FromHex("#E2678F"));
        return new HudParts(ui.totalKills, combo);
    }

    /// <summary>
    /// Made as a Picture, so a press on a badge goes through to what lies below.
    /// </summary>
    private static Transform Badge(Transform parent, string name, Vector2 at, Vector2 size) =>
        Ui.Picture(parent, name, SpriteNames.Input, at, size).transform;

    /// <summary>
    /// Returns the text it was given, so a call can wrap the making of a text inside an assignment.
    /// </summary>
    private static Text NoWrap(Text text)
    {
        text.wrap = false;
        return text;
    }

    /// <summary>
    /// Each call creates five new child objects, so a second call for the same controller would
    /// duplicate them.
    /// </summary>
    private static GamePlay_Sounds Sounds(Transform controller) => new()
    {
        defaultBtnSFX = ChallengeSound.Source(controller, "ButtonSfx", ClickSound.ClipName, 1f),
        winSFX = ChallengeSound.Source(controller, "WinSfx", ChallengeArt.WinSound, 1f),
        loseSFX = ChallengeSound.Source(controller, "LoseSfx", ChallengeArt.LoseSound, 1f),
        gameCompleteSFX = ChallengeSound.Source(controller, "GameCompleteSfx", "celebration", 1f),
        countDownSFX = ChallengeSound.Source(controller, "CountdownSfx", ChallengeArt.TickSound, 0.35f),
    };
}
