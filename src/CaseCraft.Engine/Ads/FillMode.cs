namespace CaseCraft.Engine.Ads;

/// <summary>Whether the test ad network fills the loads it is asked for.</summary>
public enum FillMode
{
    /// <summary>Every load is filled after the latency (unless a failure is scripted).</summary>
    Always,

    /// <summary>Every load fails with a no-fill error after the latency.</summary>
    Never,
}
