using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Hosting;

/// <summary>Where the engine's own work joins a new runtime's frame (the order is the runtime's <see cref="Runtime.Frame"/>).</summary>
internal static class EngineSteps
{
    internal static void Join(Runtime rt)
    {
        var steps = rt.Steps;
        // Subsystems are made on first use, so each step reaches its subsystem through the runtime.
        steps.Join(FrameStage.BeginFrame, "audio", d => rt.Audio.Advance(d));
        steps.Join(FrameStage.BeginFrame, "ads", d => rt.Ads.Tick(d));
        steps.Join(FrameStage.Start, "Start", _ => rt.Lifecycle.RunStarts());
        steps.Join(FrameStage.FixedStep, "FixedUpdate", _ => rt.Lifecycle.RunFixedUpdates());
        steps.Join(FrameStage.FixedStep, "triggers", _ => rt.Physics.Step());
        steps.Join(FrameStage.Pointer, "pointers", _ => rt.Pointers.Route());
        steps.Join(FrameStage.Update, "Update", _ => rt.Lifecycle.RunUpdates());
        steps.Join(FrameStage.Update, "routines", _ => rt.Coroutines.Step());
        steps.Join(FrameStage.Update, "delayed calls", _ => rt.Invokes.Step());
        steps.Join(FrameStage.Tween, "tweens", _ => rt.Tweens.Step());
        steps.Join(FrameStage.LateUpdate, "LateUpdate", _ => rt.Lifecycle.RunLateUpdates());
        steps.Join(FrameStage.Render, "draw list", _ => rt.Renderer.Render());
        steps.Join(FrameStage.EndOfFrame, "end-of-frame routines", _ => rt.Coroutines.StepEndOfFrame());
        steps.Join(FrameStage.EndOfFrame, "destroy queue", _ => rt.Lifecycle.RunDestroyQueue());
        steps.Join(FrameStage.EndOfFrame, "scene load", _ => rt.Scenes.EndOfFrame());
    }
}
