using System.Diagnostics;
using System.Globalization;
using CaseCraft.Desktop;
using CaseCraft.Desktop.Platform;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Desktop.RenderCheck;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using Raylib_cs;

// Draws the render pattern with the desktop renderer and saves it, for the desktop tests:
//   RenderCheck OUT.png WIDTHxHEIGHT
// prints "text-width: W" (the font's measure of the pattern text) and "uploads: N".
if (args.Length < 2 || !CommandLine.TryParseSize(args[1], out int width, out int height))
{
    Console.Error.WriteLine("usage: RenderCheck OUT.png WIDTHxHEIGHT");
    return 2;
}

using var window = GameWindow.TryOpen(width, height, out string? error);
if (window == null)
{
    Console.Error.WriteLine(error);
    return 1;
}
var log = new LogSink();
using var text = TextRenderer.Load(log);
using var renderer = new DrawListRenderer(text, log);
var pattern = new RenderPattern();
var list = new DrawList();
const int frames = 3;
for (int frame = 1; frame <= frames; frame++)
{
    pattern.Build(list, frame);
    list.Sort();
    var box = new Letterbox(window.Width, window.Height);
    Raylib.BeginDrawing();
    renderer.Draw(list, box);
    if (frame == frames) ScreenCapture.SavePng(args[0]);
    Raylib.EndDrawing();
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"text-width: {text.Measure(RenderPattern.Text, RenderPattern.TextSize).X:0.0}"));
Console.WriteLine($"uploads: {renderer.Textures.Uploads}");
return 0;
