using System.Globalization;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Ads;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Levels;

/// <summary>
/// Runs one level of the level scene. The scene holds every level and every character; the
/// controller keeps the selected ones, places the character at the level's spawn point in its
/// chosen colour, types the level's instruction, runs its countdown, and settles its end once:
/// rewards and bonuses, the next level unlocked, the matching panel, the save. The level's own
/// gameplay calls <see cref="LevelComplete"/>; the countdown (or the gameplay) calls
/// <see cref="LevelFailed"/>.
/// </summary>
public sealed partial class Kiv_GameController : Behaviour
{
    /// <summary>The scene name the analytics texts carry.</summary>
    public const string AnalyticsScene = "Game Play";

    public GamePlay_Sounds soundProps = new();
    public Gameplay_UI gameplay_UI = new();
    public Gameplay_PlayerProps[] playerProps = [];
    public Gameplay_Level_Props[] gameplay_Level_Props = [];
    public bool isDebug;
    public int playLevel;
    public int currentPlayer;
    public int currentTexture;
    public Scenes PreviousScene;
    public Scenes NextScene;
    public float GameWinDelay;
    public float GameLooseDelay;
    public int SequenceID = 3;
    public int totalMinutes;
    public int totalSeconds;
    public string? levelTime;
    public string? _Minutes;
    public string? _Seconds;
    public string _Zero = "0";
    public string _Colon = " : ";
    public bool timerPaused;
    public int currentLevel;
    public int totalReward;

    private bool _propsSet;
    private bool _settled;
    private bool _doubled;
    private bool _leaving;

    /// <summary>The level's end has been settled (won or lost); later calls change nothing.</summary>
    public bool IsSettled => _settled;

    /// <summary>The level is under way: started, not settled, not being left.</summary>
    public bool IsPlaying => _propsSet && !_settled && !_leaving;

    /// <summary>The level record being played, or null in a scene without levels.</summary>
    public Gameplay_Level_Props? CurrentLevel => currentLevel >= 0 && currentLevel < gameplay_Level_Props.Length ? gameplay_Level_Props[currentLevel] : null;

    /// <summary>The level number shown and reported: counted from 1.</summary>
    public string LevelNumber => (currentLevel + 1).ToString(CultureInfo.InvariantCulture);

    private Gameplay_PlayerProps? CurrentPlayer => currentPlayer >= 0 && currentPlayer < playerProps.Length ? playerProps[currentPlayer] : null;

    protected override void Start()
    {
        Time.timeScale = 1f;
        AudioListener.pause = false;
        var game = GameManager.Instance;
        game.totalKills = 0;
        game.objectivesAchieved = 0;
        game.stopPlaying = false;
        game.showStats = false;
        gameplay_UI.pauseBtn?.SetActive(false);
        LoadOnce.Run();
        if (isDebug)
        {
            game.selectedLevel = playLevel - 1;
            game.selectedPlayer = currentPlayer - 1;
            game.selectedTexture = currentTexture - 1;
        }

        // A selection from elsewhere (another scene, an old state) must still name a level and a
        // character of this scene; it is brought into range and kept so, so Next counts from it.
        game.selectedLevel = InRange(game.selectedLevel, gameplay_Level_Props.Length);
        game.selectedPlayer = InRange(game.selectedPlayer, playerProps.Length);
        currentLevel = game.selectedLevel;
        currentPlayer = game.selectedPlayer;
        Show(gameplay_UI.gameLevel, LevelNumber);
        ShowCoins();

        if (CurrentLevel is { } level)
        {
            totalMinutes = level.timeInSeconds / 60;
            totalSeconds = level.timeInSeconds % 60;
            SetTime();
            if (level.showInstruction) StartCoroutine(ShowStartInstruction());
            else
            {
                // The level is set up when play begins, whatever kind it is, so its content and
                // character are in place and the pause button shows for timed levels too.
                SetInitialProps();
                if (level.isTimeBased) StartCoroutine(TimeManager());
            }
            if (!level.isTimeBased) gameplay_UI.levelTime?.transform.parent?.gameObject.SetActive(false);
        }
        GamePlaySettings();
        LogEvents.Instance.EventStarted(AnalyticsScene, $"gameplay_{LevelNumber}_started", "started");
    }

    /// <summary>Bound to the instruction panel's play button.</summary>
    public void StartPlaying()
    {
        if (_settled || CurrentLevel is not { } level) return;
        Time.timeScale = 1f;
        gameplay_UI.instructionPanel?.SetActive(false);
        SetInitialProps();
        if (level.isTimeBased && !_timerRunning) StartCoroutine(TimeManager());
    }

    /// <summary>Has no effect.</summary>
    public void CheckLevelStatus() { }

    private void GamePlaySettings()
    {
        var save = SaveData.Instance;
        if (!save.isMusic) Disable(soundProps.bgMusic);
        if (!save.isSound)
        {
            Disable(soundProps.countDownSFX);
            Disable(soundProps.defaultBtnSFX);
            Disable(soundProps.gameCompleteSFX);
            Disable(soundProps.loseSFX);
            Disable(soundProps.winSFX);
        }
    }

    private void SetInitialProps()
    {
        if (_propsSet) return;
        _propsSet = true;
        gameplay_UI.pauseBtn?.SetActive(true);
        for (int i = 0; i < gameplay_Level_Props.Length; i++)
        {
            var content = gameplay_Level_Props[i].gameLevel;
            if (i == currentLevel) content?.SetActive(true);
            else if (content != null) Destroy(content);
        }
        var spawn = CurrentLevel?.spawnPoint;
        for (int i = 0; i < playerProps.Length; i++)
        {
            var props = playerProps[i];
            if (i != currentPlayer)
            {
                if (props.player != null) Destroy(props.player);
                continue;
            }
            if (props.playerCamera != null)
            {
                props.playerCamera.SetActive(true);
                if (props.playerCamera.GetComponentInChildren<Camera>(includeInactive: true) is { } cam) cam.enabled = true;
            }
            props.playerControls?.SetActive(true);
            if (props.player == null) continue;
            if (spawn != null) props.player.transform.SetPositionAndRotation(spawn.position, spawn.rotation);
            props.player.SetActive(true);
            if (props.playerTextures.Length > 0) SetMaterials();
        }
    }

    private void SetMaterials()
    {
        if (CurrentPlayer is not { player: { } player } props || props.playerTextures.Length == 0) return;
        // A colour index from elsewhere that this character lacks falls back to its first colour.
        int texture = GameManager.Instance.selectedTexture;
        if (texture < 0 || texture >= props.playerTextures.Length) texture = 0;
        Helper.SetTextures(player, props.playerTextures[texture]);
    }

    private void ShowCoins() => Show(gameplay_UI.totalCoins, CoinText.Of(SaveData.Instance.Coins));

    private static void Show(Engine.UI.Text? text, string value)
    {
        if (text != null) text.text = value;
    }

    private static void Disable(AudioSource? source)
    {
        if (source != null) source.enabled = false;
    }

    private static int InRange(int index, int count) => count == 0 ? 0 : Math.Clamp(index, 0, count - 1);
}
