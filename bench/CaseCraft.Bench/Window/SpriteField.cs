using System.Numerics;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Hosting;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Bench.Window;

/// <summary>
/// The sprites both sprite variants draw: N sprites on a grid over the 720 × 1280 reference
/// area, each with its own start angle and speed. Cycled, sprite i has texture i mod 3, so the
/// texture changes from each sprite to the next (a draw call each); grouped, the first third
/// has the first texture and so on (three draw calls). Positions are reference pixels, y up.
/// </summary>
internal sealed class SpriteField
{
    public static readonly string[] SpriteNames = ["demo_square", "demo_circle", "demo_star"];

    public SpriteField(int count, IReadOnlyList<Sprite> sprites, bool grouped)
    {
        Count = count;
        Grouped = grouped;
        Sprites = sprites;
        Positions = new Vector2[count];
        StartAngles = new float[count];
        Speeds = new float[count];
        int columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count * 720f / 1280f)));
        int rows = (count + columns - 1) / columns;
        for (int i = 0; i < count; i++)
        {
            int c = i % columns, r = i / columns;
            Positions[i] = new Vector2(32 + (720 - 64) * (c + 0.5f) / columns, 32 + (1280 - 64) * (r + 0.5f) / rows);
            StartAngles[i] = i * 7 % 360;
            Speeds[i] = 30 + i % 7 * 15;
        }
    }

    public int Count { get; }
    public bool Grouped { get; }
    public IReadOnlyList<Sprite> Sprites { get; }
    public Vector2[] Positions { get; }
    public float[] StartAngles { get; }
    public float[] Speeds { get; }

    public int TextureIndex(int i) => Grouped ? i * Sprites.Count / Count : i % Sprites.Count;

    public Sprite SpriteOf(int i) => Sprites[TextureIndex(i)];

    /// <summary>The per-frame rotation change both variants apply, in degrees.</summary>
    public static float Turn(float angle, float degreesPerSecond, float delta)
    {
        angle += degreesPerSecond * delta;
        return angle >= 360f ? angle - 360f : angle;
    }

    /// <summary>The three 64 × 64 demo sprites from content/sprites; null with the reason if one is missing.</summary>
    public static IReadOnlyList<Sprite>? LoadSprites(out string? error)
    {
        error = null;
        string? root = ContentRoot.Locate(null);
        if (root == null)
        {
            error = "No content folder found above " + AppContext.BaseDirectory;
            return null;
        }
        var list = new List<Sprite>();
        foreach (string name in SpriteNames)
        {
            string path = Path.Combine(root, "sprites", name + ".png");
            var tex = File.Exists(path) ? ImageDecoder.TryDecode(File.ReadAllBytes(path), name, out error) : null;
            if (tex == null)
            {
                error = $"Sprite {path} cannot be loaded: {error ?? "missing"}";
                return null;
            }
            list.Add(Sprite.Create(tex, name));
        }
        return list;
    }

    /// <summary>A runtime whose start scene is a main camera and one spinning sprite renderer per sprite of the field.</summary>
    public Runtime CreateRuntime(string dataDirectory)
    {
        var scene = new DelegateScene("Sprites", () =>
        {
            var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.localPosition = new Vector3(360, 640, -10);
            cam.AddComponent<Camera>().backgroundColor = Background;
            for (int i = 0; i < Count; i++)
            {
                var go = new GameObject("Sprite" + i);
                go.transform.localPosition = new Vector3(Positions[i], 0);
                go.AddComponent<SpriteRenderer>().sprite = SpriteOf(i);
                var spin = go.AddComponent<Spinner>();
                spin.angle = StartAngles[i];
                spin.degreesPerSecond = Speeds[i];
            }
        });
        var rt = EngineRuntime.Create(new RuntimeOptions { DataDirectory = dataDirectory, EchoLogToStderr = false, BuildScenes = [scene] });
        rt.LoadStartScene(scene.Name);
        return rt;
    }

    public static readonly CaseCraft.Engine.Rendering.Color Background = new(0.1f, 0.1f, 0.12f, 1f);
}
