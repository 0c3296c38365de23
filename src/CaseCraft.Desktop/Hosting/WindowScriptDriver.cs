/*
 * Passes a script's steps to the window session, sending the stored pointer with each frame or
 * key; a closed window or an exit signal ends the script by exception.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Scripting;

namespace CaseCraft.Desktop.Hosting;

/// <summary>Plays a script's pointer steps in the real window; shots capture what the window shows.</summary>
internal sealed class WindowScriptDriver(WindowSession session, ExitSignals signals) : IScriptDriver
{
    private ScriptedPointer _pointer = new(ReferenceResolution.Centre, false);

    public Runtime Runtime => session.Runtime;

    public float FrameDelta => 1f / DesktopSettings.FramesPerSecond;

    public void SetPointer(Vector2 reference, bool held) => _pointer = new ScriptedPointer(reference, held);

    public void Frame()
    {
        StopWhenAsked();
        // Giving a pointer makes the session step exactly 1/60 s, matching FrameDelta, instead of
        // the measured time.
        session.RunFrame(_pointer);
    }

    public void PressKey(CaseCraft.Engine.Input.KeyChord key)
    {
        StopWhenAsked();
        // Runs two frames, key down then released, after a single stop check.
        session.PressKey(key, _pointer);
    }

    private void StopWhenAsked()
    {
        if (session.CloseRequested) throw new ScriptException("the window was closed");
        if (signals.Received) throw new ScriptException("stopped by " + signals.Name);
    }

    public void Screenshot(string path)
    {
        // Draws the last frame again without advancing the game.
        session.Redraw(path);
        Runtime.Log.Info($"Screenshot saved to {path}");
    }
}
