using System.Reflection;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;

namespace CaseCraft.Engine.Animation;

/// <summary>One event receiver: a behaviour on the animator's object and the call to make on it.</summary>
internal readonly record struct EventReceiver(Behaviour Owner, Action Call);

/// <summary>
/// A clip bound to one animator: the target of each track and the receivers of each event, found
/// once. A path or an operation that is missing is logged once, here, and skipped from then on.
/// </summary>
internal sealed class ClipBinding
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    private ClipBinding(int version, object?[] targets, EventReceiver[][] receivers)
    {
        Version = version;
        Targets = targets;
        Receivers = receivers;
    }

    public int Version { get; }

    /// <summary>Per track; null when the track writes nothing.</summary>
    public object?[] Targets { get; }

    /// <summary>Per event, in the clip's event order.</summary>
    public EventReceiver[][] Receivers { get; }

    public static ClipBinding Bind(Animator animator, AnimationClip clip, LogSink log)
    {
        var owner = animator.gameObject;
        var tracks = clip.tracks;
        var targets = new object?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (!track.HasKeys) continue;
            var t = animator.transform.Find(track.path);
            if (t == null)
            {
                log.Error($"Animation clip '{clip.name}' on '{owner.name}': no object at path '{track.path}' for its {track.GetType().Name}");
                continue;
            }
            targets[i] = track.FindTarget(t.gameObject);
            if (targets[i] == null)
                log.Error($"Animation clip '{clip.name}' on '{owner.name}': '{t.gameObject.name}' has no {track.Needs} for its {track.GetType().Name}");
        }

        var events = clip.events;
        var receivers = new EventReceiver[events.Count][];
        var found = new List<EventReceiver>();
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            found.Clear();
            foreach (var c in owner.Components)
                if (c is Behaviour b && !b.IsDestroyed && CallFor(b, e) is { } call) found.Add(new EventReceiver(b, call));
            if (found.Count == 0)
            {
                string takes = e.ArgumentType == null ? "no argument" : $"no argument or a {e.ArgumentType.Name}";
                log.Error($"Animation event '{e.functionName}' of clip '{clip.name}' on '{owner.name}' has no receiver: no behaviour on the object has a public operation of that name taking {takes}");
            }
            receivers[i] = found.ToArray();
        }
        return new ClipBinding(clip.Version, targets, receivers);
    }

    /// <summary>The call for an event on a behaviour: the operation taking the event's argument, else the parameterless one.</summary>
    private static Action? CallFor(Behaviour b, AnimationEvent e)
    {
        var type = b.GetType();
        var argType = e.ArgumentType;
        if (argType != null && type.GetMethod(e.functionName, Public, new[] { argType }) is { ContainsGenericParameters: false } withArg)
            return WithArgument(b, withArg, e);
        if (type.GetMethod(e.functionName, Public, Type.EmptyTypes) is not { ContainsGenericParameters: false } plain) return null;
        if (plain.ReturnType == typeof(void)) return plain.CreateDelegate<Action>(b);
        return () => plain.Invoke(b, null);
    }

    private static Action WithArgument(Behaviour b, MethodInfo m, AnimationEvent e)
    {
        if (m.ReturnType == typeof(void))
        {
            switch (e.argument)
            {
                case AnimationEventArgument.String: { var d = m.CreateDelegate<Action<string>>(b); var v = e.stringParameter; return () => d(v); }
                case AnimationEventArgument.Int: { var d = m.CreateDelegate<Action<int>>(b); var v = e.intParameter; return () => d(v); }
                case AnimationEventArgument.Float: { var d = m.CreateDelegate<Action<float>>(b); var v = e.floatParameter; return () => d(v); }
            }
        }
        var args = new[] { e.ArgumentValue };
        return () => m.Invoke(b, args);
    }
}
