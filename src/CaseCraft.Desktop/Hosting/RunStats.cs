using System.Diagnostics;
using System.Globalization;

namespace CaseCraft.Desktop.Hosting;

/// <summary>
/// The --stats figures: the game's update, building the draw list, and the window's draw; when
/// the first frame was shown; and the process's CPU time per second from then to the end.
/// </summary>
internal sealed class RunStats
{
    public const string FirstFrameLine = "first frame shown:";

    private readonly TextWriter _output;
    private long _firstShown;
    private TimeSpan _cpuAtFirstShown;

    /// <param name="output">Where the first-frame line goes the moment the frame is shown, and the rest at exit.</param>
    public RunStats(int expectedFrames, TextWriter output)
    {
        _output = output;
        Update = new FrameStats("update", expectedFrames);
        Build = new FrameStats("build", expectedFrames);
        Draw = new FrameStats("draw", expectedFrames);
        OwnWork = new FrameStats("own work (update + build)", expectedFrames);
        Captures = new FrameStats("frames drawing or reading back a picture for the game (part of draw)", 16);
    }

    public FrameStats Update { get; }
    public FrameStats Build { get; }
    public FrameStats Draw { get; }

    /// <summary>The game's own work of each frame: its update and its draw-list build together.</summary>
    public FrameStats OwnWork { get; }

    /// <summary>A frame whose own work takes longer than this shows as a hitch beside the drawing.</summary>
    public const double SlowFrameMs = 8.0;

    /// <summary>Frames that drew or read back a picture the game asked for (a case for the gallery): the time that took.</summary>
    public FrameStats Captures { get; }

    /// <summary>Takes the split of the frame the runtime just ran.</summary>
    public void AddFrame(CaseCraft.Engine.Core.Runtime runtime)
    {
        double update = runtime.LastFrameUpdateSeconds * 1000.0, build = runtime.LastFrameBuildSeconds * 1000.0;
        Update.Add(update);
        Build.Add(build);
        OwnWork.Add(update + build);
    }

    /// <summary>
    /// A frame was shown (in a window: swapped to the screen). The first time, prints at once
    /// how long after the process started that was, so a parent process can take the time the
    /// line arrives as the moment the game became visible.
    /// </summary>
    public void FrameShown()
    {
        if (_firstShown != 0) return;
        _firstShown = Stopwatch.GetTimestamp();
        using var self = Process.GetCurrentProcess();
        _cpuAtFirstShown = self.TotalProcessorTime;
        double ms = (DateTime.Now - self.StartTime).TotalMilliseconds;
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{FirstFrameLine} {ms:0} ms after process start"));
        _output.Flush();
    }

    /// <summary>Frames counted with a scene change: the frame that built the next scene and this many after it.</summary>
    public const int FramesAfterAChange = 60;

    private readonly List<SceneChangeFrames> _changes = new();
    private string? _scene;
    private int _changeFramesLeft;

    /// <summary>
    /// The whole frame's work on the main thread (input, the game's frame, drawing, sound; not the
    /// wait for the next frame) in the scene active at its end, so that a scene change's frames,
    /// where the new scene is built, decoded and uploaded, can be reported apart.
    /// </summary>
    public void AddWork(string scene, double milliseconds)
    {
        if (_scene != null && scene != _scene)
        {
            _changes.Add(new SceneChangeFrames($"{_scene} -> {scene}"));
            _changeFramesLeft = FramesAfterAChange + 1;
        }
        _scene = scene;
        if (_changeFramesLeft <= 0) return;
        _changeFramesLeft--;
        _changes[^1].Add(milliseconds);
    }

    private sealed class SceneChangeFrames(string name)
    {
        public string Name { get; } = name;
        public double First { get; private set; } = -1;
        public double Worst { get; private set; }
        public int WorstAt { get; private set; }
        public int Count { get; private set; }

        public void Add(double milliseconds)
        {
            if (Count == 0) First = milliseconds;
            if (milliseconds > Worst) (Worst, WorstAt) = (milliseconds, Count);
            Count++;
        }
    }

    /// <summary>The start of each scene change's line, which the frames benchmark reads.</summary>
    public const string SceneChangeLine = "scene change ";

    /// <summary>The start of the memory line at the end of the run, which the memory benchmark reads.</summary>
    public const string MemoryLine = "memory: ";

    public void Print(bool drew)
    {
        _output.WriteLine($"frames: {Update.Count}");
        _output.WriteLine(Update.Summary());
        _output.WriteLine(Build.Summary());
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{OwnWork.Summary()}, max {OwnWork.Max(skip: 1):0.000} ms after the first, {OwnWork.CountAbove(SlowFrameMs, skip: 1)} frames after the first above {SlowFrameMs:0} ms"));
        _output.WriteLine(drew ? Draw.Summary() : "draw: none (headless)");
        if (Captures.Count > 0) _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Captures.Summary()}, max {Captures.Percentile(1):0.000} ms"));
        foreach (var change in _changes)
            _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{SceneChangeLine}{change.Name}: worst frame {change.Worst:0.000} ms of work (frame {change.WorstAt} of {change.Count}, 0 the one that loaded it: {change.First:0.000} ms)"));
        PrintMemory();
        if (_firstShown == 0) return;
        double wall = Stopwatch.GetElapsedTime(_firstShown).TotalSeconds;
        using var self = Process.GetCurrentProcess();
        double cpuMs = (self.TotalProcessorTime - _cpuAtFirstShown).TotalMilliseconds;
        if (wall > 0)
            _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"cpu: {cpuMs / wall:0.0} ms per second over the {wall:0.00} s after the first frame (all threads)"));
    }

    /// <summary>Resident memory as the run left it, and the managed heap that stays after a full collection.</summary>
    private void PrintMemory()
    {
        using var self = Process.GetCurrentProcess();
        long resident = self.WorkingSet64;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        long live = GC.GetTotalMemory(forceFullCollection: false);
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{MemoryLine}resident {resident / 1024.0 / 1024.0:0.0} MB, live managed heap {live / 1024.0:0} KB"));
    }
}
