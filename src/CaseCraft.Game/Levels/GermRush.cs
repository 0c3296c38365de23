using System.Globalization;
using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Levels;

/// <summary>
/// One level of Germ Rush: germs come in waves from <see cref="spawner"/> and crawl over the case;
/// the player's mascot swats them where the player taps or swipes. Each squash counts in
/// <c>GameManager.totalKills</c>, each sparkle taken in <c>objectivesAchieved</c>; the last germ
/// squashed wins the level. The character's stats set the swat's reach, how soon it is ready
/// again (speed) and how long a chain of squashes lasts (combo); every third squash in a chain
/// splashes the nearest germ left. On later levels a germ left crawling for
/// <see cref="splitAfter"/> seconds splits in two, so a slow player faces more and more of them.
/// Lives on the level's content object, which the controller shows when play begins.
/// </summary>
public sealed partial class GermRush : Behaviour
{
    public Kiv_GameController? controller;
    public GermArena? arena;
    public MyEnemySpawner? spawner;

    /// <summary>Germs of each wave, in order.</summary>
    public int[] waves = [3, 3];

    /// <summary>Tough germs (two swats each) of the level, one per wave from the second wave on.</summary>
    public int toughGerms;

    /// <summary>Sparkles of the level, shared out over the waves.</summary>
    public int sparkles;

    /// <summary>Seconds of game time before the next wave comes anyway.</summary>
    public float waveInterval = 6f;

    /// <summary>Seconds a germ crawls before it splits in two; 0 for germs that never split.</summary>
    public float splitAfter;

    /// <summary>No germ splits while this many crawl.</summary>
    public int maxCrawling = 24;

    public float germSpeed = 60f;
    public bool dodging;
    public RectF area = new(140, 200, 440, 760);

    /// <summary>Where the mascot's centre may go, so the mascot never leaves the case.</summary>
    public RectF mascotArea = new(195, 270, 330, 650);
    public int seed = 1;

    public ParticleEmitter? squashBurst;

    /// <summary>Flashes where a swat lands, as wide as its reach.</summary>
    public SpriteRenderer? swatRing;

    public AudioSource? squashSound;
    public AudioSource? sparkleSound;
    public AudioSource? comboSound;
    public ArenaShake? shake;
    public Text? killsText;
    public Text? comboText;

    private readonly List<Germ> _germs = new();
    private readonly List<Sparkle> _sparkles = new();
    private Random _random = new(1);
    private int _spawnedGerms;
    private int _spawnedSparkles;
    private int _splits;
    private bool _allSpawned;
    private GameObject? _mascot;
    private Vector3 _mascotHome;
    private Vector2 _mascotTarget;
    private float _hop;

    /// <summary>Germs the level has brought so far and will bring: its waves and the germs split off.</summary>
    public int TotalGerms => waves.Sum() + toughGerms + _splits;

    /// <summary>Germs still crawling.</summary>
    public int AliveGerms => _germs.Count(g => g.IsCrawling);

    /// <summary>The germs made so far, in spawn order (squashed ones included until they are gone).</summary>
    public IReadOnlyList<Germ> Germs => _germs;

    protected override void Start()
    {
        _random = new Random(seed);
        ApplyStats();
        if (spawner != null) spawner.Spawned += OnSpawned;
        if (arena != null) arena.Swatting += Swat;
        var player = controller != null && controller.currentPlayer >= 0 && controller.currentPlayer < controller.playerProps.Length
            ? controller.playerProps[controller.currentPlayer].player : null;
        if (player != null)
        {
            _mascot = player;
            _mascotHome = player.transform.position;
            _mascotTarget = OnCase(new Vector2(_mascotHome.X, _mascotHome.Y));
        }
        comboText?.gameObject.SetActive(false);
        ShowKills();
        StartCoroutine(Waves());
    }

    protected override void OnDestroy()
    {
        if (spawner != null) spawner.Spawned -= OnSpawned;
        if (arena != null) arena.Swatting -= Swat;
    }

    protected override void Update()
    {
        var held = arena?.Held;
        foreach (var germ in _germs) germ.Pointer = held;
        _germs.RemoveAll(g => g.IsDestroyed);
        _sparkles.RemoveAll(s => s.IsDestroyed);
        SwatWaiting();
        SplitOld();
        MoveMascot();
        FadeCombo();
        FadeRing();
    }

    private IEnumerator<Wait> Waves()
    {
        int toughLeft = toughGerms;
        for (int w = 0; w < waves.Length; w++)
        {
            int tough = w > 0 && toughLeft > 0 ? 1 : 0;
            // Whatever tough germs the later waves could not take come with the last one.
            if (w == waves.Length - 1) tough = toughLeft;
            toughLeft -= tough;
            int shine = SparklesOfWave(w);
            spawner?.Spawn(waves[w], tough, shine);
            if (w == waves.Length - 1) break;
            float next = Time.time + waveInterval;
            yield return Wait.Until(() => AliveGerms == 0 || Time.time >= next);
            if (AliveGerms == 0) yield return Wait.ForSeconds(0.6f);
        }
        _allSpawned = true;
        CheckCleared();
    }

    private int SparklesOfWave(int wave)
    {
        int before = sparkles * wave / waves.Length;
        int upTo = sparkles * (wave + 1) / waves.Length;
        return upTo - before;
    }

    private void OnSpawned(GameObject copy)
    {
        if (copy.GetComponent<Germ>() is { } germ)
        {
            copy.name = "Germ_" + _spawnedGerms.ToString(CultureInfo.InvariantCulture);
            _spawnedGerms++;
            germ.speed = germSpeed * (0.85f + 0.3f * (float)_random.NextDouble());
            germ.dodges = dodging;
            germ.area = area;
            germ.seed = _random.Next(1, int.MaxValue);
            _germs.Add(germ);
        }
        else if (copy.GetComponent<Sparkle>() is { } sparkle)
        {
            copy.name = "Sparkle_" + _spawnedSparkles.ToString(CultureInfo.InvariantCulture);
            _spawnedSparkles++;
            var at = new Vector2(area.x + 30 + (float)_random.NextDouble() * (area.width - 60), area.y + 30 + (float)_random.NextDouble() * (area.height - 60));
            copy.transform.localPosition = new Vector3(at, 0);
            _sparkles.Add(sparkle);
        }
        copy.SetActive(true);
    }

    // A germ split off a tough one is a plain one; it starts where its parent crawls.
    private void SplitOld()
    {
        if (splitAfter <= 0f || spawner == null || controller == null || controller.IsSettled) return;
        int crawling = AliveGerms;
        foreach (var germ in _germs.ToList())
        {
            if (crawling >= maxCrawling) break;
            if (!germ.IsCrawling || germ.Age < splitAfter) continue;
            germ.Age = 0f;
            int before = _germs.Count;
            spawner.SpawNow(spawner.robotPrefabs, null, 1);
            if (_germs.Count == before) continue;
            var child = _germs[^1];
            child.transform.localPosition = germ.transform.localPosition;
            child.Sprout();
            _splits++;
            crawling++;
        }
        if (_splits > 0) ShowKills();
    }

    private void CheckCleared()
    {
        if (!_allSpawned || AliveGerms > 0 || controller == null || controller.IsSettled) return;
        controller.LevelComplete();
    }

    private void ShowKills()
    {
        if (killsText != null)
            killsText.text = $"{GameManager.Instance.totalKills.ToString(CultureInfo.InvariantCulture)} / {TotalGerms.ToString(CultureInfo.InvariantCulture)}";
    }

    private Vector2 OnCase(Vector2 point) =>
        new(Math.Clamp(point.X, mascotArea.xMin, mascotArea.xMax), Math.Clamp(point.Y, mascotArea.yMin, mascotArea.yMax));

    private void MoveMascot()
    {
        if (_mascot == null || _mascot.IsDestroyed) return;
        var p = _mascot.transform.position;
        var at = new Vector2(p.X, p.Y);
        var to = _mascotTarget - at;
        float distance = to.Length();
        float step = HopSpeed * Time.deltaTime;
        if (distance > 1f)
        {
            at += to / distance * Math.Min(distance, step);
            _hop += Time.deltaTime * 14f;
        }
        else _hop = 0f;
        _mascot.transform.position = new Vector3(at, p.Z);
        float squish = 1f + 0.08f * MathF.Sin(_hop);
        _mascot.transform.localScale = new Vector3(squish, 1f / squish, 1f);
    }
}
