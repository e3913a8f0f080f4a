using System.Globalization;

namespace Game.Desktop;

/// <summary>The options of the executable, read from its arguments.</summary>
public sealed record CommandLine
{
    public const string Usage = """
        Usage: Game.Desktop [options]
          --headless          run the frame loop without a window
          --frames N          with --headless, run N frames and exit (default 600)
          --data DIR          keep the log and saves in DIR instead of the XDG data folder
          --content DIR       read the game's resources from DIR instead of the content beside the executable
          --help              print this text
        """;

    public bool Headless { get; init; }

    public int Frames { get; init; } = 600;

    public string? DataFolder { get; init; }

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
                "--frames" => options with { Frames = ParseFrames(Value(args, ref i)) },
                "--data" => options with { DataFolder = Value(args, ref i) },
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

    private static int ParseFrames(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames)
            ? frames
            : throw new FormatException($"--frames takes a whole number of frames, not '{text}'.");
}
