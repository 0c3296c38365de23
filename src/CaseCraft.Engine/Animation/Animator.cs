using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Animation;

/// <summary>
/// Plays keyframe clips on its object and the objects below it.
/// <para>Enabling and disabling: when the animator is enabled (its object activated, or
/// <c>enabled = true</c>) and <see cref="playOnEnable"/> is set, the default clip starts from its
/// beginning. Disabling pauses it; the pose stays as it was. The next enabling starts the default
/// clip over, unless <see cref="keepStateOnDisable"/> is set: then the paused clip carries on
/// where it stopped. So a tool whose animator is enabled on press and disabled on release runs
/// its held animation from the start at every press.</para>
/// <para>When: clips advance and write their pose in <c>LateUpdate</c>, after the game's
/// <c>Update</c>, routines and delayed calls. An animated property thus wins over game code that
/// writes the same property earlier in the frame, and the frame draws the animated pose; an
/// animator enabled by a press is posed in that frame (from its second enabling on; the first
/// time, it starts with the next frame, like every new behaviour). The clock is game time
/// (time scale applied), or real time with <see cref="AnimatorUpdateMode.UnscaledTime"/>.</para>
/// <para>Events: each frame the pose is written first, then the events whose times the playhead
/// crossed fire in playing order, once per pass, also when one long frame jumps over several.
/// An event calls the public operation of that name on every behaviour of the animator's object
/// that has one (enabled or not), in component order. Receivers are looked up once per clip; a
/// name nobody answers is logged once. An event that plays, stops or disables this animator
/// ends that frame's events. A clip played once fires its end event once and stops on its last
/// frame.</para>
/// </summary>
public sealed class Animator : Behaviour
{
    public List<AnimationClip> clips = new();

    /// <summary>The clip <see cref="Play()"/> and enabling start; null means the first of <see cref="clips"/>.</summary>
    public AnimationClip? defaultClip;

    /// <summary>Clip seconds per second of the clock; below 0 counts as 0 (clips do not play backwards).</summary>
    public float speed = 1f;

    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    public bool playOnEnable = true;
    public bool keepStateOnDisable;

    private AnimationClip? _clip;
    private double _elapsed;
    private bool _playing;
    private bool _fresh;
    private bool _autoPlayPending;
    private int _serial;
    private Dictionary<AnimationClip, ClipBinding>? _bindings;

    /// <summary>The clip last played (it may have finished).</summary>
    public AnimationClip? currentClip => _clip;

    /// <summary>True while a clip runs and the animator is active and enabled.</summary>
    public bool IsPlaying => _playing && isActiveAndEnabled;

    /// <summary>Seconds played of the current clip divided by its length: past 1 a looping clip is in a later pass; a clip played once ends at 1.</summary>
    public float normalizedTime
    {
        get
        {
            if (_clip == null) return 0f;
            if (_clip.length <= 0f) return 1f;
            float n = (float)(_elapsed / _clip.length);
            return _clip.wrapMode is WrapMode.Once or WrapMode.ClampForever ? MathF.Min(n, 1f) : n;
        }
    }

    /// <summary>The clip time of the current pose, seconds.</summary>
    public float time => _clip == null ? 0f : ClipTimeline.LocalTime(_clip.wrapMode, _clip.length, _elapsed);

    public Animator AddClip(AnimationClip clip, bool asDefault = false)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!clips.Contains(clip)) clips.Add(clip);
        if (asDefault) defaultClip = clip;
        return this;
    }

    public AnimationClip? GetClip(string clipName)
    {
        foreach (var c in clips)
            if (c.name == clipName) return c;
        return null;
    }

    /// <summary>Starts the default clip from its beginning (nothing when there is no clip).</summary>
    public void Play()
    {
        var clip = defaultClip ?? (clips.Count > 0 ? clips[0] : null);
        if (clip != null) Play(clip);
    }

    /// <summary>Starts a clip of <see cref="clips"/> from its beginning; an unknown name is logged and changes nothing.</summary>
    public void Play(string clipName)
    {
        var clip = GetClip(clipName);
        if (clip == null)
        {
            gameObject.Runtime.Log.Error($"Animator on '{gameObject.name}' has no clip '{clipName}'");
            return;
        }
        Play(clip);
    }

    /// <summary>Starts a clip from its beginning; it first shows at the next <c>LateUpdate</c>.</summary>
    public void Play(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clip = clip;
        _elapsed = 0;
        _playing = true;
        _fresh = true;
        _autoPlayPending = false;
        _serial++;
    }

    /// <summary>Stops the clip; the pose stays where it is.</summary>
    public void Stop()
    {
        _playing = false;
        _autoPlayPending = false;
        _serial++;
    }

    protected internal override void OnEnable()
    {
        if (!playOnEnable || _playing) return;
        Play();
        // Clips may be given after the animator was added; the first update tries again.
        _autoPlayPending = !_playing;
    }

    protected internal override void OnDisable()
    {
        if (!keepStateOnDisable) _playing = false;
        _serial++;
    }

    protected internal override void LateUpdate()
    {
        if (_autoPlayPending)
        {
            Play();
            _autoPlayPending = !_playing;
        }
        if (!_playing || _clip == null) return;
        var clock = gameObject.Runtime.Time;
        float dt = updateMode == AnimatorUpdateMode.UnscaledTime ? clock.unscaledDeltaTime : clock.deltaTime;
        Advance(dt * MathF.Max(speed, 0f));
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _clip = null;
        _elapsed = 0;
        _playing = _fresh = _autoPlayPending = false;
        _bindings = null;
    }

    /// <summary>Moves the playhead on by <paramref name="clipSeconds"/>, writes the pose, fires the events crossed.</summary>
    private void Advance(float clipSeconds)
    {
        var clip = _clip!;
        var binding = BindingFor(clip);
        int serial = _serial;
        double from = _elapsed, to = from + clipSeconds;
        bool includeStart = _fresh;
        _fresh = false;
        _elapsed = to;

        float local = ClipTimeline.LocalTime(clip.wrapMode, clip.length, to);
        var tracks = clip.tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = binding.Targets[i];
            if (target == null) continue;
            tracks[i].Apply(target, local);
            if (serial != _serial) return; // an active track switched this animator off
        }

        if (clip.wrapMode == WrapMode.Once && to >= clip.length) _playing = false;
        if (clip.events.Count == 0) return;
        Span<PlayedSpan> spans = stackalloc PlayedSpan[ClipTimeline.MaxPassesPerFrame];
        int n = ClipTimeline.Crossed(clip.wrapMode, clip.length, from, to, includeStart, spans);
        for (int s = 0; s < n; s++)
            if (!FireEvents(clip, binding, spans[s], serial)) return;
    }

    private bool FireEvents(AnimationClip clip, ClipBinding binding, in PlayedSpan span, int serial)
    {
        var events = clip.events;
        int count = events.Count;
        for (int k = 0; k < count; k++)
        {
            int i = span.Backwards ? count - 1 - k : k;
            if (!span.Contains(events[i].time)) continue;
            foreach (var r in binding.Receivers[i])
            {
                if (r.Owner.IsDestroyed) continue;
                try { r.Call(); }
                catch (Exception e)
                {
                    var cause = e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e;
                    gameObject.Runtime.ReportException(cause, $"animation event '{events[i].functionName}' of clip '{clip.name}' on '{gameObject.name}'");
                }
                if (serial != _serial) return false;
            }
        }
        return true;
    }

    private ClipBinding BindingFor(AnimationClip clip)
    {
        _bindings ??= new Dictionary<AnimationClip, ClipBinding>(ReferenceEqualityComparer.Instance);
        if (_bindings.TryGetValue(clip, out var b) && b.Version == clip.Version) return b;
        b = ClipBinding.Bind(this, clip, gameObject.Runtime.Log);
        _bindings[clip] = b;
        return b;
    }
}
