/*
 * Builds the play field of a level in code: the case face, the germ and sparkle templates, the
 * spawn points and the squash effects, all under one Arena root. BuildArena runs the whole
 * sequence and calls GermTemplate, SparkleTemplate and Burst for the pieces with a setup of their
 * own. It returns an ArenaParts, so its caller gets the components directly and need not look them
 * up in the scene.
 */
using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Levels;
using CaseCraft.Game.SceneFiles.Diy;

namespace CaseCraft.Game.SceneFiles.Levels;

public sealed partial class GamePlayScene
{
    private sealed record ArenaParts(GermArena Arena, MyEnemySpawner Spawner, ParticleEmitter Burst, SpriteRenderer Ring, ArenaShake Shake,
        AudioSource SquashSound, AudioSource SparkleSound, AudioSource ComboSound);

    // Spawn points along the face's edges, so every germ crawls in from the rim.
    private static readonly Vector2[] SpawnPoints =
    [
        new(175, 230), new(545, 230), new(175, 500), new(545, 500), new(175, 770), new(545, 770), new(360, 215), new(440, 785),
    ];

    private static ArenaParts BuildArena()
    {
        var root = new GameObject("Arena");
        var shake = root.AddComponent<ArenaShake>();

        var face = new GameObject("Case", root.transform);
        face.transform.position = new Vector3(CaseCentre, 0);
        var caseSprite = Content.Sprite(ChallengeArt.Arena);
        face.AddComponent<SpriteRenderer>().sprite = caseSprite;
        // The collider takes the sprite's size so that it covers just the drawn case; with no
        // sprite it falls back to 480 by 800.
        face.AddComponent<BoxCollider2D>().size = caseSprite?.size ?? new Vector2(480, 800);
        var arena = face.AddComponent<GermArena>();

        var germs = new GameObject("Germs", root.transform);
        var spawner = germs.AddComponent<MyEnemySpawner>();
        spawner.spawnParent = germs.transform;
        var templates = new GameObject("Templates", root.transform);
        // The holder is switched off before any template goes under it, so the templates are not
        // live in the arena themselves.
        templates.SetActive(false);
        // Stops one short of GermKinds because the last kind is the tough germ: with 3 kinds, 0
        // and 1 become one-hit germs of size 70, and 2 the two-hit germ of size 96.
        for (int kind = 0; kind < ChallengeArt.GermKinds - 1; kind++)
            spawner.robotPrefabs.Add(GermTemplate(templates.transform, $"GermTemplate_{kind}", kind, 70, hits: 1));
        var tough = GermTemplate(templates.transform, "ToughGermTemplate", ChallengeArt.GermKinds - 1, 96, hits: 2);
        tough.transform.position = new Vector3(CaseCentre, 0);
        spawner.vehiclePrefabs.Add(tough);
        spawner.animalPrefabs.Add(SparkleTemplate(templates.transform));
        for (int i = 0; i < SpawnPoints.Length; i++)
        {
            // The spawner takes transforms, not coordinates, so each point gets an empty object of
            // its own.
            var point = new GameObject($"GermSpawn_{i}", root.transform);
            point.transform.position = new Vector3(SpawnPoints[i], 0);
            spawner.spawnPoint.Add(point.transform);
        }

        var burst = Burst(root.transform);
        var ring = new GameObject("SwatRing", root.transform).AddComponent<SpriteRenderer>();
        ring.sprite = Content.Sprite(ChallengeArt.Ring);
        // Drawn above the germs at 5 and the sparkles at 4, level with the burst.
        ring.sortingOrder = 7;
        ring.gameObject.SetActive(false);
        return new ArenaParts(arena, spawner, burst, ring, shake,
            ChallengeSound.Source(root.transform, "SquashSfx", ChallengeArt.SquashSound, 0.9f),
            ChallengeSound.Source(root.transform, "SparkleSfx", ChallengeArt.CoinSound, 0.7f),
            ChallengeSound.Source(root.transform, "ComboSfx", ChallengeArt.PopSound, 0.9f));
    }

    private static GameObject GermTemplate(Transform parent, string name, int kind, float size, int hits)
    {
        var go = new GameObject(name, parent);
        var sprite = Content.Sprite(ChallengeArt.Germ(kind));
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = 5;
        // Brings a picture of any size to a square of the wanted size: a 140 by 280 sprite at size
        // 70 is scaled by 0.5 and 0.25. Without a sprite the scale is left alone.
        if (sprite != null) go.transform.localScale = new Vector3(size / sprite.size.X, size / sprite.size.Y, 1);
        go.AddComponent<Germ>().hits = hits;
        return go;
    }

    private static GameObject SparkleTemplate(Transform parent)
    {
        var go = new GameObject("SparkleTemplate", parent);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = Content.Sprite(ChallengeArt.Sparkle);
        renderer.color = Color.FromHex("#FFE27A");
        renderer.sortingOrder = 4;
        go.AddComponent<Sparkle>();
        return go;
    }

    private static ParticleEmitter Burst(Transform root)
    {
        var look = new DiyParticles(ChallengeArt.Goo)
        {
            Rate = 0f,
            Cone = 180f,
            SpeedMin = 160f,
            SpeedMax = 380f,
            LifeMin = 0.35f,
            LifeMax = 0.6f,
            SizeMin = 14f,
            SizeMax = 30f,
            SizeEnd = 0.3f,
            Gravity = 700f,
            StartColor = Color.FromHex("#9BE36B"),
            EndColor = Color.FromHex("#C9F2A8").WithAlpha(0f),
            MaxParticles = 160,
        };
        // With a rate of 0, no play on awake and no loop, the emitter gives off nothing by itself;
        // a squash has to ask for its particles.
        var burst = look.Build(root, "SquashBurst", CaseCentre, playOnAwake: false, seed: 5);
        burst.loop = false;
        // In world space, drops already in flight keep their course when the emitter is moved to
        // another spot.
        burst.simulationSpace = SimulationSpace.World;
        burst.sortingOrder = 7;
        return burst;
    }
}
