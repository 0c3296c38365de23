using CaseCraft.Engine.Tests.Core;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Animation;

internal static class AnimationHost
{
    /// <summary>A frame of 1/16 s: clip times stay exact binary fractions, so poses compare exactly.</summary>
    public const float Dt = 1f / 16f;

    /// <summary>A started host whose only scene is built by <paramref name="build"/>, stepping 1/16 s frames.</summary>
    public static GameHost Run(Action build)
    {
        var host = Hosts.Started(("Anim", build));
        host.FrameDelta = Dt;
        return host;
    }

    public static int Frames(double seconds) => (int)Math.Round(seconds / Dt);
}
