// The floor the game's frame is measured against: a window of the game's size and flags (resizable,
// 4x multisampling, no frame cap) that only clears and presents. It times frames the way the game's
// --frame-stats does (start of one frame to the start of the next, the first 30 dropped, nearest-rank
// percentiles) and prints the same line, so the two can be divided.
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

const int WARM_UP_FRAMES = 30;

if (args.Length != 3 || !TryParsePositive(args[0], out var width) || !TryParsePositive(args[1], out var height) || !TryParsePositive(args[2], out var frames) || frames <= WARM_UP_FRAMES)
{
    Console.Error.WriteLine($"usage: Quorvane.BareWindow WIDTH HEIGHT FRAMES (positive whole numbers, FRAMES over {WARM_UP_FRAMES})");
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(width, height, "Bare window");
Raylib.SetTargetFPS(0);
var times = new double[frames - WARM_UP_FRAMES];
var counted = 0;
var previous = 0L;
for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    var now = Stopwatch.GetTimestamp();
    if (frame > WARM_UP_FRAMES) times[counted++] = Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds;
    previous = now;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(40, 44, 80, 255));
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
if (counted == 0)
{
    Console.Error.WriteLine("The window closed before any frame was timed.");
    return 1;
}
Array.Sort(times, 0, counted);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Frame time over {counted} frames: p50 {Percentile(50):0.00} ms, p99 {Percentile(99):0.00} ms"));
return 0;

double Percentile(double percent) => times[Math.Max((int)Math.Ceiling(percent / 100d * counted), 1) - 1];

static bool TryParsePositive(string text, out int value) =>
    int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
