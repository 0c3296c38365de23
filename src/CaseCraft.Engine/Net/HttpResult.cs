namespace CaseCraft.Engine.Net;

/// <summary>How a download ended.</summary>
public enum HttpResult
{
    /// <summary>Not sent yet, or still on its way.</summary>
    InProgress,

    Success,

    /// <summary>No answer: refused, unreachable, timed out, or the address was refused before sending.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status or a redirect that is not followed.</summary>
    ProtocolError,

    /// <summary>The answer came, but its body is too large or not what was asked for (an image).</summary>
    DataProcessingError,
}
