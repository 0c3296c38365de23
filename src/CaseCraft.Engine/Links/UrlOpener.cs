using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using CaseCraft.Engine.Logging;

namespace CaseCraft.Engine.Links;

/// <summary>
/// Opens links in the system's browser or store. Only http and https addresses with a host and
/// market: addresses are opened; the opener gets the address as its single argument, never
/// through a shell.
/// </summary>
public sealed class UrlOpener
{
    private readonly LogSink _log;
    private readonly Func<string, IReadOnlyList<string>, bool> _launch;
    private readonly List<string> _opened = new();
    private readonly object _gate = new();

    /// <param name="launcher">
    /// Starts (program, arguments) and says whether it started; tests and the headless host pass
    /// one that records instead. By default the system opener is started.
    /// </param>
    public UrlOpener(LogSink log, Func<string, IReadOnlyList<string>, bool>? launcher = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _launch = launcher ?? StartProcess;
    }

    /// <summary>Addresses (and folders) accepted so far, oldest first, as they were given.</summary>
    public IReadOnlyList<string> Opened { get { lock (_gate) return _opened.ToArray(); } }

    /// <summary>The system's opener on this platform.</summary>
    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";

    /// <summary>True when the address was accepted and its opener started.</summary>
    public bool Open(string url)
    {
        if (!IsAllowed(url, out _))
        {
            _log.Warning($"Refused to open {url}: only http, https and market: links are opened");
            return false;
        }
        lock (_gate) _opened.Add(url);
        return _launch(OpenerProgram, new[] { OpenerArgument(url) });
    }

    /// <summary>
    /// Shows a folder of this machine in the system's file manager, through the same opener and
    /// launcher as links: the folder's absolute path is the opener's single argument, never read
    /// by a shell. True when the folder exists and the opener started.
    /// </summary>
    public bool OpenFolder(string folder)
    {
        if (string.IsNullOrEmpty(folder) || !Path.IsPathFullyQualified(folder) || folder.Any(char.IsControl) || !Directory.Exists(folder))
        {
            _log.Warning($"Refused to open the folder {folder}: it is not an existing folder given by its absolute path");
            return false;
        }
        string path = Path.GetFullPath(folder);
        lock (_gate) _opened.Add(path);
        return _launch(OpenerProgram, new[] { path });
    }

    // The address as given rather than Uri's normal form, which would turn market://details?id=x
    // into market://details/?id=x; spaces and control characters are escaped so the opener never
    // sees anything but one plain address.
    internal static string OpenerArgument(string url)
    {
        var text = new StringBuilder();
        foreach (char c in url.Trim())
        {
            if (!char.IsControl(c) && !char.IsWhiteSpace(c))
            {
                text.Append(c);
                continue;
            }
            foreach (byte b in Encoding.UTF8.GetBytes(c.ToString()))
                text.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    public static bool IsAllowed(string? url, [NotNullWhen(true)] out Uri? uri)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out uri))
        {
            uri = null;
            return false;
        }
        string scheme = uri.Scheme;
        if (scheme.Equals(Uri.UriSchemeHttps, StringComparison.OrdinalIgnoreCase)
            || scheme.Equals(Uri.UriSchemeHttp, StringComparison.OrdinalIgnoreCase))
            return uri.Host.Length > 0;
        return scheme.Equals("market", StringComparison.OrdinalIgnoreCase);
    }

    private bool StartProcess(string program, IReadOnlyList<string> arguments) => StartProcess(program, arguments, _log);

    internal static bool StartProcess(string program, IReadOnlyList<string> arguments, LogSink log)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Could not start {program} to open {string.Join(" ", arguments)}: {e.Message}");
            return false;
        }
    }
}
