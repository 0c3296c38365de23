using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>A step's table: its root (what the controller shows and hides), the tray the tools sit on, and its tutorial.</summary>
public sealed record DiyTable(GameObject Root, Transform Tray, GameTutorial Tip);

/// <summary>
/// A step's table: a tray ("Tray") that slides up from below each time the table is shown, with
/// the step's tutorial bubble ("Tip") at <c>tipAt</c> popping in, and a chime as it arrives.
/// </summary>
public static class DiyTableBuilder
{
    public const float SlideFrom = -420f;
    public const float SlideSeconds = 0.4f;

    /// <summary>The cover table's buttons are read 0.1 s after start; it stows itself by then and comes back when shown.</summary>
    public const float StowAt = 0.3f;

    public static DiyTable Build(Transform parent, string name, string traySprite, Vector2 traySize, Vector2 at, Vector2 tipAt,
        bool arrivalChime, params string[] tips)
    {
        var root = Ui.Group(parent, name, at, traySize);
        var tray = Ui.Image(root.transform, "Tray", traySprite, Vector2.Zero, traySize);
        var tip = DiyTips.Build(root.transform, "Tip", tipAt, tips);

        var clip = new AnimationClip("Arrive", SlideSeconds);
        clip.Add(Slide(0f));
        clip.Add(Pop(0f));
        root.gameObject.AddComponent<Animator>().AddClip(clip, asDefault: true);
        if (arrivalChime) DiySounds.OnShow(root.gameObject, DiyContent.SoundStepDone);
        return new DiyTable(root.gameObject, tray.transform, tip);
    }

    /// <summary>
    /// A table that must be active when the scene starts (so that its buttons are read) but is
    /// shown only later: it waits below the screen, switches itself off at <see cref="StowAt"/>,
    /// and when shown again carries on from there, sliding up with its chime.
    /// </summary>
    public static DiyTable BuildStowed(Transform parent, string name, string traySprite, Vector2 traySize, Vector2 at, Vector2 tipAt, params string[] tips)
    {
        var root = Ui.Group(parent, name, at, traySize);
        var tray = Ui.Image(root.transform, "Tray", traySprite, Vector2.Zero, traySize);
        var tip = DiyTips.Build(root.transform, "Tip", tipAt, tips);
        tip.gameObject.SetActive(false);

        var go = root.gameObject;
        go.AddComponent<Game_Slicing_VS_Object_off>();
        var chime = DiySounds.OnShow(go, DiyContent.SoundStepDone);
        chime.playOnAwake = false;
        go.AddComponent<AnimationSound>().ShuffleSound = chime;

        // Longer than the stow, so switching off pauses the clip rather than ending it.
        var clip = new AnimationClip("StowThenArrive", StowAt + 0.1f + SlideSeconds);
        clip.Add(Slide(StowAt + 0.05f));
        var shown = new ActiveTrack("Tip");
        shown.Key(0, false).Key(StowAt + 0.05f, true);
        clip.Add(shown);
        clip.Add(Pop(StowAt + 0.05f));
        clip.AddEvent(StowAt, nameof(Game_Slicing_VS_Object_off.ObjectOff));
        clip.AddEvent(StowAt + 0.06f, nameof(AnimationSound.AnimationPlaySound));
        var animator = go.AddComponent<Animator>().AddClip(clip, asDefault: true);
        animator.keepStateOnDisable = true;
        return new DiyTable(go, tray.transform, tip);
    }

    private static PositionTrack Slide(float start)
    {
        var slide = new PositionTrack("Tray");
        slide.Key(0, new Vector3(0, SlideFrom, 0));
        if (start > 0f) slide.Key(start, new Vector3(0, SlideFrom, 0));
        slide.Key(start + SlideSeconds * 0.8f, new Vector3(0, 12, 0), KeyInterpolation.Smooth).Key(start + SlideSeconds, Vector3.Zero);
        return slide;
    }

    private static ScaleTrack Pop(float start)
    {
        var pop = new ScaleTrack("Tip");
        pop.Key(0, new Vector3(0.6f, 0.6f, 1));
        if (start > 0f) pop.Key(start, new Vector3(0.6f, 0.6f, 1));
        pop.Key(start + 0.2f, new Vector3(1.05f, 1.05f, 1), KeyInterpolation.Smooth).Key(start + 0.3f, Vector3.One);
        return pop;
    }
}
