using CaseCraft.Game.Rewards;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.MainMenu;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Rewards;

/// <summary>
/// The main menu on a clock the test sets. Each <see cref="Visit"/> is the player starting the
/// game again ("a new process") on the same data directory at that time.
/// </summary>
internal sealed class RewardHosts : IDisposable
{
    public static readonly DateTime Monday = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc);

    private readonly TempData _data = new();
    private GameHost? _host;

    /// <summary>The clock of the running game; tests move it while the menu is open.</summary>
    public DateTime Now { get; set; }

    public string DataPath => _data.Path;

    public GameHost Host => _host ?? throw new InvalidOperationException("Visit the menu first");

    /// <summary>Starts the game at the main menu at <paramref name="at"/>, its first frame run.</summary>
    public GameHost Visit(DateTime at)
    {
        Now = at;
        _host?.Dispose();
        _host = new GameHost(GameBuild.Scenes, _data.Path);
        RewardClock.Instance.UtcNow = () => Now;
        _host.Start(MainMenuScene.SceneName).Step();
        return _host;
    }

    /// <summary>Visits <paramref name="dayOffset"/> days after <see cref="Monday"/>, at the same time of day.</summary>
    public GameHost VisitDay(int dayOffset) => Visit(Monday.AddDays(dayOffset));

    public void Dispose()
    {
        _host?.Dispose();
        _data.Dispose();
    }
}
