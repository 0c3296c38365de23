using CaseCraft.Engine.Content;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// The game's own font, shipped in the content folder so that every platform draws the same
/// letters without asking the system for one. tools/ContentGen draws the art's lettering with the
/// same file.
/// </summary>
internal static class FontLocator
{
    /// <summary>The font file's place in the content folder (its licence, OFL.txt, lies beside it).</summary>
    public const string RelativePath = "fonts/Comfortaa-Bold.ttf";

    /// <summary>
    /// The font file in the content folder that <paramref name="contentDirectory"/> names (null:
    /// the one found beside the executable), or null when there is no content folder or the file
    /// is not in it.
    /// </summary>
    public static string? Find(string? contentDirectory = null)
    {
        string? content = ContentRoot.Locate(contentDirectory);
        if (content == null) return null;
        string path = Path.Combine(content, RelativePath);
        return File.Exists(path) ? path : null;
    }
}
