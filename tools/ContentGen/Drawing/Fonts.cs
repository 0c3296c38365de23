using SkiaSharp;

namespace CaseCraft.ContentGen.Drawing;

/// <summary>
/// The lettering font: the game's own font file from the repository's content/fonts, the one the
/// window draws its text with, so the art's letters and the game's text match on every machine.
/// </summary>
internal static class Fonts
{
    private const string RelativePath = "content/fonts/Comfortaa-Bold.ttf";

    /// <summary>
    /// Filled on first use and then kept, even when it holds the default, so the search is not
    /// repeated.
    /// </summary>
    private static SKTypeface? _bold;

    public static SKTypeface Bold => _bold ??= Load();

    // The generator may write into any folder, so the font is looked up from where it was built
    // (tools/ContentGen/bin/...), up to the repository's root.
    private static SKTypeface Load()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string file = Path.Combine(dir.FullName, RelativePath);
            if (!File.Exists(file)) continue;
            var typeface = SKTypeface.FromFile(file)
                ?? throw new InvalidOperationException($"font: {file} cannot be read as a font");
            Console.WriteLine($"font: {file}");
            return typeface;
        }
        throw new FileNotFoundException($"font: no {RelativePath} above {AppContext.BaseDirectory}");
    }
}
