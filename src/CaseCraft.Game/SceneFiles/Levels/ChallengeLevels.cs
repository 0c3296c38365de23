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
}

/// <summary>The ten levels, each a little harder: more germs, faster, tougher, then dodging.</summary>
public static class ChallengeLevels
{
    public static readonly IReadOnlyList<GermLevelDesign> All =
    [
        new([3, 3], 0, 0, 45f, false, 40, "Germs on the case! Tap them to squash them before the time runs out.") { WinReward = 40 },
        new([4, 4], 0, 2, 55f, false, 40, "Swipe across the case to squash several germs in one go. Grab the sparkles too!") { WinReward = 50 },
        new([4, 4, 4], 1, 2, 60f, false, 45, "The helmeted germ is tough: it takes two swats.") { WinReward = 60 },
        new([5, 5, 5], 1, 3, 70f, false, 45, "Squash three in a row quickly for a combo splash!") { WinReward = 70 },
        new([4, 5, 5], 1, 3, 70f, true, 50, "Careful: these germs have learned to dodge. Be quick!") { WinReward = 80 },
        new([5, 6, 6], 2, 3, 80f, true, 50, "More dodgers, and faster. Swipe where they run!") { WinReward = 90 },
        new([6, 6, 6, 6], 2, 4, 85f, true, 55, "Four waves are coming. Keep your combo going!") { WinReward = 100 },
        new([6, 7, 7, 7], 3, 4, 95f, true, 55, "Tough germs in every wave now.") { WinReward = 110 },
        new([7, 8, 8, 8], 3, 5, 105f, true, 60, "The germs are getting crafty. Stay sharp!") { WinReward = 120 },
        new([8, 8, 9, 9, 9], 4, 6, 115f, true, 70, "The great germ rush! Clean the whole case to win the challenge.") { WinReward = 150 },
    ];
}
