using System.Text;

namespace Engine.Files;

/// <summary>
/// Reads files from outside the program (content, the save, the window's place, scripts) by their kind and
/// size: only a regular file of at most a given length is read, so a pipe cannot hold the read for ever and
/// a huge or sparse file cannot take the memory. Every refusal is an <see cref="IOException"/> saying why, in
/// words that follow the file's name ("… cannot be read: it is a folder").
/// </summary>
public static class LimitedFile
{
    private const int ChunkBytes = 81920;

    /// <summary>
    /// The file opened for reading, once it is known to be a regular file of 1 to <paramref name="limit"/>
    /// bytes. The system gives a pipe, a socket or a device no length, as it does an empty file: none of
    /// them is opened, since opening a pipe waits for a writer.
    /// </summary>
    public static FileStream OpenRead(string path, long limit)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(limit);
        if (Directory.Exists(path))
        {
            throw new IOException("it is a folder, not a file");
        }

        var info = new FileInfo(path);
        if (!info.Exists)
        {
            throw new FileNotFoundException("there is no such file", path);
        }

        if (info.Length == 0)
        {
            throw new IOException("it is empty, not a regular file (a pipe or a device)");
        }

        if (info.Length > limit)
        {
            throw new IOException($"it holds {info.Length} bytes, more than the {limit} a file of its kind may");
        }

        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new IOException("it is not a regular file");
        }

        return stream;
    }

    /// <summary>The bytes of a regular file of at most <paramref name="limit"/> bytes; one that grows past it while read is refused too.</summary>
    public static byte[] ReadAllBytes(string path, long limit)
    {
        using FileStream stream = OpenRead(path, limit);
        var buffer = new MemoryStream((int)Math.Min(stream.Length, limit));
        byte[] chunk = new byte[ChunkBytes];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit + 1 - buffer.Length))) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > limit)
            {
                throw new IOException($"it grew beyond {limit} bytes while being read");
            }
        }

        return buffer.ToArray();
    }

    /// <summary>The text of a regular file of at most <paramref name="limit"/> bytes, read as UTF-8 unless a byte order mark says otherwise.</summary>
    public static string ReadAllText(string path, long limit)
    {
        byte[] bytes = ReadAllBytes(path, limit);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
