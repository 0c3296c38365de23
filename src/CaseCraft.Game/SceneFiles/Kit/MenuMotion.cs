using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Menus;

namespace CaseCraft.Game.SceneFiles.Kit;

/// <summary>
/// The menus' motion, set up as scene settings of the two animators: items popping in, a button
/// breathing, an element sliding in or floating. Every element stays where a press finds it.
/// </summary>
public static class MenuMotion
{
    /// <summary>Pops items in one after another on <paramref name="panel"/>'s enable; a positive <paramref name="turns"/> spins each about y meanwhile.</summary>
    public static UIAnimationsManager PopIn(GameObject panel, IEnumerable<GameObject> items, float seconds = 0.6f, float apart = 0.12f, int turns = 0)
    {
        var anim = panel.AddComponent<UIAnimationsManager>();
        anim.scaleAbleItems.AddRange(items);
        anim.scaleTime = seconds;
        anim.nextScaleDelay = apart;
        anim.scaleType = UIAnimationsManager.ScaleType.easeOutBack;
        if (turns > 0)
        {
            anim.animationType = UIAnimationsManager.AnimationType.thirdAnimType;
            anim.noOfRotations = turns;
        }
        return anim;
    }

    /// <summary>Grows to <paramref name="size"/> and back, pausing between breaths (a fixed pause, or a random one up to <paramref name="pause"/>).</summary>
    public static MRS_Manager Breathe(GameObject target, float size = 1.05f, float seconds = 0.7f, float pause = 1.2f, bool randomPause = false)
    {
        var mrs = Animator(target);
        var s = mrs.scaleProps;
        s.scaleNow = ScaleProperties.ScaleNow.yes;
        s.scaleTo = new Vector3(size, size, 1f);
        s.scaleTime = seconds;
        s.loopType = ScaleProperties.LoopType.pingPong;
        if (randomPause)
        {
            s.randomScaleDelay = true;
            s.minScaleDelayValue = pause / 4f;
            s.maxScaleDelayValue = pause;
        }
        else
        {
            s.fixScaleDelay = true;
            s.fixScaleDelayValue = pause;
        }
        return mrs;
    }

    /// <summary>Slides in from <paramref name="from"/> to <paramref name="to"/> (local positions) each time the object is enabled.</summary>
    public static MRS_Manager SlideIn(GameObject target, Vector3 from, Vector3 to, float seconds = 0.55f, float delay = 0f)
    {
        var mrs = Animator(target);
        var m = mrs.movementProps;
        m.isOnEnable = true;
        m.moveNow = MovementProperties.MoveNow.yes;
        m.moveFrom = true;
        m.moveFromPosition = from;
        m.moveToPosition = to;
        m.isLocal = true;
        m.moveTime = seconds;
        m.easeType = MovementProperties.EaseType.easeOutBack;
        m.startDelay = delay > 0f;
        m.startMoveDelay = delay;
        return mrs;
    }

    /// <summary>Drifts up by <paramref name="rise"/> and back down, for ever, starting after <paramref name="delay"/>.</summary>
    public static MRS_Manager Float(GameObject target, float rise, float seconds, float delay)
    {
        var mrs = Animator(target);
        var m = mrs.movementProps;
        m.moveNow = MovementProperties.MoveNow.yes;
        m.isLocal = true;
        m.moveToPosition = target.transform.localPosition + new Vector3(0, rise, 0);
        m.moveTime = seconds;
        m.loopType = MovementProperties.LoopType.pingPong;
        m.startDelay = delay > 0f;
        m.startMoveDelay = delay;
        return mrs;
    }

    private static MRS_Manager Animator(GameObject target) => target.GetComponent<MRS_Manager>() ?? target.AddComponent<MRS_Manager>();
}
