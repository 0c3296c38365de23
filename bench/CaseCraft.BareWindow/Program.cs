using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// A bare Raylib-cs program, the baseline the start-up and idle benchmarks set the game against.
//   (no arguments)          opens a 540 x 960 window, draws one frame, prints when it was shown, exits
//   --still PNG [SECONDS]   shows the picture in the window at 60 frames a second until closed or for SECONDS
//   --poll [SECONDS]        only takes in the window's events at 60 frames a second, drawing nothing
// The first-frame line reads as the game's --stats line does, so the benchmark times both alike.
string? still = null;
bool poll = false;
double seconds = double.PositiveInfinity;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--still" && i + 1 < args.Length) still = args[++i];
    else if (args[i] == "--poll") poll = true;
    else if (double.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s > 0) seconds = s;
    else
    {
        Console.Error.WriteLine("Usage: CaseCraft.BareWindow [--still PNG | --poll] [SECONDS]");
        return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Bare");
if (!Raylib.IsWindowReady()) return 1;
if (still == null && !poll)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(250, 232, 240, 255));
    Raylib.DrawRectangle(60, 380, 420, 200, Color.White);
    Raylib.DrawText("CaseCraft", 170, 460, 40, Color.DarkGray);
    Raylib.EndDrawing();
    using var self = Process.GetCurrentProcess();
    Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame shown: {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after process start"));
    Console.Out.Flush();
    Raylib.CloseWindow();
    return 0;
}

var texture = still == null ? default : Raylib.LoadTexture(still);
// Paced by sleeping to each frame's deadline, as the game's loop is (raylib's own target frame
// rate waits the last part of each frame out in a busy loop, which would weigh the baseline).
var clock = Stopwatch.StartNew();
var period = TimeSpan.FromSeconds(1.0 / 60);
var deadline = TimeSpan.Zero;
while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
{
    if (poll)
    {
        Raylib.PollInputEvents();
    }
    else
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexture(texture, 0, 0, Color.White);
        Raylib.EndDrawing();
    }
    deadline += period;
    var left = deadline - clock.Elapsed;
    if (left > TimeSpan.Zero) Thread.Sleep(left);
    else deadline = clock.Elapsed;
}
if (texture.Id != 0) Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
return 0;
