using CaseCraft.Engine.Content;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Game.Gallery;

/// <summary>
/// Copies a gallery picture out of the game's data, under its own name; a name already taken
/// (the same picture exported again, or any other file) gets the next free one, "case-… (2).png",
/// so nothing there is ever overwritten. Each copy appears whole or not at all.
/// </summary>
public static class GalleryExport
{
    /// <summary>How many names are tried before the folder is taken to be unusable.</summary>
    public const int MaxNames = 1000;

    /// <summary>The name the <paramref name="n"/>-th copy of <paramref name="name"/> takes (n from 1).</summary>
    public static string NameFor(string name, int n) =>
        n <= 1 ? name : $"{Path.GetFileNameWithoutExtension(name)} ({n}){Path.GetExtension(name)}";

    /// <summary>Copies the picture into the folder (made when missing); the new file's path. Any thread; throws an <see cref="IOException"/> when it cannot.</summary>
    public static string Copy(string picture, string folder)
    {
        var bytes = FileProbe.ReadBounded(picture, ImageDecoder.MaxBytes, out string? problem)
            ?? throw new IOException($"{Path.GetFileName(picture)} could not be read: {problem}");
        Directory.CreateDirectory(folder);
        string name = Path.GetFileName(picture);
        for (int n = 1; n <= MaxNames; n++)
        {
            string path = Path.Combine(folder, NameFor(name, n));
            if (!File.Exists(path) && AtomicFile.TryCreate(path, bytes)) return path;
        }
        throw new IOException($"{folder} already holds {MaxNames} copies of {name}");
    }
}
