// A bare raylib program to measure the game window against: a 450 x 800 window, 60 circles and one line of text
// per frame at 60 frames per second.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

int frames = 600;
// Stopping at i + 1 leaves a trailing --frames with no value ignored. NumberStyles.None accepts
// digits only, so a sign, a space or 0 leaves the count as it was.
for (int i = 0; i + 1 < args.Length; i++)
    if (args[i] == "--frames" && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0) frames = n;

var start = Process.GetCurrentProcess().StartTime.ToUniversalTime();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(450, 800, "BareRaylib");
Raylib.SetTargetFPS(60);
double firstFrameMs = -1;
int drawn = 0;
while (drawn < frames && !Raylib.WindowShouldClose())
{
    float t = (float)Raylib.GetTime();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(18, 52, 59, 255));
    for (int i = 0; i < 60; i++)
    {
        // Ten columns by six rows: circle 23 sits at x = 30 + 3 * 43 = 159 and swings 20 either
        // side of y = 120 + 2 * 100 = 320.
        float x = 30 + (i % 10) * 43, y = 120 + (i / 10) * 100 + MathF.Sin(t * 2 + i * 0.4f) * 20;
        Raylib.DrawCircleV(new Vector2(x, y), 16, new Color(120 + i * 2, 170 - i, 160, 255));
    }
    Raylib.DrawText("EcoArcade bare benchmark", 40, 40, 30, Color.RayWhite);
    Raylib.EndDrawing();
    // Tested before the increment, so this runs once, after the first EndDrawing; it stays -1 if
    // the loop never runs.
    if (drawn++ == 0) firstFrameMs = (DateTime.UtcNow - start).TotalMilliseconds;
}
Raylib.CloseWindow();
var cpu = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
Console.Error.WriteLine($"timing: first frame {firstFrameMs:0} ms after start; {drawn} frames; CPU {cpu / Math.Max(1, drawn):0.00} ms per frame");
