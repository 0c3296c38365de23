using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Ads;

/// <summary>
/// The ads SDK's part of a runtime: the test ad network, made on first use, which ticks in real
/// time as a frame begins (its main-thread calls, finished loads, the shown ad's clock).
/// </summary>
public static class AdsRuntime
{
    extension(Runtime rt)
    {
        /// <summary>This process's ads SDK and the test ad network behind it.</summary>
        public TestAdNetwork Ads => rt.Subsystems.Get<TestAdNetwork>();
    }

    internal static void Join(Runtime rt)
    {
        rt.Subsystems.Add(() => new TestAdNetwork(rt));
        rt.Steps.Join(FrameStage.BeginFrame, "ads", d => rt.Ads.Tick(d));
    }
}
