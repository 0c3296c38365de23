using CaseCraft.Engine.Core;
using CaseCraft.Engine.Hosting;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Game.State;

/// <summary>
/// The runtime's SavedGame.json and when it is written. A change of progress marks the record
/// (<see cref="SaveData.MarkChanged"/>, which the record's mutators call); the step at the end of
/// every frame, after the scene load, writes a marked record once, whole, however many changes
/// the frame made, and a frame without one writes nothing. The end of the game writes what the
/// file does not hold yet. A write that failed is not tried again by the frames (a full disk would
/// be hit sixty times a second) but by the next change, by <see cref="VidivOdir_SaveLoad.SaveProgress"/>
/// and at the end of the game.
/// </summary>
public sealed class SavedGameFile
{
    /// <summary>The name of the frame step and of the exit step that write progress.</summary>
    public const string StepName = "save progress";

    private SavedGameFile(Runtime runtime)
    {
        Stored = new StoredFile(System.IO.Path.Combine(runtime.DataPath, VidivOdir_SaveLoad.FileName), "the saved game", runtime.Log);
        runtime.Steps.Join(FrameStage.EndOfFrame, StepName, _ =>
        {
            if (Marked) VidivOdir_SaveLoad.SaveProgress();
        });
        runtime.JoinExit(StepName, () => VidivOdir_SaveLoad.SaveProgress());
    }

    /// <summary>The current runtime's file; made, and its steps joined, on first use.</summary>
    public static SavedGameFile Current => Runtime.Current.Singleton(() => new SavedGameFile(Runtime.Current));

    internal StoredFile Stored { get; }

    public string Path => Stored.Path;

    /// <summary>A change was marked since a write was last tried.</summary>
    public bool Marked { get; private set; }

    /// <summary>The record holds a change that the file does not: marked, or its write failed.</summary>
    public bool Unsaved { get; private set; }

    /// <summary>How many times the file was written (or a write tried) in this runtime.</summary>
    public int Writes { get; private set; }

    internal void Mark()
    {
        Marked = true;
        Unsaved = true;
    }

    internal bool Write(byte[] content)
    {
        Writes++;
        bool written = Stored.Write(content);
        Marked = false;
        Unsaved = !written;
        return written;
    }
}
