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
/// The challenge's level scene, Germ Rush: the case "Arena/Case" (the germs crawl under
/// "Arena/Germs", named "Germ_0", "Germ_1", … in spawn order, the sparkles "Sparkle_0", …), the
/// characters "Player_0" … "Player_5", the levels "Level_1" … "Level_10", and the panels named
/// after their <see cref="Gameplay_UI"/> fields: "instructionPanel" ("StartPlaying"),
/// "pausePanel" ("ResumeBtn", "RetryBtn", "MainMenuBtn"), "levelCompletePanel" ("NextLevelBtn",
/// "CompleteMenuBtn", the offer "DoubleBtn"), "gameCompletePanel" ("FinalMenuBtn"),
/// "levelFailPanel" ("RetryLevelBtn", "FailMenuBtn", the offers "ReviveBtn" and "SkipBtn"),
/// "noVideoPanel" ("NoVideoClose") and "loadingPanel"; the pause button is "pauseBtn".
/// </summary>
public sealed partial class GamePlayScene : SceneDefinition
{
    public const string SceneName = nameof(Scenes.MyGamePlay);

    /// <summary>Where the case's face lets germs crawl (world units).</summary>
    public static readonly RectF GermArea = new(165, 205, 390, 590);

    /// <summary>The case's centre, in world units.</summary>
    public static readonly Vector2 CaseCentre = new(360, 560);

    /// <summary>
    /// Where the mascot's centre may stand: the case's face less half the mascot (110 × 135), so
    /// all of it stays on the case, off its rim, wherever the player taps.
    /// </summary>
    public static readonly RectF MascotArea = new(200, 255, 320, 500);

    /// <summary>The mascot's start: at the foot of the case's face.</summary>
    public static readonly Vector2 MascotStart = new(360, MascotArea.y);

    public override string Name => SceneName;

    public override void Build()
    {
        SharedObjects.AddSurvivors();
        var controllerObject = new GameObject("GameController");
        var controller = controllerObject.AddComponent<Kiv_GameController>();
        controller.PreviousScene = Scenes.MyMainMenu;
        controller.NextScene = Scenes.MyGamePlay;
        controller.GameWinDelay = 1f;
        controller.GameLooseDelay = 1f;
        controller.soundProps = Sounds(controllerObject.transform);

        Backdrop();
        var arena = BuildArena();
        controller.playerProps = SharedCollections.Characters.Select((c, i) => Character(i, c)).ToArray();

        var canvas = Ui.Canvas(sortingOrder: 10).transform;
        var hud = BuildHud(canvas, controller);
        var noVideo = NoVideoNotice.Build(canvas);
        BuildPanels(canvas, controller, noVideo);
        canvas.GetComponentInChildren<MenuCoinsText>(includeInactive: true)!.counters = canvas.GetComponentsInChildren<CoinsAdder>(includeInactive: true).ToArray();
        // Opened from the end panels' offers, so it sits above them.
        noVideo.transform.SetAsLastSibling();
        var back = controllerObject.AddComponent<LevelBackKey>();
        back.controller = controller;
        back.notice = noVideo;
        controller.gameplay_Level_Props = ChallengeLevels.All.Select((design, i) => Level(i, design, controller, arena, hud)).ToArray();
    }

    private static void Backdrop()
    {
        var go = new GameObject("Backdrop");
        go.transform.position = new Vector3(Ui.ScreenCentre, 0);
        var sprite = Content.Sprite(ChallengeArt.Backdrop);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = -10;
        if (sprite != null) go.transform.localScale = new Vector3(Ui.Width / sprite.size.X, Ui.Height / sprite.size.Y, 1);
    }

    private static Gameplay_PlayerProps Character(int index, SharedCollections.Character character)
    {
        var player = new GameObject($"Player_{index}");
        player.transform.position = new Vector3(MascotStart, 0);
        var renderer = player.AddComponent<MeshRenderer>();
        renderer.size = new Vector2(110, 135);
        renderer.sortingOrder = 6;
        var own = Content.Texture(character.Mascot);
        var other = Content.Texture(ChallengeArt.OtherLook(character.Mascot));
        renderer.sharedMaterials = [new Material(character.Name + "_Body") { mainTexture = own }];
        player.SetActive(false);
        return new Gameplay_PlayerProps
        {
            player = player,
            playerTextures = new[] { own, other }.OfType<Texture2D>().ToArray(),
        };
    }

    private static Gameplay_Level_Props Level(int index, GermLevelDesign design, Kiv_GameController controller, ArenaParts arena, HudParts hud)
    {
        var content = new GameObject($"Level_{index + 1}");
        var spawn = new GameObject("SpawnPoint", content.transform);
        spawn.transform.position = new Vector3(MascotStart, 0);
        var rush = content.AddComponent<GermRush>();
        rush.controller = controller;
        rush.arena = arena.Arena;
        rush.spawner = arena.Spawner;
        rush.waves = design.Waves;
        rush.toughGerms = design.Tough;
        rush.sparkles = design.Sparkles;
        rush.germSpeed = design.Speed;
        rush.dodging = design.Dodging;
        rush.waveInterval = design.WaveInterval;
        rush.splitAfter = design.SplitAfter;
        rush.area = GermArea;
        rush.mascotArea = MascotArea;
        rush.seed = 101 + index;
        rush.squashBurst = arena.Burst;
        rush.swatRing = arena.Ring;
        rush.squashSound = arena.SquashSound;
        rush.sparkleSound = arena.SparkleSound;
        rush.comboSound = arena.ComboSound;
        rush.shake = arena.Shake;
        rush.killsText = hud.Kills;
        rush.comboText = hud.Combo;
        content.SetActive(false);
        return new Gameplay_Level_Props
        {
            gameLevel = content,
            spawnPoint = spawn.transform,
            winReward = design.WinReward,
            loseReward = design.LoseReward,
            isKillingIncluded = true,
            targetsToKill = design.Germs,
            perKillReward = design.PerKill,
            isObjecttiveIncluded = design.Sparkles > 0,
            totalObjectives = design.Sparkles,
            perObjectiveReward = design.PerSparkle,
            isTimeBased = true,
            timeInSeconds = design.Seconds,
            timeReward = design.TimeReward,
            failOnTimeUp = true,
            showInstruction = true,
            levelInstruction = design.Instruction,
        };
    }
}
