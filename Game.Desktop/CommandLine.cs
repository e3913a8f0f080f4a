using System.Globalization;

namespace Game.Desktop;

/// <summary>The options of the executable, read from its arguments.</summary>
public sealed record CommandLine
{
    public const string Usage = """
        Usage: Game.Desktop [options]
          --width W --height H  open the window at W x H pixels (default 450 x 800); the game keeps its portrait screen
          --script FILE       play the steps of a JSON script, then exit (see Game.Desktop/Scripting/ScriptReader.cs)
          --scene NAME        open the scene NAME instead of the first scene of the settings
          --mouse             feed the mouse to the game as a mouse instead of as a finger
          --headless          run the frame loop without a window
          --frames N          with --headless, run N frames and exit (default 600)
          --data DIR          keep the log and saves in DIR instead of the XDG data folder
          --language CODE     play in the language of culture CODE (such as ja-JP or zh-TW) instead of the OS's
          --content DIR       read the game's resources from DIR instead of the content beside the executable
          --help              print this text
        """;

    public bool Headless { get; init; }

    public int WindowWidth { get; init; } = 450;

    public int WindowHeight { get; init; } = 800;

    public string? ScriptFile { get; init; }

    public bool MouseAsMouse { get; init; }

    public string? FirstScene { get; init; }

    public int Frames { get; init; } = 600;

    public string? DataFolder { get; init; }

    /// <summary>The culture name that stands in for the OS's UI language; none keeps the OS's.</summary>
    public string? Language { get; init; }

    public string? ContentFolder { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Reads <paramref name="args"/>; a bad argument throws a <see cref="FormatException"/> that names it.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            options = arg switch
            {
                "--headless" => options with { Headless = true },
                "--width" => options with { WindowWidth = ParseSize(arg, Value(args, ref i)) },
                "--height" => options with { WindowHeight = ParseSize(arg, Value(args, ref i)) },
                "--script" => options with { ScriptFile = Value(args, ref i) },
                "--mouse" => options with { MouseAsMouse = true },
                "--scene" => options with { FirstScene = Value(args, ref i) },
                "--frames" => options with { Frames = ParseFrames(Value(args, ref i)) },
                "--data" => options with { DataFolder = Value(args, ref i) },
                "--language" => options with { Language = Value(args, ref i) },
                "--content" => options with { ContentFolder = Value(args, ref i) },
                "--help" or "-h" => options with { ShowHelp = true },
                _ => throw new FormatException($"Unknown option '{arg}'."),
            };
        }

        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int index)
    {
        if (index + 1 >= args.Count)
        {
            throw new FormatException($"The option '{args[index]}' needs a value.");
        }

        return args[++index];
    }

    private static int ParseSize(string option, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int pixels) && pixels is >= 64 and <= 16384
            ? pixels
            : throw new FormatException($"{option} takes a size in pixels from 64 to 16384, not '{text}'.");

    private static int ParseFrames(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames)
            ? frames
            : throw new FormatException($"--frames takes a whole number of frames, not '{text}'.");
}
