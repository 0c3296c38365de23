using CaseCraft.ContentGen;
using CaseCraft.ContentGen.Audio;
using CaseCraft.ContentGen.Output;
using CaseCraft.ContentGen.Sprites;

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
