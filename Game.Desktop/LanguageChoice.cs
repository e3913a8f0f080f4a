using Game.Bootstrap;

namespace Game.Desktop;

/// <summary>Says at start-up which language the game plays in and why, so a player who sees the wrong one knows what to change.</summary>
public static class LanguageChoice
{
    /// <param name="commandLine">The value of --language, if given.</param>
    /// <param name="systemCulture">The system's UI culture name; empty under the C or POSIX locale.</param>
    public static string Describe(string? commandLine, string systemCulture)
    {
        ArgumentNullException.ThrowIfNull(systemCulture);
        string asked = commandLine ?? systemCulture;
        string code = RVHelpUtils.ToLanguageCode(asked);
        string chosen = $"Language: {code} ({NameOf(code)})";
        if (asked.Length == 0)
        {
            return $"{chosen}: the system names no language (the C or POSIX locale); --language CODE picks one.";
        }

        string from = commandLine is null ? $"the system's language {asked}" : $"--language {asked}";
        bool fallback = code == "en" && !asked.Split('-', '_')[0].Equals("en", StringComparison.OrdinalIgnoreCase);
        return fallback ? $"{chosen}, from {from}, which the game has no texts in." : $"{chosen}, from {from}.";
    }

    private static string NameOf(string code) => code switch
    {
        "zh-cn" => "Simplified Chinese",
        "zh-hk" => "Traditional Chinese",
        "jp" => "Japanese",
        "ko" => "Korean",
        _ => "English",
    };
}
