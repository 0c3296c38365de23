using System.Globalization;
using System.Numerics;
using CaseCraft.Desktop.Hosting;
using CaseCraft.Desktop.Platform;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Scripting;
using Raylib_cs;
using static CaseCraft.Engine.Rendering.RenderingRuntime;

namespace CaseCraft.Desktop.RenderCheck;

/// <summary>
/// Plays a scene through a script (pointer steps as the game's --script takes them) on a fresh
/// data directory in the window, and shows each frame twice: as the game shows it, drawing only
/// the changed region into the kept picture and copying that to the window, and as a full
/// redraw of the same draw list; both are read back from the window and compared pixel for
/// pixel. Each frame is also drawn in full into a render target like the kept picture's, which
/// the kept picture must match exactly (where the window's back buffer is the kept picture, or a
/// frame is drawn straight into the window, as the first is, it must match the full redraw in the
/// window exactly instead). The picture is kept as the game keeps it, in the back buffer where the
/// system allows, or in a render target when asked. At a given frame the window is resized, so a new kept
/// picture is made. Prints a line per frame and a summary line:
///   "frames: N, whole: W, partial: P, sizes: AxB CxD, against the target: D pixels by at most M,
///    against the window: D pixels by at most M, saved frame: F"
/// (whole and partial count the frames whose region was all of the window or a part of it) and
/// saves the frame with the most differing pixels (else the last) as kept.png, full.png (drawn
/// in the window) and full-in-target.png.
/// </summary>
internal sealed class KeptPictureCheck : IScriptDriver, IDisposable
{
    public const string Option = "--kept";

    private readonly GameWindow _window;
    private readonly DrawListRenderer _renderer;
    private readonly WindowPicture _picture;
    private readonly int _resizeFrame;
    private readonly (int Width, int Height) _resizeTo;
    private readonly Summary _summary = new();
    private RenderTexture2D _reference;
    private Vector2 _pointer = ReferenceResolution.Centre;
    private bool _held;
    private int _frame;

    private KeptPictureCheck(GameWindow window, TextRenderer text, DrawListRenderer renderer, Runtime runtime, int resizeFrame, (int Width, int Height) resizeTo, bool backBuffer)
    {
        _window = window;
        _renderer = renderer;
        _picture = new WindowPicture(renderer, text, backBuffer);
        Runtime = runtime;
        _resizeFrame = resizeFrame;
        _resizeTo = resizeTo;
    }

    public Runtime Runtime { get; }

    public float FrameDelta => 1f / DesktopSettings.FramesPerSecond;

    /// <summary>Plays <paramref name="scene"/> through the script's lines; 0 when the script ran to its end.</summary>
    public static int Run(GameWindow window, TextRenderer text, DrawListRenderer renderer, string folder, string scene, string scriptPath, int resizeFrame, (int Width, int Height) resizeTo, bool backBuffer)
    {
        Directory.CreateDirectory(folder);
        var options = new DesktopOptions { Scene = scene, DataDirectory = Path.Combine(folder, "data"), PromoHost = PromoFeedLaunch.Off };
        using var feed = PromoFeedLaunch.Start(options, Console.Error);
        var (runtime, loaded) = DesktopApp.StartScene(options, DesktopBuild.Scenes(), Task.FromResult(feed));
        if (!loaded)
        {
            Console.Error.WriteLine($"The scene {scene} could not be loaded");
            return 1;
        }
        runtime.TextMeasurer = text;
        using var check = new KeptPictureCheck(window, text, renderer, runtime, resizeFrame, resizeTo, backBuffer);
        Console.WriteLine(check._picture.InBackBuffer ? "kept in: the back buffer" : "kept in: a render target");
        string? failure = new ScriptRunner(check).Run(File.ReadAllLines(scriptPath), Path.GetFileName(scriptPath));
        if (failure != null)
        {
            Console.Error.WriteLine("Script failed: " + failure);
            return 1;
        }
        check._summary.Save(folder);
        Console.WriteLine(check._summary);
        return 0;
    }

    public void SetPointer(Vector2 reference, bool held) => (_pointer, _held) = (reference, held);

    public void Screenshot(string path) => Runtime.Log.Info($"The kept picture check takes no screenshot ({path})");

    public void Frame()
    {
        if (++_frame == _resizeFrame) Resize(_window, _resizeTo);
        var box = new Letterbox(_window.Width, _window.Height);
        Runtime.Pointer.SetScreenSize(box.ViewportSize);
        Runtime.Pointer.Feed(Runtime.Pointer.FromReference(_pointer), _held);
        Runtime.Frame(FrameDelta);
        var list = Runtime.DrawList;

        // The same list drawn in full into a target of the same kind as the kept picture.
        if (_reference.Texture.Width != box.WindowWidth || _reference.Texture.Height != box.WindowHeight)
        {
            if (_reference.Id != 0) Raylib.UnloadRenderTexture(_reference);
            _reference = Raylib.LoadRenderTexture(box.WindowWidth, box.WindowHeight);
        }
        Raylib.BeginTextureMode(_reference);
        _renderer.Draw(list, box);
        Raylib.EndTextureMode();
        byte[] inTarget = ReadTarget(_reference);

        _picture.Prepare(list, box, mustShow: true);
        var region = _picture.LastRegion;
        Raylib.BeginDrawing();
        _picture.Show(list, box);
        byte[] kept = ReadScreen(box);
        _renderer.Draw(list, box);
        byte[] full = ReadScreen(box);
        // Where the back buffer is the kept picture, the full redraw is taken out of it again.
        if (_picture.InBackBuffer) PutBack(kept, box);
        _picture.Finish();

        // A frame drawn straight into the window (the first) is held to a full redraw there, exactly.
        var exact = Compare(kept, _picture.FromKept ? inTarget : full, box.WindowWidth);
        var onScreen = Compare(kept, full, box.WindowWidth);
        double share = (double)region.Area / ((long)box.WindowWidth * box.WindowHeight);
        _summary.Add(_frame, share, exact, onScreen, kept, full, inTarget, box);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame {_frame}: {box.WindowWidth}x{box.WindowHeight}, region {region.X0},{region.Y0} {region.Width}x{region.Height} ({share:P1}); "
            + $"against a full redraw in a target {Describe(exact)}; in the window {Describe(onScreen)}"));
    }

    public void Dispose()
    {
        if (_reference.Id != 0) Raylib.UnloadRenderTexture(_reference);
        _picture.Dispose();
    }

    /// <summary>Resizes the window and takes in its events until the window's picture has the new size.</summary>
    private static void Resize(GameWindow window, (int Width, int Height) size)
    {
        window.SetSize(size.Width, size.Height);
        for (int i = 0; i < 200 && (Raylib.GetRenderWidth() != size.Width || Raylib.GetRenderHeight() != size.Height); i++)
        {
            Thread.Sleep(5);
            Raylib.PollInputEvents();
        }
    }

    private static string Describe(Difference d) =>
        d.Count == 0 ? "no pixel differs" : $"{d.Count} pixels differ, by at most {d.Most}, within {d.Where.X0},{d.Where.Y0} {d.Where.Width}x{d.Where.Height}";

    private readonly record struct Difference(long Count, int Most, PixelRect Where);

    /// <summary>The figures over all frames, and the frame with the most differing pixels (else the last) kept as pictures.</summary>
    private sealed class Summary
    {
        private int _frames, _partial, _whole, _savedFrame;
        private long _exactCount, _windowCount, _savedCount = -1;
        private int _exactMost, _windowMost;
        private readonly SortedSet<string> _sizes = new(StringComparer.Ordinal);
        private byte[]? _kept, _full, _inTarget;
        private int _width, _height;

        public void Add(int frame, double share, Difference exact, Difference window, byte[] kept, byte[] full, byte[] inTarget, in Letterbox box)
        {
            _frames++;
            if (share >= 1) _whole++;
            else if (share > 0) _partial++;
            _sizes.Add($"{box.WindowWidth}x{box.WindowHeight}");
            _exactCount += exact.Count;
            _exactMost = Math.Max(_exactMost, exact.Most);
            _windowCount += window.Count;
            _windowMost = Math.Max(_windowMost, window.Most);
            long count = exact.Count * 1_000_000 + window.Count;
            if (count < _savedCount) return;
            (_savedCount, _savedFrame, _kept, _full, _inTarget, _width, _height) = (count, frame, kept, full, inTarget, box.WindowWidth, box.WindowHeight);
        }

        public void Save(string folder)
        {
            if (_kept == null) return;
            File.WriteAllBytes(Path.Combine(folder, "kept.png"), PngEncoder.Encode(_kept, _width, _height));
            File.WriteAllBytes(Path.Combine(folder, "full.png"), PngEncoder.Encode(_full!, _width, _height));
            File.WriteAllBytes(Path.Combine(folder, "full-in-target.png"), PngEncoder.Encode(_inTarget!, _width, _height));
        }

        public override string ToString() =>
            $"frames: {_frames}, whole: {_whole}, partial: {_partial}, sizes: {string.Join(' ', _sizes)}, "
            + $"against the target: {_exactCount} pixels by at most {_exactMost}, "
            + $"against the window: {_windowCount} pixels by at most {_windowMost}, saved frame: {_savedFrame}";
    }

    /// <summary>A render target's pixels as RGBA rows, top row first (they come back bottom first).</summary>
    private static unsafe byte[] ReadTarget(RenderTexture2D target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            int w = image.Width, h = image.Height, row = w * 4;
            var source = new ReadOnlySpan<byte>(image.Data, row * h);
            var pixels = new byte[row * h];
            for (int y = 0; y < h; y++) source.Slice((h - 1 - y) * row, row).CopyTo(pixels.AsSpan(y * row, row));
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes RGBA rows, top row first, into the window's back buffer as they are.</summary>
    private static unsafe void PutBack(byte[] pixels, in Letterbox box)
    {
        Texture2D texture;
        fixed (byte* p = pixels)
            texture = Raylib.LoadTextureFromImage(new Image { Data = p, Width = box.WindowWidth, Height = box.WindowHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexture(texture, 0, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.UnloadTexture(texture);
    }

    /// <summary>The window's back buffer as RGBA rows, top row first.</summary>
    private static unsafe byte[] ReadScreen(in Letterbox box)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Width != box.WindowWidth || image.Height != box.WindowHeight || image.Format != PixelFormat.UncompressedR8G8B8A8)
                throw new InvalidOperationException($"The screen read back as {image.Width}x{image.Height} ({image.Format})");
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>How many pixels differ in colour, by how much at most, and the smallest rectangle holding them.</summary>
    private static Difference Compare(byte[] a, byte[] b, int width)
    {
        long count = 0;
        int most = 0;
        var where = PixelRect.Empty;
        for (int i = 0; i < a.Length; i += 4)
        {
            int d = Math.Max(Math.Abs(a[i] - b[i]), Math.Max(Math.Abs(a[i + 1] - b[i + 1]), Math.Abs(a[i + 2] - b[i + 2])));
            if (d == 0) continue;
            count++;
            most = Math.Max(most, d);
            int x = i / 4 % width, y = i / 4 / width;
            where = where.Union(new PixelRect(x, y, x + 1, y + 1));
        }
        return new Difference(count, most, where);
    }
}
