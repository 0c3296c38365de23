using BenchmarkDotNet.Attributes;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Hosting;
using CaseCraft.Game.State;

namespace CaseCraft.Bench;

/// <summary>
/// Saves of a big record: 200 players and 200 entries in each unlock list. One write, then a frame
/// of three changes written at its end against the same three changes each written at once (the
/// way every screen saved before progress was written once a frame).
/// </summary>
[MemoryDiagnoser]
public class SaveBench
{
    private Runtime _rt = null!;
    private string _dir = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "casecraft-bench-" + Guid.NewGuid().ToString("N"));
        _rt = EngineRuntime.Create(new RuntimeOptions { DataDirectory = _dir, EchoLogToStderr = false });
        var save = SaveData.Instance;
        for (int i = 0; i < 200; i++)
        {
            save.Players.Add(new PlayerProps { isLocked = i % 3 != 0 });
            save.DiyMobileMode1.MobileCover.Add(i % 2 == 0);
            save.DiyMobileMode2.MobileCover.Add(i % 5 == 0);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // A directory that was never created also lands here, as DirectoryNotFoundException is an
        // IOException.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark(Description = "SaveProgress: 200 players, 200 entries per unlock list")]
    public void Save()
    {
        _rt.Enter();
        SaveData.Instance.MarkChanged();
        VidivOdir_SaveLoad.SaveProgress();
    }

    [Benchmark(Baseline = true, Description = "three changes, each written at once")]
    public void ThreeChangesWrittenAtOnce()
    {
        _rt.Enter();
        for (int i = 0; i < 3; i++)
        {
            SaveData.Instance.AddCoins(1);
            VidivOdir_SaveLoad.SaveProgress();
        }
    }

    [Benchmark(Description = "three changes in one frame, written at its end")]
    public void ThreeChangesInOneFrame()
    {
        _rt.Enter();
        for (int i = 0; i < 3; i++) SaveData.Instance.AddCoins(1);
        _rt.Frame(1f / 60f);
    }

    [Benchmark(Description = "a frame without a change")]
    public void FrameWithoutAChange()
    {
        _rt.Enter();
        _rt.Frame(1f / 60f);
    }
}
