namespace CaseCraft.Engine.Content;

/// <summary>Finds the game's content folder (sprites, sounds, Resources).</summary>
public static class ContentRoot
{
    public const string FolderName = "content";

    /// <summary>
    /// The override when given; else the first folder named "content" holding "sprites" or
    /// "Resources" beside the executable or beside one of its parent folders, or in such a
    /// folder's "Resources" (where a macOS app bundle keeps it: Contents/MacOS holds the
    /// executable, Contents/Resources the content); null if there is none.
    /// </summary>
    public static string? Locate(string? overrideDir) => Locate(overrideDir, AppContext.BaseDirectory);

    internal static string? Locate(string? overrideDir, string startDir)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        for (var dir = new DirectoryInfo(Path.GetFullPath(startDir)); dir != null; dir = dir.Parent)
        {
            foreach (string candidate in new[] { Path.Combine(dir.FullName, FolderName), Path.Combine(dir.FullName, "Resources", FolderName) })
            {
                if (Directory.Exists(Path.Combine(candidate, "sprites")) || Directory.Exists(Path.Combine(candidate, "Resources")))
                    return candidate;
            }
        }
        return null;
    }
}
