using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Tweening;

/// <summary>
/// Starting tweens: move, rotate and scale tweens of an object from an option table (see
/// <see cref="TweenOptions"/> for the keys), fluent number tweens, and the tweens attached to
/// an object. A tween can only start on an active object; on an inactive one nothing starts,
/// a line is logged and the returned handle is already done.
/// </summary>
public static class Tweens
{
    public const string Move = "move";
    public const string Rotate = "rotate";
    public const string Scale = "scale";
    public const string Value = "value";

    public static TransformTween MoveTo(GameObject target, TweenOptions options) => Start(target, Move, options);

    public static TransformTween RotateTo(GameObject target, TweenOptions options) => Start(target, Rotate, options);

    public static TransformTween ScaleTo(GameObject target, TweenOptions options) => Start(target, Scale, options);

    /// <summary>The running tweens attached to an object, oldest first (a new list).</summary>
    public static List<Tween> Of(GameObject target) => target.Runtime.Tweens.Of(target);

    /// <summary>Tweens a number, owned by <paramref name="owner"/>, from its value when the tween begins to <paramref name="to"/>.</summary>
    public static ValueTween To(GameObject owner, Func<float> get, Action<float> set, float to, float seconds)
    {
        var tween = new ValueTween(owner, get, set, to, seconds);
        return Admit(owner, tween, Value);
    }

    /// <summary>Tweens an image's fill amount; the tween belongs to the image's object.</summary>
    public static ValueTween TweenFill(this Image image, float to, float seconds) =>
        To(image.gameObject, () => image.fillAmount, v => image.fillAmount = v, to, seconds);

    private static TransformTween Start(GameObject target, string kind, TweenOptions options)
    {
        var log = target.Runtime.Log;
        bool hasX = Read(options, "x", kind, log, out var x);
        bool hasY = Read(options, "y", kind, log, out var y);
        bool hasZ = Read(options, "z", kind, log, out var z);
        var tween = new TransformTween(target, kind, new Vector3(x, y, z), hasX, hasY, hasZ);
        if (Read(options, "time", kind, log, out var time)) tween.duration = time;
        else tween.duration = 1f;
        if (Read(options, "delay", kind, log, out var delay)) tween.delay = delay;
        tween.isLocal = Flag(options, "islocal");
        tween.ignoreTimeScale = Flag(options, "ignoretimescale");
        tween.ease = options["easetype"] switch
        {
            null => Ease.linear,
            Ease e => e,
            var other when Easing.TryParse(other.ToString(), out var parsed) => parsed,
            var other => Unknown(log, $"Ease '{other}' of a {kind} tween on '{target.name}' is not known; it runs linear", Ease.linear),
        };
        tween.loop = options["looptype"] switch
        {
            null => TweenLoop.none,
            TweenLoop l => l,
            var other when Enum.TryParse<TweenLoop>(other.ToString(), true, out var parsed) && Enum.IsDefined(parsed) => parsed,
            var other => Unknown(log, $"Loop mode '{other}' of a {kind} tween on '{target.name}' is not known; it runs once", TweenLoop.none),
        };
        return Admit(target, tween, kind);
    }

    private static T Admit<T>(GameObject target, T tween, string kind) where T : Tween
    {
        if (target.IsDestroyed || !target.activeInHierarchy)
        {
            target.Runtime.Log.Warning($"A {kind} tween on '{target.name}' couldn't be started: the object is inactive");
            tween.Stop();
            return tween;
        }
        return target.Runtime.Tweens.Add(tween);
    }

    private static bool Read(TweenOptions options, string key, string kind, LogSink log, out float value)
    {
        value = 0f;
        var raw = options[key];
        if (raw == null) return false;
        if (TweenOptions.TryNumber(raw, out value)) return true;
        log.Warning($"Option '{key}' = '{raw}' of a {kind} tween is not a number; it is left out");
        value = 0f;
        return false;
    }

    private static bool Flag(TweenOptions options, string key) => options[key] is true or "true" or "True";

    private static T Unknown<T>(LogSink log, string line, T fallback)
    {
        log.Warning(line);
        return fallback;
    }
}
