using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// One texture of a baked font and the copy of its pixels it is uploaded from. New glyphs are written into
/// free space and only the rows they touched go up again; a page that has to grow is uploaded whole into a
/// larger texture, its glyphs at the same pixels. A page made from a texture it does not own (raylib's
/// built-in font) only draws.
/// </summary>
internal sealed unsafe class AtlasPage : IDisposable
{
    // Two bytes a pixel, grey and alpha; the grey is white everywhere so filtering at a glyph's edge blends
    // towards the text's colour, not towards black.
    private const int BytesPerPixel = 2;

    private readonly ShelfPacker? m_packer;
    private byte[] m_pixels = [];
    private int m_dirtyTop = int.MaxValue;
    private int m_dirtyBottom;
    private bool m_resized;
    private bool m_loaded;

    public AtlasPage(int size, int maxSize)
    {
        m_packer = new ShelfPacker(size, size, maxSize);
        m_pixels = Blank(size, size);
        m_resized = true;
    }

    public AtlasPage(Texture2D borrowed)
    {
        Texture = borrowed;
    }

    public Texture2D Texture { get; private set; }

    /// <summary>The page's size now, in pixels; it grows as glyphs are added.</summary>
    public (int Width, int Height) Size => m_packer is null ? (Texture.Width, Texture.Height) : (m_packer.Width, m_packer.Height);

    /// <summary>The coverage written at a pixel, as the next upload sends it.</summary>
    public byte AlphaAt(int x, int y) => m_pixels[(((y * Size.Width) + x) * BytesPerPixel) + 1];

    /// <summary>
    /// Copies a glyph's coverage into the page with <paramref name="padding"/> clear pixels around it, growing
    /// the page when it is full; false when it cannot grow further. <paramref name="x"/> and <paramref name="y"/>
    /// are the glyph's top left, inside the padding.
    /// </summary>
    public bool TryAdd(in RasterGlyph glyph, int padding, out int x, out int y)
    {
        (x, y) = (0, 0);
        if (m_packer is null || glyph.Coverage is null)
        {
            return false;
        }

        int boxWidth = glyph.Width + (2 * padding), boxHeight = glyph.Height + (2 * padding);
        int boxX, boxY;
        while (!m_packer.TryPlace(boxWidth, boxHeight, out boxX, out boxY))
        {
            int oldWidth = m_packer.Width, oldHeight = m_packer.Height;
            if (!m_packer.TryGrow())
            {
                return false;
            }

            m_pixels = Enlarged(m_pixels, oldWidth, oldHeight, m_packer.Width, m_packer.Height);
            m_resized = true;
        }

        (x, y) = (boxX + padding, boxY + padding);
        int stride = m_packer.Width * BytesPerPixel;
        for (int row = 0; row < glyph.Height; row++)
        {
            int start = ((y + row) * stride) + (x * BytesPerPixel) + 1;
            ReadOnlySpan<byte> source = glyph.Coverage.AsSpan(row * glyph.Width, glyph.Width);
            for (int column = 0; column < source.Length; column++)
            {
                m_pixels[start + (column * BytesPerPixel)] = source[column];
            }
        }

        m_dirtyTop = Math.Min(m_dirtyTop, y);
        m_dirtyBottom = Math.Max(m_dirtyBottom, y + glyph.Height);
        return true;
    }

    /// <summary>Puts what changed since the last upload on the GPU: the touched rows, or the whole page after it grew.</summary>
    public void Upload()
    {
        if (m_packer is null)
        {
            return;
        }

        if (m_resized)
        {
            // Glyphs already queued for drawing still read the old texture; draw them before it goes.
            Rlgl.DrawRenderBatchActive();
            if (m_loaded)
            {
                UnloadTexture(Texture);
            }

            fixed (byte* pixels = m_pixels)
            {
                var image = new Image { Data = pixels, Width = m_packer.Width, Height = m_packer.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                Texture = LoadTextureFromImage(image);
            }

            // Glyphs are drawn larger or smaller than baked; filtering keeps their edges smooth.
            SetTextureFilter(Texture, TextureFilter.Bilinear);
            m_loaded = true;
            m_resized = false;
        }
        else if (m_dirtyTop < m_dirtyBottom)
        {
            int stride = m_packer.Width * BytesPerPixel;
            fixed (byte* pixels = m_pixels)
            {
                UpdateTextureRec(Texture, new Rectangle(0, m_dirtyTop, m_packer.Width, m_dirtyBottom - m_dirtyTop), pixels + (m_dirtyTop * stride));
            }
        }

        (m_dirtyTop, m_dirtyBottom) = (int.MaxValue, 0);
    }

    public void Dispose()
    {
        if (m_loaded)
        {
            UnloadTexture(Texture);
            m_loaded = false;
        }
    }

    private static byte[] Blank(int width, int height)
    {
        byte[] pixels = GC.AllocateUninitializedArray<byte>(width * height * BytesPerPixel);
        // White and clear in one two-byte word a pixel, grey first, filled a vector at a time.
        MemoryMarshal.Cast<byte, ushort>(pixels.AsSpan()).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
        return pixels;
    }

    private static byte[] Enlarged(byte[] pixels, int oldWidth, int oldHeight, int width, int height)
    {
        byte[] larger = Blank(width, height);
        int oldStride = oldWidth * BytesPerPixel;
        for (int row = 0; row < oldHeight; row++)
        {
            pixels.AsSpan(row * oldStride, oldStride).CopyTo(larger.AsSpan(row * width * BytesPerPixel));
        }

        return larger;
    }
}
