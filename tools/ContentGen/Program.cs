using CaseCraft.ContentGen;
using CaseCraft.ContentGen.Audio;
using CaseCraft.ContentGen.Output;
using CaseCraft.ContentGen.Sprites;

// Hidden: "--sheet ..." renders a contact sheet of already generated sprites for a visual check.
if (args.Length > 0 && args[0] == "--sheet")
    return ContactSheet.Run(args[1..]);

if (args.Length is < 1 or > 2 || args.Any(a => a.StartsWith('-')))
{
    Console.Error.WriteLine("usage: dotnet run --project tools/ContentGen -- <repo>/content [<repo>/packaging/icons]");
    return 2;
}

var writer = new ContentWriter(args[0]);
foreach (var sprite in SpriteCatalog.All())
    writer.Write(sprite);
foreach (var sound in SoundCatalog.All())
    writer.Write(sound);
// The Windows and macOS icon files go beside the packaging files, not into the content every package carries.
IconBundleWriter.Write(Path.GetFullPath(args.Length == 2 ? args[1] : Path.Combine(args[0], "..", "packaging", "icons")));
writer.WriteReadme();
writer.PrintSummary();
return 0;
