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

    /// <summary>Whether <paramref name="text"/> is there and reads as records, checked before a table is cleared for a reload.</summary>
    public static bool CanReload<TItem>(string manager, TextResource? text)
        where TItem : class
    {
        if (text is null)
        {
            Log.Info($"[ERROR] Failed to reload TabManager:{manager}, text is null; the table held is kept");
            return false;
        }

        return Parse<TItem>(manager, text) is not null;
    }

    /// <summary>
    /// The records in array order, or none when the mapper cannot read the text: the error names the table,
    /// the file and the place, and the game goes on without the table rather than not at all. A null record
    /// is named and skipped.
    /// </summary>
    public static List<TItem>? Parse<TItem>(string manager, TextResource text)
        where TItem : class
    {
        List<TItem?> records;
        try
        {
            records = VTJsonMapper.FromJson<List<TItem?>>(text.Text);
        }
        catch (JsonException error)
        {
            string place = error.Path is { Length: > 0 } path ? $"{path}, line {(error.LineNumber ?? 0) + 1}" : $"line {(error.LineNumber ?? 0) + 1}";
            Log.Error($"content/{text.ResourcePath}.json ({place}): table {manager} cannot read it as a JSON array of {typeof(TItem).Name} records: {FirstSentence(error.Message)}");
            return null;
        }

        var read = new List<TItem>(records.Count);
        for (int line = 0; line < records.Count; line++)
        {
            if (records[line] is { } record)
            {
                read.Add(record);
            }
            else
            {
                Log.Error($"content/{text.ResourcePath}.json ([{line}]): table {manager}: the record is null; each element is a {typeof(TItem).Name} object.");
            }
        }

        return read;
    }

    private static string FirstSentence(string message)
    {
        int end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message : message[..(end + 1)];
    }

    /// <summary>Integer keys order numerically, text keys by character code, whatever the culture.</summary>
    public static IComparer<TKey> KeyOrder<TKey>() =>
        typeof(TKey) == typeof(string) ? (IComparer<TKey>)StringComparer.Ordinal : Comparer<TKey>.Default;

    /// <summary>Whether the record has its key; a record without one is named and skipped.</summary>
    public static bool HasKey<TKey>(string manager, TextResource text, TKey? key, int line)
    {
        if (key is null)
        {
            Log.Error($"content/{text.ResourcePath}.json ([{line}]): table {manager}: the record has no key and is skipped.");
            return false;
        }

        return true;
    }
}
