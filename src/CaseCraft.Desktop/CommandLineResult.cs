namespace CaseCraft.Desktop;

/// <summary>The parsed command line: options to run with, a request for help or for the version, or an error message.</summary>
internal sealed record CommandLineResult(DesktopOptions? Options, bool ShowHelp, string? Error, bool ShowVersion = false)
{
    public static CommandLineResult Run(DesktopOptions options) => new(options, false, null);
    public static CommandLineResult Help() => new(null, true, null);
    public static CommandLineResult Version() => new(null, false, null, ShowVersion: true);
    public static CommandLineResult Fail(string error) => new(null, false, error);
}
