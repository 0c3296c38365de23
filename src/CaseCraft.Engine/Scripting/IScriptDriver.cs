using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;

namespace CaseCraft.Engine.Scripting;

/// <summary>What the pointer verbs drive: the headless host or the real window.</summary>
public interface IScriptDriver
{
    Runtime Runtime { get; }

    /// <summary>Seconds of real time one frame advances.</summary>
    float FrameDelta { get; }

    /// <summary>Where the pointer is (reference pixels, origin lower left) and whether it is held, for the coming frames.</summary>
    void SetPointer(Vector2 reference, bool held);

    /// <summary>Runs one frame with the pointer as set.</summary>
    void Frame();

    /// <summary>Writes a screenshot; a headless driver logs a line instead.</summary>
    void Screenshot(string path);

    /// <summary>
    /// A key pressed in one frame and released in the next. The game sees it through its
    /// keyboard; the window first offers it to its own key bindings (full screen, …).
    /// </summary>
    void PressKey(KeyChord key)
    {
        Runtime.Keyboard.FeedKeys(key);
        Frame();
        Runtime.Keyboard.FeedKeys();
        Frame();
    }

    /// <summary>A file dropped onto the game: it arrives in one frame, and the next has none.</summary>
    void DropFile(string path)
    {
        Runtime.Drops.Feed([path]);
        Frame();
        Runtime.Drops.Feed([]);
        Frame();
    }
}
