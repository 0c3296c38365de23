namespace CaseCraft.Engine.Animation;

/// <summary>
/// A track of keys of one value type. Before the first key the first value holds, after the last
/// key the last value; in between, each key's interpolation leads to the next key. Two keys at
/// the same time make a jump.
/// </summary>
public abstract class KeyedTrack<T> : AnimationTrack
{
    private readonly List<AnimationKey<T>> _keys = new();

    protected KeyedTrack(string path) : base(path) { }

    public IReadOnlyList<AnimationKey<T>> keys => _keys;

    public override float lastKeyTime => _keys.Count == 0 ? 0f : _keys[^1].time;

    protected internal override bool HasKeys => _keys.Count > 0;

    /// <summary>Adds a key in time order (after any key at the same time).</summary>
    public KeyedTrack<T> Key(float time, T value, KeyInterpolation interpolation = KeyInterpolation.Linear)
    {
        int i = _keys.Count;
        while (i > 0 && _keys[i - 1].time > time) i--;
        _keys.Insert(i, new AnimationKey<T>(time, value, interpolation));
        return this;
    }

    /// <summary>The value at a time of the clip. The track must have keys.</summary>
    public T Evaluate(float time)
    {
        int last = _keys.Count - 1;
        if (time <= _keys[0].time) return _keys[0].value;
        if (time >= _keys[last].time) return _keys[last].value;
        int i = 0;
        while (_keys[i + 1].time <= time) i++;
        var a = _keys[i];
        var b = _keys[i + 1];
        if (a.interpolation == KeyInterpolation.Step) return a.value;
        float u = (time - a.time) / (b.time - a.time);
        if (a.interpolation == KeyInterpolation.Smooth) u = u * u * (3f - 2f * u);
        return Interpolate(a.value, b.value, u);
    }

    /// <summary>The value a fraction <paramref name="t"/> (0–1) of the way from a to b.</summary>
    protected abstract T Interpolate(T a, T b, float t);
}
