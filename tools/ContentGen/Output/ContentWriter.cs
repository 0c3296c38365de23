/*
 * Turns each sprite into a PNG and each sound into a mono WAV below one root folder, replacing
 * files of the same name. Both Write overloads end in Record, which measures the finished file and
 * adds it to the shared _written list. WriteReadme and PrintSummary read that list, so they belong
 * after the last Write. Render touches no instance state, so IconBundleWriter can use it without
 * its pictures entering the list.
 */
using CaseCraft.ContentGen.Audio;
using CaseCraft.ContentGen.Sprites;
using SkiaSharp;

namespace CaseCraft.ContentGen.Output;

/// <summary>Renders definitions into content/sprites and content/audio, overwriting, and remembers what it wrote.</summary>
internal sealed class ContentWriter
{
    private readonly string _root;
    private readonly string _audioDir;
    private readonly List<WrittenAsset> _written = [];

    public ContentWriter(string contentRoot)
    {
        _root = Path.GetFullPath(contentRoot);
        _audioDir = Path.Combine(_root, "audio");
        Directory.CreateDirectory(_audioDir);
    }

    public void Write(SpriteDef sprite)
    {
        string folder = Path.Combine(_root, sprite.Folder);
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, sprite.Name + ".png");
        File.WriteAllBytes(path, Render(sprite));
        Record(path, $"{sprite.Width}×{sprite.Height}", sprite.Description);
    }

    /// <summary>The sprite painted on transparency, as PNG.</summary>
    public static byte[] Render(SpriteDef sprite)
    {
        var info = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Create reports failure by returning null, for instance for a zero width, so the size
        // goes into the exception.
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"cannot create a {sprite.Width}x{sprite.Height} surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        sprite.Paint(canvas);
        canvas.Flush();

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Write(SoundDef sound)
    {
        float[] samples = sound.Render();
        string path = Path.Combine(_audioDir, sound.Name + ".wav");
        // The block closes the stream before Record reads the file's length; bytes still buffered
        // would be missing from the recorded size.
        using (var stream = File.Create(path))
            WavWriter.WriteMono16(stream, samples, Synth.SampleRate);
        double seconds = samples.Length / (double)Synth.SampleRate;
        // 1544 samples last 0.035 s and give "35 ms"; 88200 give "2 s".
        Record(path, seconds < 1 ? $"{seconds * 1000:0} ms" : $"{seconds:0.##} s", sound.Description);
    }

    public void WriteReadme()
    {
        string path = Path.Combine(_root, "README.md");
        File.WriteAllText(path, ReadmeWriter.Build(_written));
        Console.WriteLine($"wrote {Path.GetRelativePath(_root, path)}");
    }

    public void PrintSummary()
    {
        long total = _written.Sum(w => w.Bytes);
        Console.WriteLine($"{_written.Count} assets, {total / 1024.0 / 1024.0:0.00} MB in {_root}");
    }

    private void Record(string path, string size, string description)
    {
        // Forward slashes keep the recorded paths the same on Windows as elsewhere, such as
        // icons/casecraft-16.png.
        string relative = Path.GetRelativePath(_root, path).Replace('\\', '/');
        long bytes = new FileInfo(path).Length;
        _written.Add(new WrittenAsset(relative, size, description, bytes));
        Console.WriteLine($"wrote {relative,-28} {size,-10} {bytes / 1024.0,8:0.0} KB");
    }
}
