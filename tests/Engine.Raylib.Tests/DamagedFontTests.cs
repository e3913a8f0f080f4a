/*
 * Checks that FontFileCheck refuses fonts damaged in one chosen way, and that FontCache then
 * reports an error and falls back. Mutant copies the shipped font, finds the tables through the
 * file's directory and overwrites a few bytes; Problem returns null for a sound font or a text
 * naming the damage. The small readers and writers at the end work on big-endian numbers, as font
 * files store them, and the other helpers use them to find the entry, glyph or character map to
 * damage.
 */
using System.Buffers.Binary;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Raylib.Tests.Support;

namespace Engine.Raylib.Tests;

/// <summary>
/// Fonts damaged where the rasteriser reads them, made by changing a few bytes of the shipped font: each is
/// refused, naming what is wrong, before its bytes reach the rasteriser (which would read out of bounds or
/// recurse for ever), and the texts fall back to the built-in font with an error naming the file.
/// </summary>
[Collection(SharedLog.Name)]
public sealed class DamagedFontTests
{
    /// <summary>
    /// Shared by the tests and never written to; Mutant damages a clone.
    /// </summary>
    private static readonly byte[] s_shipped = File.ReadAllBytes(ShippedFont.Path);

    /// <summary>
    /// The baseline for the cases below: it shows that a refusal comes from the damage and not from
    /// the font itself.
    /// </summary>
    [Fact]
    public void The_shipped_font_is_sound()
    {
        Assert.Null(FontFileCheck.Problem(s_shipped));
    }

    [Theory]
    [InlineData("directory past the end", "table directory")]
    [InlineData("table past the end", "'glyf' table lies outside the file")]
    [InlineData("no maxp", "no 'maxp' table")]
    [InlineData("more glyphs than the tables hold", "fewer than the")]
    [InlineData("more metrics than hmtx holds", "'hmtx' table holds")]
    [InlineData("unknown location form", "no known form of glyph locations")]
    [InlineData("line of no height", "a line of no height")]
    [InlineData("glyph past glyf", "outside the 'glyf' table")]
    [InlineData("instructions past the glyph", "fewer flags than points")]
    [InlineData("point outside the box", "a point far outside its box")]
    [InlineData("component that does not exist", "which the font does not have")]
    [InlineData("composite made of itself", "is made of itself")]
    [InlineData("character map outside cmap", "lies outside the 'cmap' table")]
    [InlineData("search numbers off", "search numbers that do not match")]
    [InlineData("glyph numbers past the map", "reads glyph numbers past its end")]
    [InlineData("map to a glyph past the last", "leads to glyphs the font does not have")]
    public void A_font_damaged_where_the_rasteriser_reads_is_refused_naming_the_damage(string damage, string named)
    {
        byte[] font = Mutant(damage);

        string? problem = FontFileCheck.Problem(font);

        Assert.NotNull(problem);
        // Matching the text matters, because one damage could otherwise be refused for another
        // reason and its own check go untested.
        Assert.Contains(named, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_font_in_content_falls_back_to_the_built_in_font_with_an_error_naming_the_file()
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(Path.Combine(content.Path, "Fonts"));
        File.WriteAllBytes(Path.Combine(content.Path, "Fonts", "WenQuanYiMicroHei.ttf"), Mutant("composite made of itself"));
        using LogCapture log = Log.Capture();

        using (var cache = new FontCache(new ContentResolver(content.Path)))
        {
            cache.ReadAhead();
        }

        // Exactly one error is allowed, so a cache that reported the same file twice would fail.
        string error = Assert.Single(log.Errors);
        Assert.StartsWith("The font file content/Fonts/WenQuanYiMicroHei.ttf cannot be used (its glyph ", error, StringComparison.Ordinal);
        Assert.Contains("texts use the built-in font", error, StringComparison.Ordinal);
    }

    /// <summary>The shipped font with one kind of damage.</summary>
    private static byte[] Mutant(string damage)
    {
        byte[] font = (byte[])s_shipped.Clone();
        // Read before anything is changed, so these offsets stay right whatever the damage does to
        // the directory.
        var tables = Tables(font);
        (int head, _) = tables["head"];
        (int hhea, _) = tables["hhea"];
        (int maxp, _) = tables["maxp"];
        (int cmap, _) = tables["cmap"];
        int glyphs = U16(font, maxp + 4);
        switch (damage)
        {
            case "directory past the end":
                // 200 bytes hold the 12-byte header and 11 whole entries of 16 bytes (188), so a
                // directory of 12 or more tables is cut short.
                return font[..200];
            case "table past the end":
                // Byte 12 of an entry is the table's length. As long as the whole file but
                // starting after the directory, the table must end outside it.
                Put32(font, Entry(font, "glyf") + 12, (uint)font.Length);
                break;
            // Only the tag in the directory changes; the table's bytes stay, but nothing leads to
            // them.
            case "no maxp":
                "maxq"u8.CopyTo(font.AsSpan(Entry(font, "maxp")));
                break;
            case "more glyphs than the tables hold":
                // Claims 65535 glyphs while the tables sized by that count stay as they were.
                Put16(font, maxp + 4, 0xFFFF);
                break;
            case "more metrics than hmtx holds":
                // The number of full metrics, of four bytes each. Glyphs beyond that number store
                // only two bytes, so claiming one for every glyph asks for more than the table
                // holds.
                Put16(font, hhea + 34, glyphs);
                break;
            case "unknown location form":
                // 0 means short glyph locations and 1 long ones; 2 is neither.
                Put16(font, head + 50, 2);
                break;
            case "line of no height":
                // Sets the descent equal to the ascent, so their difference is zero.
                Put16(font, hhea + 6, U16(font, hhea + 4));
                break;
            case "glyph past glyf":
                // Overwrites the location of glyph 100, counting four bytes an entry, which fits a
                // font with long locations.
                Put32(font, tables["loca"].Offset + (4 * 100), 0xFFFFFFF0);
                break;
            case "instructions past the glyph":
            {
                (int glyph, int contours) = FirstSimpleGlyph(font, tables);
                // The instruction length follows the 10-byte glyph header and two bytes per
                // contour, at byte 14 for two contours. A length of 65535 pushes the start of the
                // flags past the glyph's end.
                Put16(font, glyph + 10 + (2 * contours), 0xFFFF);
                break;
            }

            case "point outside the box":
            {
                (int glyph, _) = FirstSimpleGlyph(font, tables);
                // A box of no width far to the left of where the outline's points are.
                Put16(font, glyph + 2, -30000);
                Put16(font, glyph + 6, -30000);
                break;
            }

            case "component that does not exist":
                // The first component's glyph number follows the 10-byte header and two bytes of
                // flags. Glyphs are numbered from 0, so the count itself is one past the last.
                Put16(font, FirstComposite(font, tables).Glyph + 12, glyphs);
                break;
            case "composite made of itself":
            {
                (int glyph, int index) = FirstComposite(font, tables);
                // The glyph names itself as its component, which would recurse without end if
                // followed.
                Put16(font, glyph + 12, index);
                break;
            }

            case "character map outside cmap":
                // Skips the table's 4-byte header and the first record's platform and encoding, to
                // reach the offset of its map.
                Put32(font, cmap + 4 + 4, 0xFFFFFF00);
                break;
            case "search numbers off":
                Put16(font, FirstSegmentMap(font, cmap) + 8, 0xFFFE);
                break;
            case "glyph numbers past the map":
            {
                int map = FirstSegmentMap(font, cmap), segments = U16(font, map + 6) / 2;
                // A format 4 map stores twice its segment count, hence the halving above. Its
                // arrays of end codes, start codes, deltas and range offsets take two bytes a
                // segment, with two bytes of padding after the first, so the range offsets start
                // at 16 + 6 * segments: byte 34 for three. The first one is sent far past the map.
                Put16(font, map + 16 + (6 * segments), 0xFFF0);
                break;
            }

            case "map to a glyph past the last":
            {
                int map = FirstSegmentMap(font, cmap), segments = U16(font, map + 6) / 2;
                // Only where the range offset is 0 is the glyph simply code plus delta, so only
                // there does a changed delta decide the glyph.
                int segment = Enumerable.Range(0, segments).First(s => U16(font, map + 16 + (6 * segments) + (2 * s)) == 0);
                int first = U16(font, map + 16 + (2 * segments) + (2 * segment));
                // Sums wrap at 65536. With 100 glyphs and a first code of 19968 the delta is
                // 45668, and 19968 + 45668 = 65636 wraps to 100, one past the last glyph.
                Put16(font, map + 16 + (4 * segments) + (2 * segment), (glyphs - first) & 0xFFFF);
                break;
            }

            default:
                // A mistyped name stops here instead of passing on an undamaged font.
                throw new ArgumentException($"no damage called '{damage}'", nameof(damage));
        }

        return font;
    }

    /// <summary>
    /// Directory entries start at byte 12 and take 16 bytes each: tag, checksum, offset, length.
    /// The first of two equal tags wins, as it does in Entry.
    /// </summary>
    private static Dictionary<string, (int Offset, int Length)> Tables(byte[] font)
    {
        var tables = new Dictionary<string, (int Offset, int Length)>();
        for (int i = 0; i < U16(font, 4); i++)
        {
            int entry = 12 + (16 * i);
            tables.TryAdd(System.Text.Encoding.ASCII.GetString(font, entry, 4), ((int)U32(font, entry + 8), (int)U32(font, entry + 12)));
        }

        return tables;
    }

    private static int Entry(byte[] font, string tag) =>
        Enumerable.Range(0, U16(font, 4)).Select(i => 12 + (16 * i)).First(entry => System.Text.Encoding.ASCII.GetString(font, entry, 4) == tag);

    /// <summary>Where each glyph's bytes start in the file, and its index, for the glyphs that have any.</summary>
    private static IEnumerable<(int Start, int Index)> Glyphs(byte[] font, Dictionary<string, (int Offset, int Length)> tables)
    {
        int glyphs = U16(font, tables["maxp"].Offset + 4), loca = tables["loca"].Offset;
        bool longOffsets = U16(font, tables["head"].Offset + 50) == 1;
        // Short locations are stored halved. The table has one entry more than there are glyphs,
        // so i + 1 is valid for the last glyph too; equal neighbours mean a glyph without bytes.
        long At(int i) => longOffsets ? U32(font, loca + (4 * i)) : 2L * U16(font, loca + (2 * i));
        for (int i = 0; i < glyphs; i++)
        {
            if (At(i + 1) > At(i))
            {
                yield return (tables["glyf"].Offset + (int)At(i), i);
            }
        }
    }

    /// <summary>
    /// A positive contour count marks a simple glyph, a negative one a composite. Either search
    /// throws if the font has no such glyph.
    /// </summary>
    private static (int Glyph, int Contours) FirstSimpleGlyph(byte[] font, Dictionary<string, (int Offset, int Length)> tables) =>
        Glyphs(font, tables).Select(g => (g.Start, Contours: (int)BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(g.Start)))).First(g => g.Contours > 0);

    private static (int Glyph, int Index) FirstComposite(byte[] font, Dictionary<string, (int Offset, int Length)> tables) =>
        Glyphs(font, tables).First(g => BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(g.Start)) < 0);

    /// <summary>The first Unicode character map of format 4, where the rasteriser looks up the basic plane.</summary>
    private static int FirstSegmentMap(byte[] font, int cmap) =>
        Enumerable.Range(0, U16(font, cmap + 2)).Select(i => cmap + (int)U32(font, cmap + 4 + (8 * i) + 4)).First(map => U16(font, map) == 4);

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    /// <summary>
    /// Returned as long, so offsets above int.MaxValue do not turn negative.
    /// </summary>
    private static long U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));

    /// <summary>
    /// The cast keeps the low 16 bits: -30000 is stored as 35536, which reads back as -30000 where
    /// the field is signed.
    /// </summary>
    private static void Put16(byte[] data, int at, int value) => BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(at), (ushort)value);

    private static void Put32(byte[] data, int at, uint value) => BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at), value);
}
