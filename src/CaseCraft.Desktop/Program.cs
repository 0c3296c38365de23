using CaseCraft.Desktop;
using CaseCraft.Desktop.Hosting;

// First of all, before the threads that would each take a heap of their own are started.
CaseCraft.Desktop.Rendering.NativeHeapTrim.FewHeaps();
var parsed = CommandLine.Parse(args);
if (parsed.ShowHelp)
{
    Console.Out.WriteLine(CommandLine.HelpText);
    return DesktopApp.ExitOk;
}
if (parsed.ShowVersion)
{
    Console.Out.WriteLine(CommandLine.VersionText);
    return DesktopApp.ExitOk;
}
if (parsed.Options == null)
{
    Console.Error.WriteLine(parsed.Error);
    return DesktopApp.ExitUsage;
}
try
{
    return DesktopApp.Run(parsed.Options, DesktopBuild.Scenes, Console.Out, Console.Error);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    // A screenshot or a script that cannot be written or read: say which, without a stack trace.
    Console.Error.WriteLine("Error: " + e.Message);
    return DesktopApp.ExitFailed;
}
