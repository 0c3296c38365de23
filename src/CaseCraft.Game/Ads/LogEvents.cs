using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Ads;

/// <summary>
/// The analytics facade: scene starts, level results and scene changes are reported here with
/// short event texts. No analytics service is attached, so the texts go nowhere but
/// <see cref="FacadeCalls"/> and the debug log. Made on first use of <see cref="Instance"/> on an
/// object of its own that survives scene loads.
/// </summary>
public sealed class LogEvents : Behaviour
{
    public const string ObjectName = nameof(LogEvents);

    private LogEvents() { }

    private static LogEvents? instance
    {
        get => Runtime.Current.GetSlot<LogEvents>() is { IsDestroyed: false } e ? e : null;
        set => Runtime.Current.SetSlot(value);
    }

    public static LogEvents Instance
    {
        get
        {
            if (instance is { } existing) return existing;
            var go = new GameObject(ObjectName);
            var made = (LogEvents)go.AddComponent(new LogEvents());
            DontDestroyOnLoad(go);
            instance = made;
            return made;
        }
    }

    public void EventStarted(string SceneName, string Identifier, string value) => Record(nameof(EventStarted), SceneName, Identifier, value);

    public void EventCompleted(string SceneName, string Identifier, string value) => Record(nameof(EventCompleted), SceneName, Identifier, value);

    public void EventFailed(string SceneName, string Identifier, string value) => Record(nameof(EventFailed), SceneName, Identifier, value);

    public void Event(string SceneName, string Identifier, string value) => Record(nameof(Event), SceneName, Identifier, value);

    private static void Record(string operation, string? sceneName, string? identifier, string? value) =>
        FacadeCalls.Record(ObjectName, operation, sceneName ?? string.Empty, identifier ?? string.Empty, value ?? string.Empty);
}
