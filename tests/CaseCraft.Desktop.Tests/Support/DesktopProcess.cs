namespace CaseCraft.Desktop.Tests.Support;

/// <summary>Starts our built executables (the game, the render check) as child processes through the dotnet host.</summary>
public static class DesktopProcess
{
    public static readonly string GameDll = Path.Combine(AppContext.BaseDirectory, "CaseCraft.Desktop.dll");
    public static readonly string RenderCheckDll = Path.Combine(AppContext.BaseDirectory, "CaseCraft.Desktop.RenderCheck.dll");

    /// <summary>The child's DISPLAY (null: none) and never a WAYLAND_DISPLAY, so null leaves no display at all.</summary>
    public static Dictionary<string, string?> DisplayEnvironment(string? display) => new() { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };

    public static ChildProcess.Result Run(string dll, string? display, params string[] args) =>
        Run(dll, DisplayEnvironment(display), args);

    public static ChildProcess.Result Run(string dll, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        using var child = Start(dll, environment, args);
        return child.WaitForExit();
    }

    /// <summary>
    /// Starts it with SIGTERM at its default and SIGINT either at its default, as a terminal starts
    /// a program, or ignored, as a shell without job control starts one in the background (`cmd &amp;`).
    /// Either way the test does not depend on how the test run itself was started.
    /// </summary>
    public static ChildProcess StartWithSignals(string dll, IReadOnlyDictionary<string, string?> environment, bool interruptIgnored, params string[] args)
    {
        Assert.True(File.Exists(dll), $"{dll} is missing: build the solution first");
        string[] signals = interruptIgnored ? ["--default-signal=TERM", "--ignore-signal=INT"] : ["--default-signal=INT,TERM"];
        return new ChildProcess("env", [.. signals, DotnetHost(), dll, .. args], environment);
    }

    public static ChildProcess Start(string dll, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        Assert.True(File.Exists(dll), $"{dll} is missing: build the solution first");
        return new ChildProcess(DotnetHost(), [dll, .. args], environment);
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
