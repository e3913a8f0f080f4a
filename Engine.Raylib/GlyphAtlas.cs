using System.Text;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// A font baked at one size into pages that only grow: glyphs are added as texts need them and keep their
/// place, so adding one never rasterises the others again. A character the font lacks is remembered as the
/// font's question mark, so it is neither looked for again nor drawn as nothing.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    // Clear pixels around each glyph, as raylib's own bakes have, so filtering a scaled glyph reads no neighbour.
    private const int Padding = 4;
    private const int FirstPageSize = 128;
    private const int MaxPageSize = 4096;

    private readonly Dictionary<int, Glyph> m_glyphs = [];
    private readonly List<AtlasPage> m_pages = [];
    private Glyph m_fallback;

    public GlyphAtlas(int size)
    {
        BaseSize = size;
    }

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int BaseSize { get; }

    /// <summary>raylib's built-in font, drawn as it is: it cannot grow, and a character it lacks shows as its question mark.</summary>
    public static unsafe GlyphAtlas BuiltIn(Font font)
    {
        var atlas = new GlyphAtlas(font.BaseSize);
        atlas.m_pages.Add(new AtlasPage(font.Texture));
        int padding = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo info = font.Glyphs[i];
            Rectangle rec = font.Recs[i];
            var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2 * padding), rec.Height + (2 * padding));
            atlas.m_glyphs[info.Value] = new Glyph(0, source, info.OffsetX - padding, info.OffsetY - padding, info.AdvanceX != 0 ? info.AdvanceX : rec.Width, info.Value != ' ');
        }

        atlas.m_fallback = atlas.m_glyphs.GetValueOrDefault('?');
        return atlas;
    }

    public bool Has(int codepoint) => m_glyphs.ContainsKey(codepoint);

    /// <summary>The glyph that draws <paramref name="codepoint"/>: its own, or the question mark when it is not baked.</summary>
    public Glyph Find(int codepoint) => m_glyphs.TryGetValue(codepoint, out Glyph glyph) ? glyph : m_fallback;

    public Texture2D Texture(int page) => m_pages[page].Texture;

    /// <summary>
    /// Adds rasterised glyphs to the last page (a new one when it is full) and uploads the rows they
    /// changed; a glyph already baked keeps its place. The characters the font lacks go into <paramref name="lacking"/>.
    /// </summary>
    public void Add(ReadOnlySpan<RasterGlyph> glyphs, List<int> lacking)
    {
        foreach (ref readonly RasterGlyph glyph in glyphs)
        {
            if (m_glyphs.ContainsKey(glyph.Codepoint))
            {
                continue;
            }

            if (glyph.Coverage is null)
            {
                bool blank = glyph.Advance > 0 || Rune.IsWhiteSpace(new Rune(glyph.Codepoint));
                m_glyphs[glyph.Codepoint] = blank ? new Glyph(0, default, 0, 0, glyph.Advance, false) : m_fallback;
                if (!blank)
                {
                    lacking.Add(glyph.Codepoint);
                }

                continue;
            }

            m_glyphs[glyph.Codepoint] = Place(glyph);
            if (glyph.Codepoint == '?')
            {
                m_fallback = m_glyphs['?'];
            }
        }

        foreach (AtlasPage page in m_pages)
        {
            page.Upload();
        }
    }

    public void Dispose()
    {
        foreach (AtlasPage page in m_pages)
        {
            page.Dispose();
        }

        m_pages.Clear();
        m_glyphs.Clear();
    }

    private Glyph Place(in RasterGlyph glyph)
    {
        if (m_pages.Count == 0)
        {
            m_pages.Add(new AtlasPage(FirstPageSize, MaxPageSize));
        }

        int x, y;
        while (!m_pages[^1].TryAdd(glyph, Padding, out x, out y))
        {
            // A glyph larger than a whole page cannot be baked; it draws as the question mark.
            if (glyph.Width + (2 * Padding) > MaxPageSize || glyph.Height + (2 * Padding) > MaxPageSize)
            {
                return m_fallback;
            }

            m_pages.Add(new AtlasPage(FirstPageSize, MaxPageSize));
        }

        var source = new Rectangle(x - Padding, y - Padding, glyph.Width + (2 * Padding), glyph.Height + (2 * Padding));
        float advance = glyph.Advance != 0 ? glyph.Advance : glyph.Width;
        return new Glyph(m_pages.Count - 1, source, glyph.OffsetX - Padding, glyph.OffsetY - Padding, advance, true);
    }
}
