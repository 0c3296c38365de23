using System.Diagnostics;
using System.Globalization;
using CaseCraft.Desktop;
using CaseCraft.Desktop.Platform;
using CaseCraft.Desktop.RenderCheck;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Rendering;
using Raylib_cs;

// Draws the render pattern with the desktop renderer and saves it, for the desktop tests:
//   RenderCheck OUT.png WIDTHxHEIGHT [CAPTURE.png]
// or plays a scene through a script and compares the window's kept picture with a full redraw
// each frame (see KeptPictureCheck), resizing the window to the second size at the given frame:
//   RenderCheck FOLDER WIDTHxHEIGHT --kept SCENE SCRIPT FRAME WIDTHxHEIGHT [target]
// ("target": the picture kept in a render target even where the back buffer could keep it)
// prints "text-width: W" (the font's measure of the pattern text; "text-width before the window"
// and "... before the upload" as the font read ahead of the window measured it) and "uploads: N". With
// CAPTURE.png it also captures the whole pattern as the game's pictures are captured, at half
// the reference size, and saves that.
if (args.Length < 2 || !CommandLine.TryParseSize(args[1], out int width, out int height))
{
    Console.Error.WriteLine("usage: RenderCheck OUT.png WIDTHxHEIGHT [CAPTURE.png]");
    return 2;
}
bool kept = args.Length > 2 && args[2] == KeptPictureCheck.Option;
int resizeFrame = 0, resizedWidth = 0, resizedHeight = 0;
if (kept && (args.Length is not (7 or 8) || (args.Length == 8 && args[7] != "target") || !int.TryParse(args[5], out resizeFrame) || !CommandLine.TryParseSize(args[6], out resizedWidth, out resizedHeight)))
{
    Console.Error.WriteLine($"usage: RenderCheck FOLDER WIDTHxHEIGHT {KeptPictureCheck.Option} SCENE SCRIPT FRAME WIDTHxHEIGHT [target]");
    return 2;
}

// The font is read before the window opens, as the game reads it.
NativeLogging.Install();
string? fontPath = FontLocator.Find();
var early = fontPath == null ? null : TextRenderer.Read(fontPath);
if (early != null) PrintWidth("text-width before the window", early);
using var window = GameWindow.TryOpen(width, height, out string? error);
if (window == null)
{
    Console.Error.WriteLine(error);
    return 1;
}
if (early != null) PrintWidth("text-width before the upload", early);
var log = new LogSink();
using var text = TextRenderer.Load(log, fontPath, early);
using var renderer = new DrawListRenderer(text, log);
if (kept) return KeptPictureCheck.Run(window, text, renderer, args[0], args[3], args[4], resizeFrame, (resizedWidth, resizedHeight), backBuffer: args.Length == 7);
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
if (args.Length > 2)
{
    using var capture = new GpuFrameCapture();
    CaseCraft.Engine.Rendering.Texture2D? picture = null;
    capture.Capture(list, new RectF(0, 0, ReferenceResolution.Width, ReferenceResolution.Height), 360, 640, p => picture = p);
    // Drawn in one frame, read back in the next.
    for (int frame = 0; frame < 2; frame++)
    {
        capture.DrawPending(renderer);
        Raylib.BeginDrawing();
        renderer.Draw(list, new Letterbox(window.Width, window.Height));
        Raylib.EndDrawing();
    }
    if (picture == null)
    {
        Console.Error.WriteLine("The capture gave no picture");
        return 1;
    }
    File.WriteAllBytes(args[2], CaseCraft.Engine.Content.PngEncoder.Encode(picture));
}
PrintWidth("text-width", text);
Console.WriteLine($"uploads: {renderer.Textures.Uploads}");
return 0;

static void PrintWidth(string name, TextRenderer text) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {text.Measure(RenderPattern.Text, RenderPattern.TextSize).X:0.0}"));
