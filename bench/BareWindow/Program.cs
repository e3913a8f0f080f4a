using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The yardstick the game's start and idle frames are measured against: a Raylib-cs window opened as the game
// opens its own (same size, same flags), cleared and presented each frame, nothing else.
// Usage: BareWindow [--frames N] [--width W] [--height H] [--unpaced] [--poll-only]; one frame by default. --unpaced
// presents each frame as soon as it is drawn, as the game's host does, rather than waiting out a 60th of a second, so
// a start-up compared with the game's counts no wait the game does not make. --poll-only draws the first frame and
// then only reads the input 60 times a second, as the game does while nothing on its screen changes.
int frames = 1, width = 450, height = 800;
bool paced = true, pollOnly = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--unpaced": paced = false; break;
        case "--poll-only": pollOnly = true; break;
        case "--frames" or "--width" or "--height" when i + 1 < args.Length:
            int value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            (frames, width, height) = args[i] switch
            {
                "--frames" => (value, width, height),
                "--width" => (frames, value, height),
                _ => (frames, width, value),
            };
            i++;
            break;
        default: throw new ArgumentException($"Unknown option {args[i]}, or it lacks its number.");
    }
}

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
InitWindow(width, height, "Bare window");
SetTargetFPS(paced ? 60 : 0);
for (int frame = 0; frame < frames && !WindowShouldClose(); frame++)
{
    if (pollOnly && frame > 0)
    {
        PollInputEvents();
        WaitTime(1.0 / 60.0);
        continue;
    }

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
