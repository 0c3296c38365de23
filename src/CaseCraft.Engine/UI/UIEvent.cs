using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.UI;

/// <summary>
/// Listeners of a widget event. Scene definitions bind operations here; copying the widget
/// copies the bindings (a listener bound to a component of the copied template follows the copy).
/// </summary>
[Serializable]
public sealed class UIEvent : ICopiedWithOwner
{
    private List<Action> _listeners = new();

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    /// <summary>Calls every listener in order; a listener added meanwhile waits for the next time.</summary>
    public void Invoke()
    {
        foreach (var l in _listeners.ToArray()) l();
    }
}

/// <summary>Listeners of a widget event with a value (a slider's value, a field's text).</summary>
[Serializable]
public sealed class UIEvent<T> : ICopiedWithOwner
{
    private List<Action<T>> _listeners = new();

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    public void Invoke(T value)
    {
        foreach (var l in _listeners.ToArray()) l(value);
    }
}
