using System.Globalization;

namespace Vantle;

/// <summary>
/// Facts about the application and the device that the framework needs but cannot find out by itself. The
/// host fills them before <see cref="VTDirector.Initialize"/>: the desktop from its settings, its data folder
/// and the OS locale; tests with values of their own.
/// </summary>
public static class VTApplicationInfo
{
    private static string? s_deviceLanguage;

    /// <summary>The application's identifier, such as "com.vantle.escape"; the key of the save file.</summary>
    public static string Identifier { get; set; } = "";

    /// <summary>The folder where the game keeps what must outlive a run.</summary>
    public static string PersistentDataPath { get; set; } = "";

    /// <summary>The device's language as a culture name ("zh-TW", "ja-JP"); the OS's UI culture until a host sets one.</summary>
    public static string DeviceLanguage
    {
        get => s_deviceLanguage ?? CultureInfo.CurrentUICulture.Name;
        set => s_deviceLanguage = value;
    }
}
