using CaseCraft.ContentGen;
using CaseCraft.ContentGen.Audio;
using CaseCraft.ContentGen.Output;
using CaseCraft.ContentGen.Sprites;

// Hidden: "--sheet ..." renders a contact sheet of already generated sprites for a visual check.
if (args.Length > 0 && args[0] == "--sheet")
    return ContactSheet.Run(args[1..]);

if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: dotnet run --project tools/ContentGen -- <repo>/content");
    return 2;
}

var writer = new ContentWriter(args[0]);
foreach (var sprite in SpriteCatalog.All())
    writer.Write(sprite);
foreach (var sound in SoundCatalog.All())
    writer.Write(sound);
writer.WriteReadme();
writer.PrintSummary();
return 0;
