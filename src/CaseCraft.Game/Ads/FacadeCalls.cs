using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Ads;

/// <summary>
/// What the ads and analytics facades were asked to do in this process. No service sits behind
/// them, so each call is only kept here (for tests and for whoever attaches a service later)
/// and written to the debug log.
/// </summary>
public sealed class FacadeCalls
{
    private readonly List<FacadeCall> _calls = new();

    public IReadOnlyList<FacadeCall> Calls => _calls;

    /// <summary>The calls of the current runtime, or null outside any runtime.</summary>
    public static FacadeCalls? Current => Runtime.CurrentOrNull?.Singleton(() => new FacadeCalls());

    internal static void Record(string facade, string operation, params string[] texts)
    {
        var calls = Current;
        if (calls == null) return;
        var call = new FacadeCall(facade, operation, texts);
        calls._calls.Add(call);
        Debug.Log(call.ToString());
    }
}
