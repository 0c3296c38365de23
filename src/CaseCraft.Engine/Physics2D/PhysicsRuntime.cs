using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Physics2D;

/// <summary>Physics' part of a runtime: the colliders, whose trigger contacts are worked out at each fixed step after <c>FixedUpdate</c>.</summary>
public static class PhysicsRuntime
{
    extension(Runtime rt)
    {
        /// <summary>Trigger contacts at the fixed steps.</summary>
        public PhysicsWorld2D Physics => rt.Subsystems.Get<PhysicsWorld2D>();
    }

    internal static void Join(Runtime rt)
    {
        rt.Subsystems.Add(() => new PhysicsWorld2D(rt));
        rt.Steps.Join(FrameStage.FixedStep, "triggers", _ => rt.Physics.Step());
    }
}
