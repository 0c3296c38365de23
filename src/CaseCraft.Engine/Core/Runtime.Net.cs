using CaseCraft.Engine.Net;

namespace CaseCraft.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>This process's HTTP client and its time-out.</summary>
    public HttpService Http { get; } = new();
}
