using System.Text.Json;
using Engine.Files;

namespace Engine.Content;

/// <summary>Parses content JSON (comments and trailing commas allowed), reporting malformed text with its line and position.</summary>
internal static class JsonFile
{
    /// <summary>Far above the largest scene, template or table the game has; a larger file is no content of it.</summary>
    public const long MaxBytes = 8 * 1024 * 1024;

    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The text of a content JSON file, read by its kind and size; an <see cref="IOException"/> says why it is refused.</summary>
    public static string ReadText(string file) => LimitedFile.ReadAllText(file, MaxBytes);

    /// <summary>The root of <paramref name="text"/>, or none after reporting where in <paramref name="file"/> it stops being JSON.</summary>
    public static JsonElement? Parse(string text, string file, ContentReport report)
    {
        try
        {
            using var document = JsonDocument.Parse(text, s_options);
            return document.RootElement.Clone();
        }
        catch (JsonException exception)
        {
            report.Add(file, $"line {(exception.LineNumber ?? 0) + 1}, position {(exception.BytePositionInLine ?? 0) + 1}", $"malformed JSON: {FirstSentence(exception.Message)}");
            return null;
        }
    }

    /// <summary>The JSON object of an asset file, or none after reporting why it is not one; <paramref name="what"/> names the asset for the message.</summary>
    public static JsonElement? ParseObject(AssetLoadContext context, string what)
    {
        if (Parse(ReadText(context.FilePath), context.DisplayName, context.Report) is not { } root)
        {
            return null;
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            context.Report.Add(context.DisplayName, "", $"expected a JSON object describing {what}, found {FieldMapper.Describe(root)}");
            return null;
        }

        return root;
    }

    private static string FirstSentence(string message)
    {
        int end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message : message[..(end + 1)];
    }
}
