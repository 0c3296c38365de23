using CaseCraft.Engine.Core;
using CaseCraft.Game.Levels;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Players;

/// <summary>
/// A player of the challenge's level scene "MyGamePlay" in the headless host: it starts a level
/// (by default the first) with a character, presses Play on the instruction and taps the germs
/// one by one until the case is clean. A goal not reached throws, saying which.
/// </summary>
public sealed class GermRushPlayer : IDisposable
{
    public const string Scene = "MyGamePlay";

    /// <param name="savedGame">The save file to start with, if any.</param>
    /// <param name="level">The level to play, counted from 0.</param>
    /// <param name="character">The character to play with, counted from 0.</param>
    /// <param name="texture">The character's colour: 0 its own, 1 the other.</param>
    public GermRushPlayer(string? savedGame = null, int level = 0, int character = 0, int texture = 0)
    {
        Host = PlayerHost.Create(savedGame);
        Host.Runtime.Enter();
        var game = GameManager.Instance;
        game.selectedLevel = level;
        game.selectedPlayer = character;
        game.selectedTexture = texture;
        Host.Start(Scene);
        Host.Step();
    }

    /// <summary>A player of a host already in the level scene (after a retry or the next level).</summary>
    public GermRushPlayer(GameHost running) => Host = running;

    public GameHost Host { get; }
    public Kiv_GameController Controller => Host.Get<Kiv_GameController>("GameController");
    public GermRush Rush => Host.Get<GermRush>($"Level_{Controller.currentLevel + 1}");

    /// <summary>The germs on the case that are still crawling, in spawn order.</summary>
    public IReadOnlyList<Germ> Crawling => Rush.Germs.Where(g => g.IsCrawling).ToList();

    /// <summary>Presses Play on the instruction once it is fully typed.</summary>
    public GermRushPlayer StartPlaying()
    {
        Host.RunSeconds(0.5f);
        Host.Click("StartPlaying");
        Host.Step();
        return this;
    }

    /// <summary>Taps a germ, then waits until the mascot can swat again.</summary>
    public void Squash(Germ germ)
    {
        Host.Click(germ.gameObject.name);
        Host.RunSeconds(Rush.SwatInterval + 0.05f);
    }

    /// <summary>Taps germ after germ until the level is won; fails after <paramref name="timeoutSeconds"/>.</summary>
    public GermRushPlayer CleanTheCase(float timeoutSeconds = 60f)
    {
        Host.RunUntil(() =>
        {
            if (Controller.IsSettled) return true;
            var next = Crawling.FirstOrDefault();
            if (next != null) Squash(next);
            return Controller.IsSettled;
        }, timeoutSeconds, "a clean case");
        return this;
    }

    /// <summary>Plays the level to its end panel: started, cleaned and the win shown.</summary>
    public GermRushPlayer Win()
    {
        StartPlaying().CleanTheCase();
        Host.RunUntil(() => Host.Get("levelCompletePanel").activeSelf || Host.Get("gameCompletePanel").activeSelf, 3f, "the win panel");
        return this;
    }

    public void Dispose() => Host.Dispose();
}
