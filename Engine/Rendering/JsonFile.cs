/*
 * Turns an asset file's text into a JSON object, or into null once the reason has been added to
 * the load's report, so a caller that gets null can simply stop.
 */
using System.Text.Json;
using Engine.Content;

namespace Engine.Rendering;

/// <summary>Parses the JSON object of a rendering asset file, reporting malformed text with its line.</summary>
internal static class JsonFile
{
    public static JsonElement? Parse(AssetLoadContext context, string what)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(context.FilePath), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // The clone stays readable after the using scope disposes the document that owns the
            // parsed memory.
            root = document.RootElement.Clone();
        }
        catch (JsonException exception)
        {
            context.Report.Add(context.DisplayName, $"line {(exception.LineNumber ?? 0) + 1}, position {(exception.BytePositionInLine ?? 0) + 1}", "malformed JSON");
            return null;
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            context.Report.Add(context.DisplayName, "", $"expected a JSON object describing {what}, found {FieldMapper.Describe(root)}");
            return null;
        }

        return root;
    }
}
