using System.Text;
using Engine.Content;
using Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The game's fonts, baked with exactly the characters the texts have used so far, at the pixel size a text
/// shows in the window, rounded up to one of a few steps: a text scales down by at most a fifth from its
/// bake, so it is sharp in a large window and not a blur of a large bake in a small one, and a text whose
/// size is animated does not bake every frame. A text with a character not yet baked has it rasterised and
/// added to its font's atlas before the frame draws, so no text ever shows a missing-glyph box for a
/// character the font has; the glyphs baked before are not touched, and the font file is read once.
/// Characters of texts expected soon at a size are rasterised on a worker and added at the start of a later
/// frame, so the frame that first shows them finds them baked. A size no text has used since a scene change
/// is let go of, glyph pages and all, once the new scene's first frame is drawn: a level's own sizes and
/// characters do not stay for the rest of the run.
/// </summary>
internal sealed class FontCache : IDisposable
{
    // Steps of about a fifth; above the last, texts scale up from it, as an atlas of many characters at a
    // larger size would outgrow a texture.
    private static readonly int[] s_bakeSizes = [12, 15, 18, 22, 27, 32, 40, 48, 56, 68, 80, 96, 116, 140, 168, 200];

    // Only what texts use is baked, so a size needs no more than its texts' characters; the question mark is
    // there from the start, as every character the font lacks draws as it.
    private static readonly int[] s_fallbackOnly = ['?'];

    public const string DefaultFont = "Fonts/WenQuanYiMicroHei";

    private readonly ContentResolver m_content;
    private readonly Dictionary<string, FontFile?> m_files = [];
    private readonly Dictionary<(string Path, int Size), Face> m_fonts = [];
    private readonly HashSet<(string Path, int Codepoint)> m_reportedLacking = [];
    private readonly List<int> m_missing = [];
    private readonly List<int> m_lacking = [];
    private readonly SceneUseLedger<(string Path, int Size)> m_uses = new();
    private readonly List<(string Path, int Size)> m_unused = [];

    // The default font's file, read on a worker while the window opens; the first use waits for it.
    private Task? m_readingAhead;

    public FontCache(ContentResolver content)
    {
        m_content = content;
    }

    /// <summary>
    /// Starts reading the default font's file on a worker, so the first text drawn does not wait for 4 MB to be
    /// read and checked; until it is done the cache itself waits for it before it reads any font.
    /// </summary>
    public void ReadAhead() => m_readingAhead ??= Task.Run(() => ReadFile(DefaultFont));

    /// <summary>Makes sure every character of <paramref name="text"/> is baked into the font; may bake.</summary>
    public GlyphAtlas Prepare(string? fontPath, float fontSize, ReadOnlySpan<char> text)
    {
        string path = fontPath ?? DefaultFont;
        GlyphAtlas atlas = Baked(path, fontSize).Atlas;
        m_missing.Clear();
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (!atlas.Has(rune.Value) && !m_missing.Contains(rune.Value))
            {
                m_missing.Add(rune.Value);
            }
        }

        if (m_missing.Count > 0)
        {
            Bake(path, atlas, m_missing);
        }

        return atlas;
    }

    /// <summary>
    /// Sets a worker on the characters of <paramref name="texts"/> the font lacks at <paramref name="fontSize"/>
    /// pixels; while one works for that font, what it misses is baked when drawn.
    /// </summary>
    public void Expect(string? fontPath, float fontSize, IEnumerable<string> texts)
    {
        string path = fontPath ?? DefaultFont;
        Face face = Baked(path, fontSize);
        if (face.Ahead is not null || File(path) is not { } file)
        {
            return;
        }

        var wanted = new HashSet<int>();
        foreach (string text in texts)
        {
            foreach (Rune rune in text.EnumerateRunes())
            {
                if (!face.Atlas.Has(rune.Value))
                {
                    wanted.Add(rune.Value);
                }
            }
        }

        if (wanted.Count > 0)
        {
            int[] codepoints = [.. wanted];
            int size = face.Atlas.BaseSize;
            face.Ahead = Task.Run(() => file.Rasterise(codepoints, size));
        }
    }

    /// <summary>Adds the glyphs a worker has finished, for one font a frame.</summary>
    public void BeginFrame()
    {
        foreach (((string path, _), Face face) in m_fonts)
        {
            if (face.Ahead is { IsCompleted: true } ahead)
            {
                face.Ahead = null;
                if (ahead.IsCompletedSuccessfully)
                {
                    Add(path, face.Atlas, ahead.Result);
                }

                return;
            }
        }
    }

    /// <summary>A scene was entered: the sizes its texts use are marked when its texts are baked ahead and drawn.</summary>
    public void SceneEntered() => m_uses.SceneEntered([]);

    /// <summary>After a frame was drawn: once after each scene change, lets go of the sizes no text has used since.</summary>
    public void ReleaseUnused()
    {
        if (!m_uses.TakeUnused(m_unused))
        {
            return;
        }

        // A worker still rasterising for a size let go of finishes on its own; what it makes is not wanted.
        foreach ((string Path, int Size) key in m_unused)
        {
            if (m_fonts.Remove(key, out Face? face))
            {
                face.Atlas.Dispose();
            }
        }

        m_unused.Clear();
    }

    public void Dispose()
    {
        // A worker still rasterising finishes on its own; what it makes is not wanted any more.
        AwaitReadingAhead();
        foreach (Face face in m_fonts.Values)
        {
            face.Atlas.Dispose();
        }

        m_fonts.Clear();
        m_files.Clear();
        m_uses.Clear();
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

    private Face Baked(string fontPath, float fontSize)
    {
        int size = BakeSize(fontSize);
        m_uses.Use((fontPath, size));
        if (m_fonts.TryGetValue((fontPath, size), out Face? face))
        {
            return face;
        }

        GlyphAtlas atlas;
        if (File(fontPath) is null)
        {
            atlas = GlyphAtlas.BuiltIn(GetFontDefault());
        }
        else
        {
            atlas = new GlyphAtlas(size);
            Bake(fontPath, atlas, s_fallbackOnly);
        }

        face = new Face(atlas);
        m_fonts[(fontPath, size)] = face;
        return face;
    }

    /// <summary>The font's file, read the first time any size of it is baked; none when it is missing.</summary>
    private FontFile? File(string fontPath)
    {
        AwaitReadingAhead();
        return ReadFile(fontPath);
    }

    private void AwaitReadingAhead()
    {
        if (m_readingAhead is { } ahead)
        {
            m_readingAhead = null;
            ahead.Wait();
        }
    }

    private FontFile? ReadFile(string fontPath)
    {
        if (!m_files.TryGetValue(fontPath, out FontFile? file))
        {
            // A font path that leaves content, by its text or by a link, is a missing font: the built-in one draws.
            if (!m_content.TryResolve(fontPath, ".ttf", out string found))
            {
                Log.Error($"The font '{fontPath}' is not in content (expected content/{fontPath}.ttf); texts use the built-in font, which lacks most non-Latin characters.");
            }
            else if ((file = FontFile.TryRead(found, out string problem)) is null)
            {
                string shown = "content/" + Path.GetRelativePath(m_content.Root, found).Replace('\\', '/');
                Log.Error($"The font file {shown} cannot be used ({problem}); texts use the built-in font, which lacks most non-Latin characters.");
            }

            m_files[fontPath] = file;
        }

        return file;
    }

    private void Bake(string fontPath, GlyphAtlas atlas, IReadOnlyList<int> codepoints)
    {
        // The built-in font cannot grow; what it lacks draws as its question mark.
        if (File(fontPath) is not { } file)
        {
            return;
        }

        Add(fontPath, atlas, file.Rasterise(codepoints, atlas.BaseSize));
    }

    private void Add(string fontPath, GlyphAtlas atlas, RasterGlyph[] glyphs)
    {
        m_lacking.Clear();
        atlas.Add(glyphs, m_lacking);
        foreach (int codepoint in m_lacking)
        {
            if (m_reportedLacking.Add((fontPath, codepoint)))
            {
                Log.Warning($"The font '{fontPath}' has no glyph for U+{codepoint:X4}; texts show it as a question mark.");
            }
        }
    }

    /// <summary>A font at one bake size, with what a worker is baking ahead for it.</summary>
    private sealed class Face(GlyphAtlas atlas)
    {
        public GlyphAtlas Atlas { get; } = atlas;

        public Task<RasterGlyph[]>? Ahead { get; set; }
    }
}
