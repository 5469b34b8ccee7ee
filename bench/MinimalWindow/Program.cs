using System.Diagnostics;
using Raylib_cs;

// The yardstick for the app bench: the least a Raylib-cs window does, opened with the app's window flags and
// size, redrawing a line of text every frame. It prints one line when its first frame is shown and quits after
// the seconds given as its first argument.
float quitAfter = args.Length > 0 && float.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 10f;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "Minimal window");
Raylib.SetTargetFPS(60);
var clock = Stopwatch.StartNew();
bool shown = false;
while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < quitAfter)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(46, 30, 52, 255));
    Raylib.DrawText("minimal window", 20, 20, 20, Color.White);
    Raylib.EndDrawing();
    if (!shown)
    {
        shown = true;
        Console.WriteLine("first frame shown");
    }
}
Raylib.CloseWindow();
Console.WriteLine($"peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB, working set {Process.GetCurrentProcess().WorkingSet64 / (1024 * 1024)} MB");
