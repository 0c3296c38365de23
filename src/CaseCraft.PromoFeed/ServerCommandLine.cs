/*
 * Turns the argument list into a validated options record, or into null plus a message. Parse
 * walks the list in name and value pairs, stops at the first error, and checks that the required
 * options were given only after the walk. A repeated option overwrites its earlier value.
 */
using System.Globalization;
using System.Net;

namespace CaseCraft.PromoFeed;

/// <summary>The stand-alone server's options: <c>--port N --root DIR [--address IP]</c>.</summary>
internal sealed record ServerCommandLine(int Port, string Root, IPAddress Address)
{
    public const string Usage = """
        Usage: CaseCraft.PromoFeed --port N --root DIR [--address IP]

          --port N        port to listen on, 0 for a free one
          --root DIR      folder to serve (the game's content/promo)
          --address IP    address to listen on (default: 127.0.0.1)
        """;

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static ServerCommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        int? port = null;
        string? root = null;
        var address = IPAddress.Loopback;
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Tested before the name is, so a lone "--help" is reported as needing a value, not as
            // unknown.
            if (i + 1 >= args.Count)
            {
                error = $"Option {name} needs a value";
                return null;
            }
            string value = args[++i];
            switch (name)
            {
                case "--port":
                    // NumberStyles.None admits digits only, so "-1" and "+80" fail to parse;
                    // "65536" parses but exceeds MaxPort, 65535.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int p) || p > IPEndPoint.MaxPort)
                        error = $"Option --port needs a port from 0 to {IPEndPoint.MaxPort} (got '{value}')";
                    port = p;
                    break;
                case "--root":
                    if (!Directory.Exists(value)) error = $"Folder '{value}' does not exist";
                    root = value;
                    break;
                case "--address":
                    if (!IPAddress.TryParse(value, out var parsed)) error = $"Option --address needs an IP address (got '{value}')";
                    else address = parsed;
                    break;
                default:
                    error = $"Unknown option '{name}'";
                    break;
            }
            // A rejected value may already be stored above; returning here keeps it out of the
            // record.
            if (error != null) return null;
        }
        // The port is nullable so that an explicit 0, a free port, differs from a missing option.
        if (port == null || root == null)
        {
            error = "Both --port and --root are needed";
            return null;
        }
        return new ServerCommandLine(port.Value, root, address);
    }
}
