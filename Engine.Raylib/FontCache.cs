using System.Text;
using Engine.Content;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The game's fonts, baked with exactly the characters the texts have used so far, at the pixel size a text
/// shows in the window, rounded up to one of a few steps: a text scales down by at most a fifth from its
/// bake, so it is sharp in a large window and not a blur of a large bake in a small one, and a text whose
/// size is animated does not bake every frame. A text with a character not yet baked makes its font bake
/// again with it added, before the frame draws, so no text ever shows a missing-glyph box for a character
/// the font has.
/// </summary>
internal sealed unsafe class FontCache : IDisposable
{
    // Steps of about a fifth; above the last, texts scale up from it, as an atlas of many characters at a
    // larger size would outgrow a texture.
    private static readonly int[] s_bakeSizes = [12, 15, 18, 22, 27, 32, 40, 48, 56, 68, 80, 96, 116, 140, 168, 200];

    public const string DefaultFont = "Fonts/WenQuanYiMicroHei";

    private readonly ContentResolver m_content;
    private readonly Dictionary<(string Path, int Size), BakedFont> m_fonts = [];

    public FontCache(ContentResolver content)
    {
        m_content = content;
    }

    /// <summary>Makes sure every character of <paramref name="text"/> is baked into the font; may bake again.</summary>
    public void Prepare(string? fontPath, float fontSize, ReadOnlySpan<char> text)
    {
        BakedFont font = Baked(fontPath ?? DefaultFont, fontSize);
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

    public Font Get(string? fontPath, float fontSize) => Baked(fontPath ?? DefaultFont, fontSize).Font;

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

    private BakedFont Baked(string fontPath, float fontSize)
    {
        int size = BakeSize(fontSize);
        if (!m_fonts.TryGetValue((fontPath, size), out BakedFont? font))
        {
            // A font path that leaves content, by its text or by a link, is a missing font: the built-in one draws.
            font = new BakedFont(m_content.TryResolve(fontPath, ".ttf", out string file) ? file : "", fontPath, size);
            font.Bake();
            m_fonts[(fontPath, size)] = font;
        }

        return font;
    }

    /// <summary>The size a text of <paramref name="fontSize"/> pixels is drawn from: the first step at least as large, else the last.</summary>
    internal static int BakeSize(float fontSize)
    {
        foreach (int size in s_bakeSizes)
        {
            if (fontSize <= size)
            {
                return size;
            }
        }

        return s_bakeSizes[^1];
    }

    private sealed class BakedFont(string file, string fontPath, int size) : IDisposable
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
            m_loaded = file.Length > 0;
            Font = m_loaded ? LoadFontEx(file, size, codepoints, codepoints.Length) : GetFontDefault();
            // Glyphs are drawn larger or smaller than baked; filtering keeps their edges smooth.
            SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
            if (!m_loaded)
            {
                Log.Error($"The font '{fontPath}' is not in content (expected content/{fontPath}.ttf); texts use the built-in font, which lacks most non-Latin characters.");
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
