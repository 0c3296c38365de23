using System.Text;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Desktop;

/// <summary>Reads a --script file: a regular file of bounded size, split into lines.</summary>
internal static class ScriptFile
{
    /// <summary>A script longer than this is not one a person wrote; it is refused before anything runs.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    /// <summary>The lines of the script, or null and a message that names the file.</summary>
    public static string[]? ReadLines(string path, out string? error)
    {
        byte[]? content = FileProbe.ReadBounded(path, MaxBytes, out string? problem);
        if (content == null)
        {
            error = problem == null ? $"Script file '{path}' does not exist" : $"Script '{path}' cannot be read: {problem}";
            return null;
        }
        error = null;
        var lines = new List<string>();
        using var reader = new StringReader(Encoding.UTF8.GetString(content));
        for (string? line = reader.ReadLine(); line != null; line = reader.ReadLine()) lines.Add(line);
        return lines.ToArray();
    }
}
