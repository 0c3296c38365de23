namespace CaseCraft.Engine.Animation;

/// <summary>
/// A named piece of animation: a length in seconds, a wrap mode, tracks and events. A clip is
/// plain data and may be shared by many animators; each animator finds the clip's targets and
/// event receivers on its own objects the first time it plays the clip.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float _length;

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        this.name = name ?? string.Empty;
        this.length = length;
        this.wrapMode = wrapMode;
    }

    public string name { get; }

    /// <summary>Seconds; never below 0. A clip of length 0 shows its first frame and fires its events once.</summary>
    public float length
    {
        get => _length;
        set => _length = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    public WrapMode wrapMode { get; set; }

    public IReadOnlyList<AnimationTrack> tracks => _tracks;

    /// <summary>Events in time order (events at the same time in the order they were added).
    /// Events outside 0–length never fire.</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    /// <summary>Rises when tracks or events are added, so animators bind the clip again.</summary>
    internal int Version { get; private set; }

    public AnimationClip Add(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        Version++;
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].time > e.time) i--;
        _events.Insert(i, e);
        Version++;
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public AnimationClip AddEvent(float time, string functionName, string argument) =>
        AddEvent(new AnimationEvent(time, functionName) { argument = AnimationEventArgument.String, stringParameter = argument ?? string.Empty });

    public AnimationClip AddEvent(float time, string functionName, int argument) =>
        AddEvent(new AnimationEvent(time, functionName) { argument = AnimationEventArgument.Int, intParameter = argument });

    public AnimationClip AddEvent(float time, string functionName, float argument) =>
        AddEvent(new AnimationEvent(time, functionName) { argument = AnimationEventArgument.Float, floatParameter = argument });

    public override string ToString() => $"AnimationClip {name} ({_length} s, {wrapMode})";
}
