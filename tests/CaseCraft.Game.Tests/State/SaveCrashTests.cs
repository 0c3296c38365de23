using System.Diagnostics;
using System.Text.Json;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;
using CaseCraft.Game.SaveCrash;
using CaseCraft.Game.State;
using CaseCraft.Testing;
using Xunit.Abstractions;

namespace CaseCraft.Game.Tests.State;

/// <summary>
/// A process that saves in a loop, killed at random instants: after every kill the saved game
/// and the preferences must parse and hold the last confirmed round or the one after it.
/// </summary>
public class SaveCrashTests(ITestOutputHelper output)
{
    private const int Lanes = 3;
    private const int KillsPerLane = 10;

    private static readonly string ChildDll = Path.Combine(AppContext.BaseDirectory, "CaseCraft.Game.SaveCrash.dll");

    [Fact]
    public async Task KillsAtRandomInstantsLeaveTheOldStateOrTheNewOneAndNoPileOfTemporaryFiles()
    {
        var results = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(new Random(1000 + lane)))));

        output.WriteLine($"{results.Sum(r => r.Kills)} kills, {results.Sum(r => r.Saves)} saves confirmed, "
            + $"{results.Sum(r => r.KillsMidSave)} kills between a save and its confirmation");
        Assert.All(results, r => Assert.Equal(KillsPerLane, r.Kills));
        Assert.True(results.Sum(r => r.Saves) > Lanes * KillsPerLane, "the children hardly saved before they were killed");
    }

    private sealed record LaneResult(int Kills, int Saves, int KillsMidSave);

    private static LaneResult RunLane(Random random)
    {
        using var data = new TempDirectory();
        int? confirmed = null;
        int saves = 0, midSave = 0;
        for (int kill = 0; kill < KillsPerLane; kill++)
        {
            var (loaded, lastSaved) = RunAndKill(data.Path, random.Next(0, 150));

            // The next start reads exactly what the last check found on disk.
            if (confirmed != null) Assert.Equal(confirmed, loaded);
            int floor = lastSaved ?? loaded;
            saves += lastSaved == null ? 0 : lastSaved.Value - loaded;
            int onDisk = CheckSavedGame(data.Path, floor);
            if (onDisk != floor) midSave++;
            CheckPreferences(data.Path, floor);
            CheckNothingPiledUp(data.Path);
            confirmed = onDisk;
        }
        return new LaneResult(KillsPerLane, saves, midSave);
    }

    /// <summary>
    /// Starts the child, kills it <paramref name="afterMs"/> ms after it has read the saved game,
    /// and returns the round it loaded and the last round it confirmed (lines written before the
    /// kill count).
    /// </summary>
    private static (int Loaded, int? LastSaved) RunAndKill(string dataDirectory, int afterMs)
    {
        Assert.True(File.Exists(ChildDll), $"{ChildDll} is missing: build the solution first");
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(ChildDll);
        start.ArgumentList.Add(dataDirectory);
        using var child = new Process { StartInfo = start };
        int loaded = -1, lastSaved = -1;
        using var ready = new ManualResetEventSlim();
        var errors = new System.Text.StringBuilder();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith("loaded ", StringComparison.Ordinal) == true)
            {
                Volatile.Write(ref loaded, int.Parse(e.Data["loaded ".Length..]));
                ready.Set();
            }
            else if (e.Data?.StartsWith("saved ", StringComparison.Ordinal) == true)
                Volatile.Write(ref lastSaved, int.Parse(e.Data["saved ".Length..]));
        };
        child.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        bool started = ready.Wait(TimeSpan.FromSeconds(60));
        if (started) Thread.Sleep(afterMs);
        child.Kill();
        child.WaitForExit();
        lock (errors) Assert.True(started, "the child did not load the saved game: " + errors);
        return (loaded, lastSaved < 0 ? null : lastSaved);
    }

    /// <summary>The round the saved game holds: <paramref name="floor"/> or the one after, whole and consistent.</summary>
    private static int CheckSavedGame(string dataDirectory, int floor)
    {
        string path = Path.Combine(dataDirectory, VidivOdir_SaveLoad.FileName);
        byte[] content = File.ReadAllBytes(path);
        var log = new LogSink(echoToStderr: false);
        var loaded = new SaveData();
        Assert.True(PublicFieldJson.Populate(content, loaded, log), $"the saved game does not parse: {System.Text.Encoding.UTF8.GetString(content)}");
        Assert.Empty(log.Lines);
        int round = loaded.Coins;
        // A fresh start saves the defaults (700 coins) before the first round.
        if (round == 700 && floor == 700) return round;
        Assert.True(round == floor || round == floor + 1, $"the saved game holds round {round}, confirmed was {floor}");

        var expected = new SaveData();
        CrashState.Fill(expected, round);
        expected.hashOfSaveData = VidivOdir_SaveLoad.HashGenerator(PublicFieldJson.Serialize(
            new SaveData(expected.LevelsUnlocked, expected.Coins, expected.Players, expected.DiyMobileMode1, expected.DiyMobileMode2)));
        Assert.Equal(PublicFieldJson.Serialize(expected), PublicFieldJson.Serialize(loaded));
        return round;
    }

    private static void CheckPreferences(string dataDirectory, int floor)
    {
        string path = Path.Combine(dataDirectory, "prefs.json");
        if (!File.Exists(path)) return;
        using var json = JsonDocument.Parse(File.ReadAllBytes(path));
        if (!json.RootElement.GetProperty("ints").TryGetProperty(CrashState.RoundKey, out var round)) return;
        Assert.InRange(round.GetInt32(), floor, floor + 1);
    }

    // Each start removes what the kill before it left, so at most one write of each file is cut short.
    private static void CheckNothingPiledUp(string dataDirectory)
    {
        var names = Directory.GetFiles(dataDirectory).Select(Path.GetFileName).ToArray();
        Assert.DoesNotContain(names, n => n!.Contains(".unreadable-", StringComparison.Ordinal));
        Assert.True(AtomicFile.Leftovers(dataDirectory, VidivOdir_SaveLoad.FileName).Count() <= 1, string.Join(", ", names));
        Assert.True(AtomicFile.Leftovers(dataDirectory, "prefs.json").Count() <= 1, string.Join(", ", names));
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
