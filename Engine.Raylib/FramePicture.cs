using Engine.Files;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Writes a drawn frame to a PNG file.</summary>
internal static class FramePicture
{
    public static void Save(Raylib_cs.RenderTexture2D frame, string path)
    {
        Raylib_cs.Image image = LoadImageFromTexture(frame.Texture);
        try
        {
            // Render textures are stored bottom-up.
            ImageFlipVertical(ref image);
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            // Encoded in memory and written by us: raylib's own export opens the path as it finds it, through
            // a link or into a pipe.
            using FileStream file = FreshFile.CreateOver(path);
            file.Write(EncodePng(image));
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static unsafe byte[] EncodePng(Raylib_cs.Image image)
    {
        int size = 0;
        byte* encoded;
        fixed (byte* fileType = ".png"u8)
        {
            encoded = ExportImageToMemory(image, (sbyte*)fileType, &size);
        }

        if (encoded is null)
        {
            throw new IOException("the picture could not be encoded as PNG");
        }

        try
        {
            return new ReadOnlySpan<byte>(encoded, size).ToArray();
        }
        finally
        {
            MemFree(encoded);
        }
    }
}
