using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Net;

/// <summary>HTTP's part of a runtime: one client with its time-out.</summary>
public static class NetRuntime
{
    extension(Runtime rt)
    {
        /// <summary>This process's HTTP client and its time-out.</summary>
        public HttpService Http => rt.Subsystems.Get<HttpService>();
    }

    internal static void Join(Runtime rt)
    {
        var http = new HttpService();
        rt.Subsystems.Add(() => http);
    }
}
