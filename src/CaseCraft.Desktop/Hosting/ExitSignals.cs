using System.Runtime.InteropServices;

namespace CaseCraft.Desktop.Hosting;

/// <summary>
/// SIGINT (Ctrl+C) and SIGTERM end a run the way a closed window does: the loop stops after its
/// frame, the exit path finishes what is under way (a gallery picture, the preferences), and the
/// process exits with the shell's code for the signal (130, 143). A second signal ends the
/// process at once, for a run that does not stop.
/// </summary>
internal sealed class ExitSignals : IDisposable
{
    public const int InterruptedExit = 130;
    public const int TerminatedExit = 143;

    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _exitCode;

    private ExitSignals() { }

    public static ExitSignals Listen()
    {
        var signals = new ExitSignals();
        HearInterruptEvenWhenIgnored();
        signals.Register(PosixSignal.SIGINT, InterruptedExit);
        signals.Register(PosixSignal.SIGTERM, TerminatedExit);
        return signals;
    }

    /// <summary>True once a signal asked the run to end.</summary>
    public bool Received => Volatile.Read(ref _exitCode) != 0;

    /// <summary>The exit code for the signal received, or null.</summary>
    public int? ExitCode => Volatile.Read(ref _exitCode) is var code and not 0 ? code : null;

    /// <summary>The signal's name, for a script stopped by it.</summary>
    public string Name => ExitCode == TerminatedExit ? "SIGTERM" : "SIGINT";

    private void Register(PosixSignal signal, int exitCode)
    {
        try
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // The first signal is ours to handle; the runtime's default (ending the process) takes the next.
                if (Interlocked.CompareExchange(ref _exitCode, exitCode, 0) == 0) context.Cancel = true;
            }));
        }
        catch (PlatformNotSupportedException)
        {
            // Windows has no SIGTERM: a console close there ends the process as the system does.
        }
    }

    /// <summary>
    /// A shell that starts a program in the background without job control hands it SIGINT
    /// ignored, and the runtime leaves an ignored SIGINT ignored, so such a game could not be
    /// stopped with Ctrl+C or `kill -INT`. The game is interactive whoever starts it: it puts
    /// SIGINT back to its default before taking it over.
    /// </summary>
    private static unsafe void HearInterruptEvenWhenIgnored()
    {
        if (OperatingSystem.IsWindows()) return;
        var libc = OperatingSystem.IsMacOS() ? "/usr/lib/libSystem.dylib" : "libc.so.6";
        if (!NativeLibrary.TryLoad(libc, out var handle)) return;
        if (NativeLibrary.TryGetExport(handle, "signal", out var signal))
        {
            const int sigint = 2; // the same number on Linux and macOS
            const nint defaultAction = 0; // SIG_DFL
            ((delegate* unmanaged<int, nint, nint>)signal)(sigint, defaultAction);
        }
        NativeLibrary.Free(handle);
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
