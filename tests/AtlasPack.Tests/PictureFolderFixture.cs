/*
 * Builds a throwaway content folder for the packer tests and deletes it on disposal. Picture and
 * File write into the picture folder and return the fixture, so calls can be chained before Pack;
 * Description can be read only once a Pack has succeeded.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace AtlasPack.Tests;

/// <summary>A content folder in the temporary directory with one picture folder, content/Art/Test, to pack into Atlas/Test.</summary>
internal sealed class PictureFolderFixture : IDisposable
{
    public const string AtlasPath = "Atlas/Test";

    public PictureFolderFixture()
    {
        Content = Path.Combine(Path.GetTempPath(), "atlaspack-" + Guid.NewGuid().ToString("N"));
        Pictures = Path.Combine(Content, "Art", "Test");
        Directory.CreateDirectory(Pictures);
    }

    public string Content { get; }

    public string Pictures { get; }

    /// <summary>A picture of <paramref name="width"/> x <paramref name="height"/>, clear but for an opaque block in a colour its name picks.</summary>
    public PictureFolderFixture Picture(string name, int width, int height, SKRectI? opaque = null)
    {
        // Null means opaque all over, whereas SKRectI.Empty draws nothing and leaves a blank
        // picture.
        SKRectI block = opaque ?? new SKRectI(0, 0, width, height);
        byte[] pixels = new byte[width * height * 4];
        // The casts keep the low byte: "door" gives 4 * 40 = 160 and 'd' gives 300 - 256 = 44.
        byte[] colour = [(byte)(name.Length * 40), (byte)(name[0] * 3), 200, 255];
        for (int y = block.Top; y < block.Bottom; y++)
        {
            for (int x = block.Left; x < block.Right; x++)
            {
                colour.CopyTo(pixels, ((y * width) + x) * 4);
                // A soft left edge, so partly transparent pixels are carried too.
                pixels[(((y * width) + x) * 4) + 3] = x == block.Left ? (byte)90 : (byte)255;
            }
        }

        string path = Path.Combine(Pictures, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The pixmap only points at the array, so it must not move until encoding is done; the
        // usings inside the try end before it is freed.
        GCHandle pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), pinned.AddrOfPinnedObject());
            using SKData png = pixmap.Encode(SKEncodedImageFormat.Png, 100)!;
            // Spelled in full because the File method below hides the class name.
            System.IO.File.WriteAllBytes(path, png.ToArray());
        }
        finally
        {
            pinned.Free();
        }

        return this;
    }

    public PictureFolderFixture File(string relativePath, string text)
    {
        string path = Path.Combine(Pictures, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllText(path, text);
        return this;
    }

    public IReadOnlyList<string> Pack() => AtlasPacker.Pack(Pictures, Content, AtlasPath);

    public string Description => System.IO.File.ReadAllText(Path.Combine(Content, AtlasPath + ".json"));

    public void Dispose()
    {
        if (Directory.Exists(Content))
        {
            Directory.Delete(Content, recursive: true);
        }
    }
}
