using System.Text.Json;
using Engine.Content;
using Engine.Diagnostics;

namespace Vantle;

/// <summary>What the four table templates share: the log lines and reading the text as an array of records.</summary>
internal static class VTTableText
{
    public static bool CanLoad(string manager, TextResource? text, int heldRecords)
    {
        if (text is null)
        {
            Log.Info($"[ERROR] Failed to init TabManager:{manager}, text is null");
            return false;
        }

        if (heldRecords > 0)
        {
            Log.Info($"[ERROR] Failed to init TabManager:{manager}, already inited");
            return false;
        }

        return true;
    }

    /// <summary>The records in array order. A text the mapper cannot read stops start-up with an error naming the table and the file.</summary>
    public static List<TItem> Parse<TItem>(string manager, TextResource text)
        where TItem : class
    {
        List<TItem?> records;
        try
        {
            records = VTJsonMapper.FromJson<List<TItem?>>(text.Text);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(
                $"Table {manager} cannot read '{text.ResourcePath}' as a JSON array of {typeof(TItem).Name} records: {error.Message}", error);
        }

        int missing = records.IndexOf(null);
        if (missing >= 0)
        {
            throw new InvalidDataException($"Table {manager}: record {missing} of '{text.ResourcePath}' is null; each element is a {typeof(TItem).Name} object.");
        }

        return records!;
    }

    /// <summary>Integer keys order numerically, text keys by character code, whatever the culture.</summary>
    public static IComparer<TKey> KeyOrder<TKey>() =>
        typeof(TKey) == typeof(string) ? (IComparer<TKey>)StringComparer.Ordinal : Comparer<TKey>.Default;

    public static TKey Key<TKey>(string manager, TextResource text, TKey key, int line) =>
        key ?? throw new InvalidDataException($"Table {manager}: record {line} of '{text.ResourcePath}' has no key.");
}
