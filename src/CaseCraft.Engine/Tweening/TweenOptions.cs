using System.Collections;
using System.Globalization;

namespace CaseCraft.Engine.Tweening;

/// <summary>
/// The option table a key-value tween starts from, in the order the keys were entered. Keys are
/// read without regard to case ("easetype" and "easeType" are one key). Known keys:
/// "x", "y", "z" (the target; a missing axis keeps its value), "time" (seconds of one cycle),
/// "delay" (seconds before the first cycle and before every restart), "islocal" (relative to the
/// parent), "ignoretimescale" (run in real time), "easetype" (an <see cref="Ease"/> or its name),
/// "looptype" (a <see cref="TweenLoop"/> or its name).
/// </summary>
public sealed class TweenOptions : IEnumerable<KeyValuePair<string, object>>
{
    private readonly List<KeyValuePair<string, object>> _entries = new();

    public void Add(string key, object value) => _entries.Add(new(key, value));

    /// <summary>The value of a key (the last one entered wins), or null.</summary>
    public object? this[string key]
    {
        get
        {
            for (int i = _entries.Count - 1; i >= 0; i--)
                if (string.Equals(_entries[i].Key, key, StringComparison.OrdinalIgnoreCase)) return _entries[i].Value;
            return null;
        }
    }

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => _entries.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal static bool TryNumber(object? value, out float number)
    {
        number = value switch
        {
            float f => f,
            double d => (float)d,
            int i => i,
            long l => l,
            string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) => p,
            _ => float.NaN,
        };
        return float.IsFinite(number);
    }
}
