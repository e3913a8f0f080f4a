using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Keeps X11 from reading its compose table into the window. Opening a window under X sets up the input method,
/// whose compose table (the sequences that make one character of several keys, some 5,700 lines for a UTF-8
/// locale) is parsed a character at a time, twice over: some 15 ms before the first frame, on a machine whose
/// whole start-up takes a hundred. The game reads keys and never typed text, so it has no use
/// for the table; naming an empty file as the compose file in the process's own environment, before the window
/// opens, leaves it empty. A player who names a compose file of their own keeps it.
/// </summary>
internal static partial class ComposeTable
{
    private const string ComposeFileVariable = "XCOMPOSEFILE";

    private const string EmptyFile = "/dev/null";

    /// <summary>Once, before the window opens and before any other thread reads the environment; elsewhere than on Linux, nothing.</summary>
    public static void LeaveEmpty()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ComposeFileVariable) is not null || !File.Exists(EmptyFile))
        {
            return;
        }

        try
        {
            // The C library's environment, where X reads it: the runtime's own copy is not what native code sees.
            _ = setenv(ComposeFileVariable, EmptyFile, 0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the call: X reads its table as before.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
