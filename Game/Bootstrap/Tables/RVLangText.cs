namespace Game.Bootstrap;

/// <summary>Picks a record's text for a language code, falling back to English.</summary>
internal static class RVLangText
{
    public const string Fallback = "en";

    /// <summary>A record with neither the language nor English is broken data, and the lookup says so by throwing <see cref="KeyNotFoundException"/>.</summary>
    public static string Get(Dictionary<string, string> texts, string lang) =>
        texts.TryGetValue(lang, out string? text) ? text : texts[Fallback];
}
