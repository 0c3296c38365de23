using System.Numerics;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Diy;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>
/// The tools of the cleaning-and-cover scenes, named as the drag rules know them. A tool's trigger
/// is its working tip, about 36 × 36 on screen (the roller's is the middle of its drum): the case's layers are
/// grids of cells and each cell the tip comes into is an entry, so a small tip makes the entries
/// follow how far the player scrubs, not how many cells a big box happens to straddle.
/// </summary>
public static class DiyTools
{
    /// <summary>Where a tool rests on its tray.</summary>
    public static readonly Vector2 OnTray = new(0, 58);

    public static DiyToolDesign Sponge => new(DragNames.Clean, DiyContent.ToolCloth, new Vector2(220, 180))
    {
        At = OnTray, Scale = 0.8f, TriggerSize = new Vector2(45, 45),
        Sound = DiyContent.SoundClothRub, Motion = DiyHeldMotion.Scrub, HeldLength = 0.4f,
        Contact = new DiyParticles(DiyContent.ParticleBubble)
        {
            Rate = 22, Radius = 50, Cone = 70, SpeedMin = 40, SpeedMax = 110, LifeMin = 0.6f, LifeMax = 1.1f,
            SizeMin = 16, SizeMax = 34, SizeEnd = 1.3f,
        },
    };

    public static DiyToolDesign SprayBottle => new(DragNames.WaterBottle, DiyContent.ToolWaterBottle, new Vector2(180, 260))
    {
        At = OnTray, Scale = 0.75f, Working = new Vector2(0, 10), TriggerSize = new Vector2(48, 48),
        Sound = DiyContent.SoundWaterSpray, Motion = DiyHeldMotion.Squeeze, HeldLength = 0.5f,
        ContactAt = new Vector2(-82, 86),
        Contact = new DiyParticles(DiyContent.ParticleDrop)
        {
            Rate = 45, Direction = -Vector2.UnitX, Cone = 14, SpeedMin = 260, SpeedMax = 380, Gravity = 450,
            LifeMin = 0.35f, LifeMax = 0.55f, SizeMin = 10, SizeMax = 18, SizeEnd = 0.7f,
            StartColor = Color.FromHex("#BFE6FF"), EndColor = Color.FromHex("#BFE6FF00"),
        },
    };

    public static DiyToolDesign HairDryer => new(DragNames.Dryer, DiyContent.ToolDryer, new Vector2(260, 220))
    {
        At = OnTray, Scale = 0.75f, Working = new Vector2(0, 20), TriggerSize = new Vector2(48, 48),
        Sound = DiyContent.SoundDryerBlow, Motion = DiyHeldMotion.Shake, HeldLength = 0.2f,
        // Droplets blown off the case where the air meets it.
        Contact = new DiyParticles(DiyContent.ParticleDrop)
        {
            Rate = 18, Radius = 40, Direction = -Vector2.UnitX, Cone = 50, SpeedMin = 120, SpeedMax = 220,
            LifeMin = 0.3f, LifeMax = 0.6f, SizeMin = 8, SizeMax = 16, SizeEnd = 0.3f,
            StartColor = Color.FromHex("#BFE6FF"), EndColor = Color.FromHex("#BFE6FF00"),
        },
    };

    public static DiyToolDesign GlueBottle => new(DragNames.GlueDrag, DiyContent.ToolGlue, new Vector2(180, 260))
    {
        At = OnTray, Scale = 0.75f, TriggerSize = new Vector2(48, 48),
        Sound = DiyContent.SoundGlueSquish, LoopSound = false, SoundWhileHeld = true,
        Motion = DiyHeldMotion.Squeeze, HeldLength = 0.6f, HeldAt = new Vector2(0, 118), HeldBurst = 2,
        Held = new DiyParticles(DiyContent.ParticleDrop)
        {
            SpeedMin = 60, SpeedMax = 120, Cone = 25, Gravity = 700, LifeMin = 0.5f, LifeMax = 0.8f,
            SizeMin = 14, SizeMax = 22, StartColor = Color.FromHex("#FFE9A8"), EndColor = Color.FromHex("#FFE9A800"),
        },
        // Glue spreading where the bottle touches the case.
        Contact = new DiyParticles(DiyContent.ParticleBubble)
        {
            Rate = 12, Radius = 45, Cone = 180, SpeedMin = 10, SpeedMax = 40, LifeMin = 0.5f, LifeMax = 0.9f,
            SizeMin = 14, SizeMax = 26, SizeEnd = 1.4f,
            StartColor = Color.FromHex("#FFE9A8"), EndColor = Color.FromHex("#FFE9A800"),
        },
    };

    public static DiyToolDesign PaintRoller(Vector2 at, Vector2 tipAt) => new(DragNames.Roller, DiyContent.ToolRoller, new Vector2(240, 260))
    {
        At = at, Scale = 0.8f, Working = new Vector2(-10, 70), TriggerSize = new Vector2(45, 45),
        Sound = DiyContent.SoundRollerRoll, LoopSound = false, SoundWhileHeld = true,
        Motion = DiyHeldMotion.Rock, HeldLength = 1f, HeldBurst = 2,
        Held = Sparkles,
        Contact = Sparkles with { Rate = 10, Radius = 60, SizeMin = 16, SizeMax = 28 },
        // Its hint rides in its resting arrow, so a pulse would shake the hint too.
        Pulse = false, RestingTip = "Roll the design on smoothly!", RestingTipAt = tipAt,
    };

    /// <summary>The draggable copy of the chosen design; the controller sets its image.</summary>
    public static DiyToolDesign CoverCopy(string firstDesign, Vector2 at) => new(DragNames.DragCover, firstDesign, new Vector2(320, 620))
    {
        At = at, Scale = 0.36f, TriggerSize = new Vector2(140, 260), SpriteOnRoot = true,
        HeldLength = 0.8f, HeldBurst = 2, Held = Sparkles,
    };

    private static DiyParticles Sparkles => new(DiyContent.Sparkle)
    {
        Cone = 180, Radius = 30, SpeedMin = 20, SpeedMax = 60, LifeMin = 0.5f, LifeMax = 0.9f,
        SizeMin = 22, SizeMax = 40, SizeEnd = 0.2f, Spin = 120,
    };
}
