namespace CaseCraft.Desktop.Tests.Support;

/// <summary>Whether window tests can run here: a display, or Xvfb to make one.</summary>
public static class DisplayAvailability
{
    public static readonly string? XvfbPath = FindOnPath("Xvfb");
    public static readonly string? XdotoolPath = FindOnPath("xdotool");

    public static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static bool CanOpenWindows =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || XvfbPath != null;

    /// <summary>Why window tests skip here, or null when they run.</summary>
    public static string? SkipReason => CanOpenWindows || IsCi
        ? null
        : "No display and no Xvfb here (apt-get install xvfb to run the window tests)";

    /// <summary>Why tests that move the real mouse skip here, or null when they run.</summary>
    public static string? InputSkipReason => SkipReason ?? (XdotoolPath != null || IsCi
        ? null
        : "xdotool is not installed (apt-get install xdotool to run the real-input tests)");

    public static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}

/// <summary>
/// A test that opens a window. Without a display or Xvfb it is skipped on a developer's machine;
/// under CI=true it runs (and fails, saying why), since CI must show the window works.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = DisplayAvailability.SkipReason;
}

/// <summary>A table of window tests; skipped and run as <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = DisplayAvailability.SkipReason;
}

/// <summary>A window test that moves and clicks the real mouse with xdotool.</summary>
public sealed class WindowInputFactAttribute : FactAttribute
{
    public WindowInputFactAttribute() => Skip = DisplayAvailability.InputSkipReason;
}
