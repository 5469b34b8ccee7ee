using System.Diagnostics;
using Raylib_cs;

// The yardstick for the app bench: the least a Raylib-cs window does, opened as the app opens its window (its
// window flags and size, no multisampling, no Raylib frame limiter: the loop sleeps out each display frame as
// the app's does). Like the app at rest it reads input every frame and draws its line of text only when there
// is something new to show (here: once a second). It prints one line when its first frame is shown and quits
// after the seconds given as its first argument.
float quitAfter = args.Length > 0 && float.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 10f;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "Minimal window");
Raylib.SetTargetFPS(0);
int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
double tick = 1.0 / (refresh is > 0 and <= 240 ? refresh : 60);
var clock = Stopwatch.StartNew();
bool shown = false;
double drawnAt = double.NegativeInfinity;
while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < quitAfter)
{
    double frameStart = clock.Elapsed.TotalSeconds;
    if (frameStart - drawnAt < 1)
    {
        Raylib.PollInputEvents();
        Rest(frameStart);
        continue;
    }
    drawnAt = frameStart;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(46, 30, 52, 255));
    Raylib.DrawText("minimal window", 20, 20, 20, Color.White);
    Raylib.EndDrawing();
    if (!shown)
    {
        shown = true;
        Console.WriteLine("first frame shown");
    }
    Rest(frameStart);
}
Raylib.CloseWindow();

void Rest(double frameStart)
{
    double left = frameStart + tick - clock.Elapsed.TotalSeconds;
    if (left > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(left));
}
