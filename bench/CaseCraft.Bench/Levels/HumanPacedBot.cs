using System.Numerics;
using CaseCraft.Game.Levels;
using CaseCraft.Game.Players;
using CaseCraft.Game.State;

namespace CaseCraft.Bench.Levels;

/// <summary>How one level played by the bot ended.</summary>
internal sealed record BotResult(bool Won, int SecondsLeft, int Stars, int Kills, int Germs, int Taps, int LongestChain);

/// <summary>
/// Plays one level of Germ Rush as a person does, through the real scene in the headless host:
/// a tap every 1/3 to 1/2 s (2 to 3 taps a second), each aimed where a germ was a reaction time
/// (250 ms) earlier, with a finger's scatter, held for 0.1 s. It aims at the germ with the most
/// others around it within the swat's ring, the nearest to its last tap among equals, and does
/// not tap again at a germ it tapped within the reaction time. Sparkles it leaves alone.
/// </summary>
internal sealed class HumanPacedBot
{
    public const float ReactionSeconds = 0.25f;
    public const float FastestTap = 1f / 3f, SlowestTap = 1f / 2f;
    public const float HoldSeconds = 0.1f;
    public const float AimScatter = 10f;

    // The ring a swat flashes, which is all a player sees of the reach: the swat's reach and a germ's half size.
    private const float GermRadius = 30f;

    private readonly Random _random;
    private readonly Queue<(float Time, List<(Germ Germ, Vector2 At)> Seen)> _seen = new();
    private readonly Dictionary<Germ, float> _tapped = new();

    public HumanPacedBot(int seed) => _random = new Random(seed);

    public BotResult Play(string savedGame, int level, int character)
    {
        using var player = new GermRushPlayer(savedGame, level, character);
        var host = player.Host;
        float now = 0f;
        host.FrameStepped += () =>
        {
            now += host.FrameDelta;
            _seen.Enqueue((now, player.Rush.Germs.Where(g => g.IsCrawling).Select(g => (g, host.Pointer.CentreOf(g.gameObject))).ToList()));
            while (_seen.Count > 1 && _seen.Peek().Time < now - ReactionSeconds) _seen.Dequeue();
        };
        player.StartPlaying();
        var controller = player.Controller;
        var rush = player.Rush;
        int taps = 0, longest = 0;
        var last = host.Pointer.CentreOf(rush.gameObject);
        while (!controller.IsSettled)
        {
            float next = now + FastestTap + (float)_random.NextDouble() * (SlowestTap - FastestTap);
            if (Aim(now, rush.Reach + GermRadius, last) is { } target)
            {
                last = target.At + Scatter();
                host.Pointer.Down(last);
                host.Pointer.Wait(HoldSeconds);
                host.Pointer.Up();
                _tapped[target.Germ] = now;
                taps++;
                longest = Math.Max(longest, rush.Chain);
            }
            host.Pointer.Wait(Math.Max(host.FrameDelta, next - now));
            longest = Math.Max(longest, rush.Chain);
        }
        host.RunSeconds(controller.GameWinDelay + 0.2f);
        bool won = host.Get("levelCompletePanel").activeSelf || host.Get("gameCompletePanel").activeSelf;
        var props = controller.CurrentLevel!;
        int stars = won ? EndPanelRewards.Stars(controller.SecondsLeft, props.timeInSeconds) : 0;
        return new BotResult(won, controller.SecondsLeft, stars, GameManager.Instance.totalKills, rush.TotalGerms, taps, longest);
    }

    // What the player saw a reaction time ago: the germ to go for, and where it was then.
    private (Germ Germ, Vector2 At)? Aim(float now, float ring, Vector2 last)
    {
        if (_seen.Count == 0) return null;
        var seen = _seen.Peek().Seen
            .Where(s => !s.Germ.IsDestroyed && !(_tapped.TryGetValue(s.Germ, out float at) && now - at <= ReactionSeconds))
            .ToList();
        if (seen.Count == 0) return null;
        return seen
            .OrderByDescending(s => seen.Count(o => Vector2.Distance(o.At, s.At) <= ring))
            .ThenBy(s => Vector2.Distance(s.At, last))
            .First();
    }

    private Vector2 Scatter()
    {
        // A normal spread from two uniform draws.
        double u = 1 - _random.NextDouble(), v = _random.NextDouble();
        double r = Math.Sqrt(-2 * Math.Log(u)) * AimScatter, a = 2 * Math.PI * v;
        return new Vector2((float)(r * Math.Cos(a)), (float)(r * Math.Sin(a)));
    }
}
