namespace CaseCraft.Game.SceneFiles.Levels;

/// <summary>
/// How one level of Germ Rush plays: its waves of germs, the tough ones, the sparkles, how fast
/// the germs crawl and whether they dodge, its countdown and its coins.
/// </summary>
public sealed record GermLevelDesign(int[] Waves, int Tough, int Sparkles, float Speed, bool Dodging, int Seconds, string Instruction)
{
    public int Germs => Waves.Sum() + Tough;
    public int WinReward { get; init; } = 50;
    public int LoseReward { get; init; } = 10;
    public int PerKill { get; init; } = 2;
    public int PerSparkle { get; init; } = 5;
    public int TimeReward { get; init; } = 40;

    /// <summary>Seconds before the next wave comes even while germs are left.</summary>
    public float WaveInterval { get; init; } = 6f;

    /// <summary>Seconds a germ crawls before it splits in two; 0 for none.</summary>
    public float SplitAfter { get; init; }
}

/// <summary>The ten levels, each a little harder: more germs, faster, tougher, then dodging.</summary>
public static class ChallengeLevels
{
    public static readonly IReadOnlyList<GermLevelDesign> All =
    [
        new([3, 3], 0, 0, 45f, false, 40, "Germs on the case! Tap them to squash them before the time runs out.") { WinReward = 40 },
        new([5, 5], 0, 2, 55f, false, 40, "Tap where germs huddle to squash several in one go. Grab the sparkles too!") { WinReward = 50 },
        new([5, 5, 5], 1, 2, 65f, false, 35, "The helmeted germ is tough: it takes two swats.") { WinReward = 60 },
        new([6, 6, 6, 6], 2, 3, 75f, false, 20, "Germs left alone split in two! Squash three in a row quickly for a combo splash.") { WinReward = 70, SplitAfter = 4f, WaveInterval = 4f },
        new([6, 6, 6, 6, 6], 2, 3, 80f, true, 25, "Careful: these germs have learned to dodge. Be quick!") { WinReward = 80, SplitAfter = 4f, WaveInterval = 4f },
        new([7, 7, 7, 7, 7, 7], 3, 3, 90f, true, 23, "More dodgers, and faster. Tap where they run!") { WinReward = 90, SplitAfter = 3.5f, WaveInterval = 3.5f },
        new([7, 7, 8, 8, 8, 8, 8], 3, 4, 100f, true, 23, "Wave after wave. Keep your combo going!") { WinReward = 100, SplitAfter = 3.5f, WaveInterval = 3f },
        new([8, 8, 8, 8, 9, 9, 9, 9], 5, 4, 110f, true, 24, "Tough germs in every wave now.") { WinReward = 110, SplitAfter = 3f, WaveInterval = 3f },
        new([8, 9, 9, 9, 9, 10, 10, 10, 10], 5, 5, 120f, true, 27, "The germs are getting crafty. Stay sharp!") { WinReward = 120, SplitAfter = 3f, WaveInterval = 3f },
        new([9, 9, 10, 10, 10, 11, 11, 12, 12, 12], 7, 6, 130f, true, 26, "The great germ rush! Clean the whole case to win the challenge.") { WinReward = 150, SplitAfter = 3f, WaveInterval = 2.5f },
    ];
}
