using System.Numerics;
using CaseCraft.Engine.Core;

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
}
