using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Net;

/// <summary>What a finished download brought back; made on a worker thread, read on the main thread.</summary>
internal sealed record HttpOutcome(HttpResult Result, long Status, string? Error, byte[]? Body = null, Texture2D? Texture = null)
{
    public static HttpOutcome Failed(HttpResult result, string error, long status = 0) => new(result, status, error);
}
