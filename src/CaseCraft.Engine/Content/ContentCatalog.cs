using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Content;

/// <summary>
/// Sprites (content/sprites/NAME.png) and sounds (content/audio/NAME.wav) by name, loaded once
/// per runtime, so a scene loaded again finds its pictures decoded. A missing name gives one
/// log line and null. A sprite is handed out as soon as its file's header is read; its pixels
/// are decoded on a worker thread, so a scene that asks for many pictures while it is built
/// has them decoded side by side, and only a read of the pixels (its first upload, at the
/// latest) waits. With an image cache, a sprite's pixels are decoded once for all the runtimes
/// that share it, each runtime still getting its own texture. When a scene has been loaded, the
/// sprites it did not ask for while it was built are let go, their GPU copies too: a player who
/// has seen every scene holds the pictures of the one on the screen, not of all of them.
/// </summary>
public sealed class ContentCatalog
{
    private readonly LogSink _log;
    private readonly string? _root;
    private readonly DecodedImageCache? _imageCache;
    private readonly SceneLoader? _scenes;
    private readonly Dictionary<string, Held> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly List<string> _unasked = new();

    /// <summary>A sprite (null: missing) and the scene active when it was last asked for.</summary>
    private sealed class Held(Sprite? sprite)
    {
        public Sprite? Sprite { get; } = sprite;
        public Scene? AskedIn { get; set; }
    }

    /// <param name="imageCache">Decoded pictures shared between runtimes (tests); null decodes every file here.</param>
    /// <param name="scenes">The scene manager whose loads let go of the sprites no longer asked for; null keeps every sprite.</param>
    public ContentCatalog(string? contentRoot, LogSink log, DecodedImageCache? imageCache = null, SceneLoader? scenes = null)
    {
        _root = contentRoot;
        _log = log;
        _imageCache = imageCache;
        _scenes = scenes;
        if (scenes != null) scenes.sceneLoaded += LetGoOfUnasked;
    }

    /// <summary>False: a sprite is blank, its size from the header and its pixels made only if read (for a runtime that builds scenes only to run their code).</summary>
    public bool DecodePictures { get; init; } = true;

    /// <summary>Sprites held, missing ones included.</summary>
    public int SpritesHeld => _sprites.Count;

    public Sprite? Sprite(string name)
    {
        if (!_sprites.TryGetValue(name, out var held))
        {
            held = new Held(LoadSprite(name));
            _sprites[name] = held;
        }
        held.AskedIn = _scenes?.GetActiveScene();
        return held.Sprite;
    }

    /// <summary>
    /// After a load (the new scene built, the old one gone): every sprite the new scene did not ask
    /// for goes. An object kept across the load still holds its sprite, pixels and all; drawing it
    /// again uploads it again, and asking for it by name decodes it again.
    /// </summary>
    private void LetGoOfUnasked(Scene loaded)
    {
        foreach (var (name, held) in _sprites)
            if (held.Sprite != null && !ReferenceEquals(held.AskedIn, loaded)) _unasked.Add(name);
        foreach (var name in _unasked)
        {
            _sprites.Remove(name, out var held);
            held!.Sprite!.texture.Discard();
        }
        _unasked.Clear();
    }

    public Texture2D? Texture(string name) => Sprite(name)?.texture;

    public AudioClip? Clip(string name)
    {
        if (_clips.TryGetValue(name, out var c)) return c;
        c = null;
        var path = PathFor("audio", name, ".wav");
        if (path == null || !File.Exists(path)) _log.Warning($"Sound '{name}' is missing from content/audio");
        else
        {
            c = AudioClip.FromWavFile(path, name);
            if (c == null) _log.Warning($"Sound '{name}' is not a PCM WAV file: {path}");
        }
        _clips[name] = c;
        return c;
    }

    private Sprite? LoadSprite(string name)
    {
        var path = PathFor("sprites", name, ".png");
        if (path == null || !File.Exists(path))
        {
            _log.Warning($"Sprite '{name}' is missing from content/sprites");
            return null;
        }
        Texture2D? tex;
        string? error;
        try
        {
            tex = !DecodePictures ? Blank(ReadPicture(path), name, out error)
                : _imageCache != null ? _imageCache.Load(path, name, out error)
                : DecodeAside(ReadPicture(path), name, out error);
        }
        catch (IOException e) { _log.Warning($"Sprite '{name}' cannot be read: {e.Message}"); return null; }
        if (tex == null)
        {
            _log.Warning($"Sprite '{name}' cannot be decoded: {error}");
            return null;
        }
        return Rendering.Sprite.Create(tex, name);
    }

    // A FIFO or a device among the sprites would block the frame or never end; read as the stored files are.
    private static byte[] ReadPicture(string path) =>
        Storage.FileProbe.ReadBounded(path, ImageDecoder.MaxBytes, out string? problem) ?? throw new IOException(problem ?? "it is gone");

    /// <summary>
    /// The texture with its size from the header, its pixels decoded on the thread pool; a read of
    /// them before a worker has taken the decode up (a scene that works on a picture while it is
    /// built, behind the rest of its pictures) decodes it at once on the reading thread.
    /// </summary>
    private Texture2D? DecodeAside(byte[] data, string name, out string? error)
    {
        if (!ImageDecoder.TryReadSize(data, out int width, out int height, out error)) return null;
        var log = _log;
        var decode = new DecodeOnce(() =>
        {
            var decoded = ImageDecoder.TryDecode(data, name, out string? why);
            if (decoded != null && decoded.width == width && decoded.height == height) return decoded.Pixels;
            // Too late to hand out null: the sprite stays, transparent.
            log.Warning($"Sprite '{name}' cannot be decoded: {why ?? "its size differs from its header"}; it is drawn transparent");
            return new byte[width * height * 4];
        });
        ThreadPool.UnsafeQueueUserWorkItem(static d => d.Run(), decode, preferLocal: false);
        return Texture2D.WithPixelsToCome(width, height, decode.Pixels, name, decode.Run);
    }

    private static Texture2D? Blank(byte[] data, string name, out string? error)
    {
        if (!ImageDecoder.TryReadSize(data, out int width, out int height, out error)) return null;
        var blank = new DecodeOnce(() => new byte[width * height * 4]);
        return Texture2D.WithPixelsToCome(width, height, blank.Pixels, name, blank.Run);
    }

    /// <summary>A decode that runs once, on whichever thread comes to it first.</summary>
    private sealed class DecodeOnce(Func<byte[]> decode)
    {
        private readonly TaskCompletionSource<byte[]> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int _taken;

        public Task<byte[]> Pixels => _done.Task;

        public void Run()
        {
            if (Interlocked.Exchange(ref _taken, 1) != 0) return;
            try { _done.SetResult(decode()); }
            catch (Exception e) { _done.SetException(e); }
        }
    }

    private string? PathFor(string folder, string name, string extension)
    {
        if (_root == null || string.IsNullOrWhiteSpace(name)) return null;
        if (name.Contains('/') || name.Contains('\\') || name.Contains("..", StringComparison.Ordinal)) return null;
        return Path.Combine(_root, folder, name + extension);
    }
}
