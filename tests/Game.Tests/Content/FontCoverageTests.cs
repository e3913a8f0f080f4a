/*
 * Reads the set of characters the font covers and looks up each character of every string value in
 * the JSON content files, collecting the ones without a glyph.
 */
using System.Text;
using System.Text.Json;
using Game.Tests.Support;

namespace Game.Tests.Content;

public sealed class FontCoverageTests
{
    [Fact]
    public void The_shipped_font_has_a_glyph_for_every_character_of_every_text_in_content()
    {
        HashSet<int> glyphs = FontCharacters.Read(Path.Combine(GameProcess.ContentFolder, "Fonts", "WenQuanYiMicroHei.ttf"));
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        int characters = 0;
        foreach (string file in Directory.EnumerateFiles(GameProcess.ContentFolder, "*.json", SearchOption.AllDirectories))
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            foreach (string text in Texts(document.RootElement))
            {
                // Runes join surrogate pairs, so a character beyond U+FFFF is looked up as one
                // code point.
                foreach (Rune rune in text.EnumerateRunes())
                {
                    characters++;
                    // Control characters such as line breaks need no glyph.
                    if (!Rune.IsControl(rune) && !glyphs.Contains(rune.Value))
                    {
                        missing.Add($"U+{rune.Value:X4} '{rune}' in {Path.GetRelativePath(GameProcess.ContentFolder, file)}");
                    }
                }
            }
        }

        // Without this floor, a wrong folder would yield no texts, leave the missing set empty and
        // pass.
        Assert.True(characters > 1000, "the content's texts were not found");
        Assert.Empty(missing);
    }

    /// <summary>
    /// Walks nested values recursively; property names are not included.
    /// </summary>
    private static IEnumerable<string> Texts(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Texts),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Texts(p.Value)),
        _ => [],
    };
}
