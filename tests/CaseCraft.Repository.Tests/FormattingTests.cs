/*
 * Runs dotnet format over the solution in check-only mode and fails with the first lines of its
 * output if it would change anything.
 */
using System.Diagnostics;

namespace CaseCraft.Repository.Tests;

/// <summary>The code stays as dotnet format leaves it: the build checks the whitespace, this the rest (the order of usings).</summary>
public class FormattingTests
{
    [Fact]
    public async Task EveryFileIsAsDotnetFormatLeavesIt()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = Checkout.Root() };
        // With --verify-no-changes the tool writes nothing and exits with a nonzero code if a file
        // would change; --no-restore relies on packages already restored.
        foreach (var a in new[] { "format", "CaseCraft.sln", "--verify-no-changes", "--no-restore" }) start.ArgumentList.Add(a);
        using var format = Process.Start(start)!;
        // Both streams are read while the process runs, since a full pipe would block it and the
        // wait would not end.
        var output = format.StandardOutput.ReadToEndAsync();
        var error = format.StandardError.ReadToEndAsync();
        using (var limit = new CancellationTokenSource(TimeSpan.FromMinutes(10)))
            await format.WaitForExitAsync(limit.Token);

        var findings = (await output + await error).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(format.ExitCode == 0,
            $"dotnet format found {findings.Length} places to mend; run `dotnet format CaseCraft.sln` and commit:\n" + string.Join("\n", findings.Take(20)));
    }
}
