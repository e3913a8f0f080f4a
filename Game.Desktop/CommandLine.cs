using System.Globalization;
using Game.Desktop.Window;

namespace Game.Desktop;

/// <summary>The options of the executable, read from its arguments.</summary>
public sealed record CommandLine
{
    public const string Usage = """
        Usage: Game.Desktop [options]
          --width W --height H  open the window at W x H pixels (default: as it was left, else 450 x 800); the game's screen is letterboxed into it
          --screen WxH        run the game on a phone screen of W x H pixels (default 720x1280), such as 1170x2532
          --safe-area L,T,R,B give that screen a notch's and corners' insets in pixels from the left, top, right and bottom edges
          --script FILE       play the steps of a JSON script (below), then exit; a step that fails exits with 3
          --by-keys           play the script's taps and drags on objects with Tab and Enter, as a player without a mouse
          --by-pad            play the script's taps and drags on objects with the pad's cross and confirm button
          --scene NAME        open the scene NAME instead of the first scene of the settings; a level's scene opens as that level
          --record FILE       write what the player does (taps and drags on the objects they hit, keys, waits) as a script into FILE
          --dev               the level maker's tools: F1 shows the state machines, the event bus and the bag; F2 pauses, F3 steps a frame; F4 opens the level editor
                              an edit under the content folder the game reads (or F5) reloads the tables, templates and scene,
                              restarting a level at its stage; with `dotnet run`, add --content content to edit the repository's files
          --mouse             feed the mouse to the game as a mouse instead of as a finger
          --headless          run the frame loop without a window
          --unpaced           draw frames as fast as the machine can instead of 60 a second (a script's frames keep their fixed time)
          --frames N          run N frames and exit (headless by default 600; a window otherwise runs until closed)
          --data DIR          keep the log and saves in DIR instead of the XDG data folder
          --language CODE     play in en, zh-cn, zh-hk, jp or ko instead of the system's language (a culture name such as ja-JP is read too)
          --content DIR       read the game's resources from DIR instead of the content beside the executable
          --ads               show the stand-in ads (a banner, the panels' rectangle, interstitials) that exercise the SDK's ad path
          --no-ads            show no stand-in ads, whatever the settings say (the default: "Ads" in DesktopSettings.json is false)
          --check             check the content (with --content DIR, that folder) without a window: every scene, template and
                              configuration loads, scene and template files are in the canonical layout, every name a level
                              uses exists and every level has its walkthrough (looked for beside the content folder, then in
                              the working folder); prints each fault with its file and place, and exits with 4 if there are any
          --format            lay out every scene and template file of the content folder canonically, in place
          --help              print this text

        A script is a JSON list of steps, each an object with one action. A point is [x, y] in logical-screen
        pixels (720 x 1280 or the --screen size, origin at the lower left); an object is a name, or a path from a named object such as
        "Canvas/StartButton", looked up among the active objects of the scene and of the root canvas.
          {"tap": [x, y]} or {"tap": "Object/Path"}     press and release there; an object off the screen fails
          {"drag": {"from": point or object, "to": point or object, "frames": 10}}
          {"waitFrames": 30}    {"waitSeconds": 1.5}    at most 36000 frames or 600 seconds
          {"waitFor": "Object/Path"} or {"waitFor": {"object": "Object/Path", "frames": 600}}
                                run frames until the object is there and active; fail after the limit (600)
          {"assertScene": "Welcome"}    {"assertObject": "Object/Path"}    fail unless so
          {"key": "Escape"}     press and release Escape, Enter, Up, Down, Left, Right, Space or Tab
          {"keyDown": "Space"}  {"keyUp": "Space"}    hold a key down over the steps between them, then let it go
          {"screenshot": "shot.png"}    {"dump": "state.json"}    the screen (with a window) or the scene tree
          {"screenshot": {"file": "shot.png", "window": true}}    the screen at the size the window shows it
        """;

    /// <summary>
    /// False does not promise a window: DesktopApp also runs without one when it finds no display
    /// or the window fails to open.
    /// </summary>
    public bool Headless { get; init; }

    /// <summary>Frames follow each other as fast as they are drawn, for tests that play whole walkthroughs in the window.</summary>
    public bool Unpaced { get; init; }

    /// <summary>
    /// Giving one side leaves the other at its default: --width 600 alone yields 600 x 800 with
    /// WindowSizeGiven true.
    /// </summary>
    public int WindowWidth { get; init; } = 450;

    public int WindowHeight { get; init; } = 800;

    /// <summary>Whether --width or --height was given; else the window opens where and as large as it was left.</summary>
    public bool WindowSizeGiven { get; init; }

    /// <summary>
    /// Read and parsed before the game boots; an unusable file ends the run with exit code 2, while
    /// a step that fails later gives 3.
    /// </summary>
    public string? ScriptFile { get; init; }

    /// <summary>A script's taps and drags on objects go through the keyboard's focus, to show a level is won without a mouse.</summary>
    public bool ByKeys { get; init; }

    /// <summary>A script's taps and drags on objects go through the focus moved by the pad's cross, to show a level is won with a pad.</summary>
    public bool ByPad { get; init; }

    /// <summary>The level maker's inspector and frame keys, off for players.</summary>
    public bool Dev { get; init; }

    /// <summary>Where the player's taps, drags and keys are written as a script; none records nothing.</summary>
    public string? RecordFile { get; init; }

    /// <summary>The phone screen the game runs on, as <c>--screen</c> and <c>--safe-area</c> give it.</summary>
    public PhoneScreen Screen { get; init; } = PhoneScreen.Default;

    /// <summary>
    /// Also turns off the runtime's touch support, which is otherwise on even without a window.
    /// </summary>
    public bool MouseAsMouse { get; init; }

    /// <summary>
    /// None falls back to the first scene of the desktop settings.
    /// </summary>
    public string? FirstScene { get; init; }

    /// <summary>
    /// Used only when there is neither a window nor a script and --frames was not given.
    /// </summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>Frames to run before exiting; none runs a window until it closes and a headless run <see cref="DefaultHeadlessFrames"/>.</summary>
    public int? Frames { get; init; }

    /// <summary>
    /// None or an empty text selects the XDG folder; a relative path is made absolute by
    /// DataFolder.Resolve.
    /// </summary>
    public string? DataFolder { get; init; }

    /// <summary>The game's language code, or a culture name, that stands in for the OS's UI language; none keeps the OS's.</summary>
    public string? Language { get; init; }

    /// <summary>
    /// None means the content folder beside the executable. The folder must exist, or the run ends
    /// with exit code 1.
    /// </summary>
    public string? ContentFolder { get; init; }

    /// <summary>
    /// Acted on only after all arguments have been parsed, so --help beside an unknown option still
    /// ends as a bad argument.
    /// </summary>
    public bool ShowHelp { get; init; }

    /// <summary>Checks the content and exits, opening no window.</summary>
    public bool Check { get; init; }

    /// <summary>Lays out the content's scene and template files and exits, opening no window.</summary>
    public bool Format { get; init; }

    /// <summary>Turns the stand-in ads on (<c>--ads</c>) or off (<c>--no-ads</c>); none keeps the setting's choice.</summary>
    public bool? Ads { get; init; }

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
                "--unpaced" => options with { Unpaced = true },
                "--width" => options with { WindowWidth = ParseSize(arg, Value(args, ref i)), WindowSizeGiven = true },
                "--height" => options with { WindowHeight = ParseSize(arg, Value(args, ref i)), WindowSizeGiven = true },
                "--script" => options with { ScriptFile = Value(args, ref i) },
                "--by-keys" => options with { ByKeys = true },
                "--by-pad" => options with { ByPad = true },
                "--dev" => options with { Dev = true },
                "--record" => options with { RecordFile = Value(args, ref i) },
                "--screen" => options with { Screen = WithSize(options.Screen, PhoneScreen.ParseSize(Value(args, ref i))) },
                "--safe-area" => options with { Screen = WithInsets(options.Screen, PhoneScreen.ParseInsets(Value(args, ref i))) },
                "--mouse" => options with { MouseAsMouse = true },
                "--scene" => options with { FirstScene = Value(args, ref i) },
                "--frames" => options with { Frames = ParseFrames(Value(args, ref i)) },
                "--data" => options with { DataFolder = Value(args, ref i) },
                "--language" => options with { Language = Value(args, ref i) },
                "--content" => options with { ContentFolder = Value(args, ref i) },
                "--ads" => options with { Ads = true },
                "--no-ads" => options with { Ads = false },
                "--help" or "-h" => options with { ShowHelp = true },
                "--check" => options with { Check = true },
                "--format" => options with { Format = true },
                _ => throw new FormatException($"Unknown option '{arg}'."),
            };
        }

        return options with { Screen = options.Screen.Checked() };
    }

    /// <summary>
    /// Replaces the size alone, so insets from an earlier --safe-area survive.
    /// </summary>
    private static PhoneScreen WithSize(PhoneScreen screen, (int Width, int Height) size) =>
        screen with { Width = size.Width, Height = size.Height };

    private static PhoneScreen WithInsets(PhoneScreen screen, (int Left, int Top, int Right, int Bottom) insets) =>
        screen with { Left = insets.Left, Top = insets.Top, Right = insets.Right, Bottom = insets.Bottom };

    /// <summary>
    /// Leaves the index on the value, so the loop's own increment lands on the next option: in
    /// --width 600 --dev, index 0 becomes 1 here and 2 in the loop. The value is taken as it
    /// stands, even when it begins with dashes.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int index)
    {
        if (index + 1 >= args.Count)
        {
            throw new FormatException($"The option '{args[index]}' needs a value.");
        }

        return args[++index];
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so "+800", " 800" and "-1" fail, as does a number too
    /// large for an int. Both bounds are included: 64 passes, 63 does not.
    /// </summary>
    private static int ParseSize(string option, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int pixels) && pixels is >= 64 and <= 16384
            ? pixels
            : throw new FormatException($"{option} takes a size in pixels from 64 to 16384, not '{text}'.");

    /// <summary>
    /// The same digits-only rule keeps negative counts out, but 0 is accepted: the window loop then
    /// ends before its first frame.
    /// </summary>
    private static int ParseFrames(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames)
            ? frames
            : throw new FormatException($"--frames takes a whole number of frames, not '{text}'.");
}
