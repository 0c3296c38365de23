/*
 * Checks what happens to the log file in the data directory when a new run starts: the last run's
 * log is kept under a second name and a new one begins.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Core;

public class LogFileTests
{
    [Fact]
    public void EachStartKeepsTheLastRunsLogBesideTheNewOne()
    {
        using var data = new TempDirectory();
        using var host = new GameHost(Array.Empty<SceneDefinition>(), data.Path);
        Debug.Log("first run");
        host.Restart();
        Debug.Log("second run");
        host.Restart();
        Debug.Log("third run");

        // Two files for three runs: the first run's text was replaced at the second restart.
        Assert.Equal("second run\n", File.ReadAllText(data[LogSink.PreviousFileName]));
        Assert.Equal("third run\n", File.ReadAllText(data[LogSink.FileName]));
    }

    [Fact]
    public void ALastLogThatCannotBeKept_IsSaidInTheNewOne()
    {
        using var data = new TempDirectory();
        data.Write(LogSink.FileName, "last run\n");
        // A folder in the place of the kept log makes keeping it fail.
        Directory.CreateDirectory(data[LogSink.PreviousFileName]);

        using var host = new GameHost(Array.Empty<SceneDefinition>(), data.Path);

        string log = File.ReadAllText(data[LogSink.FileName]);
        Assert.StartsWith($"Warning: The last run's {LogSink.FileName} could not be kept", log);
        // The old text is dropped even though it could not be kept. The newline matters, as the
        // warning itself contains "last run".
        Assert.DoesNotContain("last run\n", log);
    }
}
