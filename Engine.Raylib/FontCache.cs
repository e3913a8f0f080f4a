using System.Text;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The game's fonts, baked at one size with exactly the characters the texts have used so far. A text
/// with a character not yet baked makes the font bake again with it added, before the frame draws, so no
/// text ever shows a missing-glyph box for a character the font has.
/// </summary>
internal sealed unsafe class FontCache : IDisposable
{
    /// <summary>Glyphs are baked this tall and scaled to each text's size.</summary>
    public const int BakeSize = 64;

    public const string DefaultFont = "Fonts/WenQuanYiMicroHei";

    private readonly string m_contentRoot;
    private readonly Dictionary<string, BakedFont> m_fonts = new(StringComparer.Ordinal);

    public FontCache(string contentRoot)
    {
        m_contentRoot = contentRoot;
    }

    /// <summary>Makes sure every character of <paramref name="text"/> is baked into the font; may bake again.</summary>
    public void Prepare(string? fontPath, ReadOnlySpan<char> text)
    {
        BakedFont font = Baked(fontPath ?? DefaultFont);
        bool missing = false;
        foreach (Rune rune in text.EnumerateRunes())
        {
            missing |= font.Codepoints.Add(rune.Value);
        }

        if (missing)
        {
            font.Bake();
        }
    }

    public Font Get(string? fontPath) => Baked(fontPath ?? DefaultFont).Font;

    /// <summary>The advance of <paramref name="codepoint"/> at <paramref name="fontSize"/>, from the baked glyph.</summary>
    public float Advance(Font font, int codepoint, float fontSize)
    {
        int index = GetGlyphIndex(font, codepoint);
        GlyphInfo glyph = font.Glyphs[index];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
        return advance * fontSize / font.BaseSize;
    }

    public void Dispose()
    {
        foreach (BakedFont font in m_fonts.Values)
        {
            font.Dispose();
        }

        m_fonts.Clear();
    }

    private BakedFont Baked(string fontPath)
    {
        if (!m_fonts.TryGetValue(fontPath, out BakedFont? font))
        {
            font = new BakedFont(Path.Combine(m_contentRoot, fontPath + ".ttf"));
            font.Bake();
            m_fonts[fontPath] = font;
        }

        return font;
    }

    private sealed class BakedFont(string file) : IDisposable
    {
        private bool m_loaded;

        // Printable ASCII is always there, so most frames never bake again.
        public HashSet<int> Codepoints { get; } = [.. Enumerable.Range(32, 95)];

        public Font Font { get; private set; }

        public void Bake()
        {
            // Glyphs already queued for drawing still point at the old atlas; draw them before it goes.
            Rlgl.DrawRenderBatchActive();
            if (m_loaded)
            {
                UnloadFont(Font);
            }

            int[] codepoints = [.. Codepoints];
            Font = File.Exists(file) ? LoadFontEx(file, BakeSize, codepoints, codepoints.Length) : GetFontDefault();
            m_loaded = File.Exists(file);
            if (!m_loaded)
            {
                Log.Error($"The font {file} is missing; texts use the built-in font, which lacks most non-Latin characters.");
            }
        }

        public void Dispose()
        {
            if (m_loaded)
            {
                UnloadFont(Font);
                m_loaded = false;
            }
        }
    }
}
