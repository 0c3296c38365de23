/*
 * Steps the runtime for a script without drawing: SetPointer only stores the pointer, and each
 * Frame feeds it before advancing the game, so a held position lasts until the script changes it.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Scripting;

namespace CaseCraft.Desktop.Hosting;

/// <summary>Plays a script's pointer steps without a window, 1/60 s a frame; shots only log a line.</summary>
internal sealed class HeadlessScriptDriver(Runtime runtime, RunStats? stats, ExitSignals signals) : IScriptDriver
{
    private Vector2 _pointer = ReferenceResolution.Centre;
    private bool _held;

    public Runtime Runtime => runtime;

    public float FrameDelta => 1f / DesktopSettings.FramesPerSecond;

    public void SetPointer(Vector2 reference, bool held)
    {
        _pointer = reference;
        _held = held;
    }

    public void Frame()
    {
        // Checked before the step, so no frame runs once a signal has arrived.
        if (signals.Received) throw new ScriptException("stopped by " + signals.Name);
        runtime.Pointer.Feed(runtime.Pointer.FromReference(_pointer), _held);
        runtime.Frame(FrameDelta);
        stats?.AddFrame(runtime);
        // Only the first call counts: it starts the CPU measurement.
        stats?.FrameShown();
    }

    public void Screenshot(string path) => runtime.Log.Info($"Headless run: no screenshot is written to {path}");
}
