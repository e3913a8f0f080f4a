using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The yardstick the game's start and idle frames are measured against: a Raylib-cs window opened as the game
// opens its own (same size, same flags), cleared and presented each frame, nothing else.
// Usage: BareWindow [--frames N] [--width W] [--height H]; one frame by default.
int frames = 1, width = 450, height = 800;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    int value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    switch (args[i])
    {
        case "--frames": frames = value; break;
        case "--width": width = value; break;
        case "--height": height = value; break;
        default: throw new ArgumentException($"Unknown option {args[i]}.");
    }
}

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
InitWindow(width, height, "Bare window");
SetTargetFPS(60);
for (int frame = 0; frame < frames && !WindowShouldClose(); frame++)
{
    BeginDrawing();
    ClearBackground(Color.Black);
    EndDrawing();
    if (frame == 0)
    {
        // The same words the game logs, so one reader times both from the outside.
        TimeSpan sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Error.WriteLine($"First frame shown {sinceStart.TotalMilliseconds:F0} ms after the process started.");
    }
}

CloseWindow();
