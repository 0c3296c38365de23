/*
 * Assembles a draggable tool from a design record, as a tree of game objects wired to one Drag
 * component. Build makes the root and its canvas, has the helpers add the children, then adds the
 * trigger, the sound and the Drag, which receives the ring, the arrow and the contact particles
 * the helpers returned. Look and HeldClip share the same offset, so the animation's keys agree
 * with where the sprite was placed. Marker sizes and offsets are divided by the tool's scale to
 * cancel it.
 */
using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>
/// A tool the player drags over the case: its own canvas (so it draws above the scene, higher
/// while held), a trigger at its working part, the ring shown while it is held, the bobbing
/// arrow while it rests, its sound, its particles, its held animation and a resting pulse.
/// Children in this order: the dryer's air stream (it must be the dryer's first child), then
/// "Look" (the held animation: "DownIndicator" and "Sprite"), "Particles", "UpIndicator".
/// </summary>
public static class DiyToolBuilder
{
    /// <summary>
    /// Serves both as the canvas's starting order and as the order handed to Drag for release, so a
    /// tool that was held returns to the layer it began on. It must stay below HeldOrder.
    /// </summary>
    public const int RestingOrder = 5;
    public const int HeldOrder = 12;

    /// <summary>
    /// The design's scale must not be zero, since marker sizes and offsets are divided by it.
    /// </summary>
    public static Drag Build(Transform parent, DiyToolDesign design)
    {
        var go = new GameObject(design.Name, parent);
        go.transform.localPosition = new Vector3(design.At, 0);
        go.transform.localScale = new Vector3(design.Scale, design.Scale, 1f);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = RestingOrder;
        if (design.SpriteOnRoot)
        {
            var image = go.AddComponent<Image>();
            image.rectTransform.sizeDelta = design.SpriteSize;
            image.raycastTarget = false;
            image.sprite = Content.Sprite(design.Sprite);
        }

        if (design.Name == DragNames.Dryer) AirStream(go.transform, design);
        var look = Look(go.transform, design, out var down);
        // Stays null when the design has no contact effect, and Drag then gets null particles. The
        // position falls back to the working part, and the seed comes from the name's length, so a
        // tool's particles are seeded alike on each build.
        var contact = design.Contact?.Build(go.transform, "Particles", design.ContactAt ?? design.Working, playOnAwake: false, seed: design.Name.Length);
        var up = UpIndicator(go.transform, design);

        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        trigger.size = design.TriggerSize;
        trigger.offset = design.Working;

        var sound = go.AddComponent<AudioSource>();
        // A design without a sound still gets a source, with no clip, so Drag's MouseDownSFX is
        // set either way.
        sound.clip = design.Sound == null ? null : Content.Clip(design.Sound);
        sound.loop = design.LoopSound;
        DiySounds.FollowSoundSetting(sound);
        // The held clip calls AnimationPlaySound by name, so its receiver goes on the look, beside
        // the Animator. It is added here because the source doesn't exist yet when Look runs.
        if (design.SoundWhileHeld) look.gameObject.AddComponent<AnimationSound>().ShuffleSound = sound;

        var drag = go.AddComponent<Drag>();
        drag.isCanvasObject = true;
        drag.MouseDownSFX = sound;
        drag.MouseDownIndicator = down;
        drag.MouseUpIndicator = up;
        drag.triggerParticles = contact;
        drag.downSortingOrder = HeldOrder;
        drag.upSortinggOrder = RestingOrder;
        drag.totalTriggers = 17;

        if (design.Pulse)
        {
            var pulse = go.AddComponent<ScalePingPong>();
            pulse.MoveSpeed = 0.35f;
            pulse.canWait = true;
            pulse.waitTime = 0.8f;
        }
        return drag;
    }

    /// <summary>
    /// The picture is 180 wide and centred 62 beyond the sprite's left edge, so it overlaps the
    /// sprite by 28: for a sprite 200 wide the centre is at -162 and the right edge at -72.
    /// </summary>
    private static void AirStream(Transform tool, DiyToolDesign design)
    {
        // The stream's right edge meets the nozzle, at the left end of the dryer.
        var air = Ui.Picture(tool, "Air", DiyContent.DryerAir, new Vector2(-design.SpriteSize.X / 2 - 62, 35), new Vector2(180, 120));
        var puffs = new DiyParticles(DiyContent.ParticleDrop)
        {
            Rate = 14, Direction = -Vector2.UnitX, Cone = 20, SpeedMin = 220, SpeedMax = 320,
            LifeMin = 0.3f, LifeMax = 0.5f, SizeMin = 8, SizeMax = 14, SizeEnd = 0.4f,
            StartColor = new Color(1f, 1f, 1f, 0.8f),
        };
        puffs.Apply(air.gameObject.AddComponent<ParticleEmitter>(), playOnAwake: true, seed: 7);
        air.gameObject.SetActive(false);
    }

    /// <summary>Markers keep one size on screen whatever the tool's scale.</summary>
    private static float MarkerScale(DiyToolDesign design) => MarkerSize / design.Scale;

    /// <summary>
    /// On-screen scale of the markers: a tool at scale 0.5 gets markers at 1.6, and 0.5 × 1.6 =
    /// 0.8.
    /// </summary>
    private const float MarkerSize = 0.8f;

    private static Transform Look(Transform tool, DiyToolDesign design, out GameObject down)
    {
        // The look sits where its particles leave from, so they are born there.
        var at = design.HeldAt ?? design.Working;
        var look = Ui.Group(tool, "Look", at, design.SpriteSize).transform;
        // Subtracting the look's own offset puts the ring on the working part even when HeldAt
        // moves the look elsewhere.
        var ring = Ui.Picture(look, "DownIndicator", DiyContent.IndicatorDown, design.Working - at, new Vector2(150, 150));
        float m = MarkerScale(design);
        ring.transform.localScale = new Vector3(m, m, 1f);
        ring.gameObject.SetActive(false);
        down = ring.gameObject;
        // Placed at minus the look's offset, the sprite lands back on the tool's origin: a look at
        // (40, -60) holds its sprite at (-40, 60). With SpriteOnRoot the root already draws it.
        if (!design.SpriteOnRoot)
            Ui.Picture(look, "Sprite", design.Sprite, -at, design.SpriteSize);

        var clip = HeldClip(design, at);
        if (design.Held is { } held)
        {
            held.Apply(look.gameObject.AddComponent<ParticleEmitter>(), playOnAwake: false, seed: design.Name.Length + 11);
            // Particles already released stay where they are instead of following the tool as it
            // is dragged.
            look.GetComponent<ParticleEmitter>()!.simulationSpace = SimulationSpace.World;
            // The emitter doesn't play on awake; the clip releases its bursts, at the start and
            // halfway through, so at 0 and 0.3 s for a length of 0.6 s.
            clip.AddEvent(0f, nameof(ParticleEmitter.Emit), design.HeldBurst);
            clip.AddEvent(design.HeldLength / 2, nameof(ParticleEmitter.Emit), design.HeldBurst);
        }
        if (design.SoundWhileHeld) clip.AddEvent(0f, nameof(AnimationSound.AnimationPlaySound));
        look.gameObject.AddComponent<Animator>().AddClip(clip, asDefault: true);
        return look;
    }

    /// <summary>The ring pulses and the tool works: small moves, since a released tool keeps the pose it had.</summary>
    private static AnimationClip HeldClip(DiyToolDesign design, Vector2 lookAt)
    {
        float l = design.HeldLength;
        var clip = new AnimationClip("Held", l, WrapMode.Loop);
        float m = MarkerScale(design);
        var ring = new ScaleTrack("DownIndicator");
        // Scale keys replace the ring's scale, so each must include the marker scale: at tool
        // scale 0.5 the ring swells from 1.6 to 1.84. First and last keys match, so the loop
        // doesn't jump.
        ring.Key(0, new Vector3(m, m, 1)).Key(l / 2, new Vector3(m * 1.15f, m * 1.15f, 1)).Key(l, new Vector3(m, m, 1));
        clip.Add(ring);
        // There is no "Sprite" child to move in this case, so the design's Motion is ignored and
        // only the ring pulses.
        if (design.SpriteOnRoot) return clip;
        switch (design.Motion)
        {
            case DiyHeldMotion.Scrub:
            {
                var turn = new RotationZTrack("Sprite");
                turn.Key(0, 0).Key(l * 0.25f, 8).Key(l * 0.75f, -8).Key(l, 0);
                clip.Add(turn);
                break;
            }
            case DiyHeldMotion.Rock:
            {
                var turn = new RotationZTrack("Sprite");
                turn.Key(0, 0).Key(l * 0.25f, 4).Key(l * 0.75f, -4).Key(l, 0);
                clip.Add(turn);
                break;
            }
            case DiyHeldMotion.Squeeze:
            {
                var squeeze = new ScaleTrack("Sprite");
                squeeze.Key(0, Vector3.One).Key(l * 0.3f, new Vector3(1.05f, 0.92f, 1), KeyInterpolation.Smooth).Key(l * 0.6f, Vector3.One);
                clip.Add(squeeze);
                break;
            }
            case DiyHeldMotion.Shake:
            {
                // Position keys are absolute, so the shake is built around the sprite's resting
                // place in the look; keys around zero would pull it off the tool's origin.
                var rest = new Vector3(-lookAt, 0);
                var shake = new PositionTrack("Sprite");
                shake.Key(0, rest).Key(l * 0.25f, rest + new Vector3(2, 2, 0)).Key(l * 0.5f, rest + new Vector3(-2, 0, 0))
                    .Key(l * 0.75f, rest + new Vector3(1, -2, 0)).Key(l, rest);
                clip.Add(shake);
                break;
            }
        }
        return clip;
    }

    private static GameObject UpIndicator(Transform tool, DiyToolDesign design)
    {
        // Dividing by the scale keeps the gap at 52 parent units: a sprite 200 high at scale 0.5
        // gives 100 + 104 = 204 here, which is 102 in the parent, 52 above the sprite's top edge.
        var top = new Vector2(design.Working.X, design.SpriteSize.Y / 2 + 52 / design.Scale);
        var up = Ui.Group(tool, "UpIndicator", top, new Vector2(90, 110));
        float m = MarkerScale(design);
        up.transform.localScale = new Vector3(m, m, 1f);
        var arrow = Ui.Picture(up.transform, "Arrow", DiyContent.IndicatorUp, Vector2.Zero, new Vector2(90, 110));
        // The empty path aims the track at the Animator's own object, the arrow. The group keeps
        // its place above the tool, and a tip inside it doesn't bob.
        var bob = new PositionTrack("");
        bob.Key(0, Vector3.Zero, KeyInterpolation.Smooth).Key(0.4f, new Vector3(0, 14, 0), KeyInterpolation.Smooth).Key(0.8f, Vector3.Zero);
        arrow.gameObject.AddComponent<Animator>().AddClip(new AnimationClip("Bob", 0.8f, WrapMode.Loop).Add(bob), asDefault: true);
        if (design.RestingTip != null)
        {
            // Placed and sized in the parent's units, whatever the tool's scale.
            var tip = DiyTips.Build(up.transform, "Tip", (design.RestingTipAt / design.Scale - top) / m, design.RestingTip);
            // Undoes both the tool's and the marker's scale. As their product is MarkerSize, this
            // comes to 1 / 0.8 = 1.25 for whatever tool scale.
            float unscale = 1f / (design.Scale * m);
            tip.transform.localScale = new Vector3(unscale, unscale, 1f);
        }
        up.gameObject.SetActive(false);
        return up.gameObject;
    }
}
