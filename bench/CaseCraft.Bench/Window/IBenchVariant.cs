using CaseCraft.Desktop.Hosting;

namespace CaseCraft.Bench.Window;

/// <summary>One side of a side-by-side measurement: a frame (or a stamp) that can be run again and again.</summary>
internal interface IBenchVariant
{
    string Name { get; }

    /// <summary>The whole step first, then its parts.</summary>
    IReadOnlyList<FrameStats> Samples { get; }

    /// <summary>Runs one step; its times are kept only when <paramref name="record"/> is set.</summary>
    void Step(bool record);
}
