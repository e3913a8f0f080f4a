/*
 * Checks the shipped font against the shipped content: its character table has to hold each
 * non-control character in the content's JSON strings, and the advances read from it have to give
 * plausible widths. The first test gathers strings through Texts, which walks a JSON tree
 * recursively; the second works on the font's bytes alone.
 */
using System.Text;
using System.Text.Json;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Content;

public sealed class FontCoverageTests
{
    [Fact]
    public void The_shipped_font_has_a_glyph_for_every_character_of_every_text_in_content()
    {
        HashSet<int> glyphs = FontCharacters.Read(Path.Combine(GameProcess.ContentFolder, "Fonts", "WenQuanYiMicroHei.ttf"));
        // A set, so a character absent from the font is listed once per file however often it
        // occurs there.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        int characters = 0;
        foreach (string file in Directory.EnumerateFiles(GameProcess.ContentFolder, "*.json", SearchOption.AllDirectories))
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            foreach (string text in Texts(document.RootElement))
            {
                // Runes, not chars: a character above U+FFFF is two chars but one code point to
                // look up.
                foreach (Rune rune in text.EnumerateRunes())
                {
                    characters++;
                    if (!Rune.IsControl(rune) && !glyphs.Contains(rune.Value))
                    {
                        missing.Add($"U+{rune.Value:X4} '{rune}' in {Path.GetRelativePath(GameProcess.ContentFolder, file)}");
                    }
                }
            }
        }

        // Without this floor, a folder with no texts would leave missing empty and pass.
        Assert.True(characters > 1000, "the content's texts were not found");
        Assert.Empty(missing);
    }

    /// <summary>The content check measures texts with the font's own advances; they must be the font's, and a file that is no font reads as none.</summary>
    [Fact]
    public void The_shipped_fonts_advances_give_an_ideograph_a_whole_em_and_latin_letters_their_own_widths()
    {
        byte[] file = File.ReadAllBytes(Path.Combine(GameProcess.ContentFolder, "Fonts", "WenQuanYiMicroHei.ttf"));
        FontAdvances font = FontAdvances.Read(file)!;
        float Ems(string line) => font.MeasureLine(line, null, 100f) / 100f;

        Assert.All((string[])["书", "鍵", "열"], c => Assert.InRange(Ems(c), 0.98f, 1.06f));
        Assert.True(Ems("i") < Ems("n") && Ems("n") < Ems("M"), $"i {Ems("i")}, n {Ems("n")}, M {Ems("M")}");
        // Advances have to add up across a split, the space included, to three decimals.
        Assert.Equal(Ems("Open") + Ems(" the door"), Ems("Open the door"), 3);
        Assert.Null(FontAdvances.Read(file.AsSpan(0, 200)));
        Assert.Null(FontAdvances.Read("not a font"u8));
    }

    /// <summary>
    /// Property names are not visited; numbers, booleans and nulls yield nothing.
    /// </summary>
    private static IEnumerable<string> Texts(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Texts),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Texts(p.Value)),
        _ => [],
    };
}
