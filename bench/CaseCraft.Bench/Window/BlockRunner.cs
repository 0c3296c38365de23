namespace CaseCraft.Bench.Window;

/// <summary>
/// Runs variants side by side: a warm-up of each, then blocks of frames in turn until every
/// variant has its measured frames. The order of the variants rotates from round to round, so
/// none always follows the same neighbour, and the first frame of every block is not kept
/// (it pays for the switch from the other variant).
/// </summary>
internal static class BlockRunner
{
    public static void Run(IReadOnlyList<IBenchVariant> variants, int frames, int block, int warmup)
    {
        foreach (var v in variants)
            for (int i = 0; i < warmup; i++) v.Step(record: false);
        int kept = block - 1;
        int rounds = (frames + kept - 1) / kept;
        for (int round = 0; round < rounds; round++)
        {
            int take = Math.Min(kept, frames - round * kept);
            for (int k = 0; k < variants.Count; k++)
            {
                var v = variants[(k + round) % variants.Count];
                v.Step(record: false);
                for (int i = 0; i < take; i++) v.Step(record: true);
            }
        }
    }
}
