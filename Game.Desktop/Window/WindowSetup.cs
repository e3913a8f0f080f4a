using Engine;
using Engine.Diagnostics;
using Engine.Raylib;
using Game.Bootstrap;
using Vantle;

namespace Game.Desktop.Window;

/// <summary>
/// The desktop window's part of a run: it opens where and as large as the player left it (unless the command
/// line sizes it, or a script runs, whose pictures must not depend on the last run), with the game's icon and
/// title, the pointing hand and the hover frame, and it is remembered when the run ends.
/// </summary>
public static class WindowSetup
{
    public const string TitleKey = "window_title";

    /// <summary>
    /// The window's options before the data folder is known: it opens hidden at the command line's size and
    /// shows once <see cref="Kept"/> has been read, so that reading overlaps the window's opening.
    /// </summary>
    public static RaylibHostOptions Options(CommandLine options, string contentFolder)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new RaylibHostOptions
        {
            WindowWidth = options.WindowWidth,
            WindowHeight = options.WindowHeight,
            PlacedLater = true,
            IconFile = Path.Combine(contentFolder, "Icon.png"),
            TargetFramesPerSecond = options.Unpaced ? 0 : 60,
            VSync = !options.Unpaced,
        };
    }

    /// <summary>The place the window was left at in the data folder; none when the command line sizes it or a script runs.</summary>
    public static WindowPlace? Kept(CommandLine options, bool scripted)
    {
        ArgumentNullException.ThrowIfNull(options);
        WindowPlace? kept = options.WindowSizeGiven || scripted ? null : WindowMemory.Load(VTApplicationInfo.PersistentDataPath);
        if (kept is { } left)
        {
            Log.Info($"The window opens as it was left: {left.Width} x {left.Height} at ({left.X}, {left.Y}){(left.Fullscreen ? ", filling the screen" : "")}.");
        }

        return kept;
    }

    /// <summary>Once the tables are read: the title in the player's language, and the hand and hover over what can be tapped.</summary>
    public static void AfterBoot(RaylibHost window, EngineRuntime runtime, KeyboardPlay keyboard, bool mouseAsMouse)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (UITextVoCfgMgr.SP[TitleKey] is { } title)
        {
            window.SetTitle(title.GetLang(RVHelpUtils.SystemLanguage));

            // A language chosen in the settings renames the window at once, as it does every screen text.
            VTEventManager.SP.AddEvent(RVEvent.LanguageChanged, (_, _) => window.SetTitle(title.GetLang(RVHelpUtils.SystemLanguage)), window);
        }

        var hover = new PointerHover(runtime, keyboard, mouseAsMouse);
        window.Tappable = point => hover.Update(point) is not null;
        window.PointerTaken = () => keyboard.Gesturing;
    }

    /// <summary>Keeps the window's place for the next run; a scripted run leaves the last player's place alone.</summary>
    public static void Remember(RaylibHost window, bool scripted)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (!scripted)
        {
            WindowMemory.Save(VTApplicationInfo.PersistentDataPath, window.Place);
        }
    }
}
