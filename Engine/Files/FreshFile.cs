namespace Engine.Files;

/// <summary>
/// Creates the files the game writes, each anew: never through a symbolic link into a file elsewhere, never
/// into a pipe that would hold the write until something reads it. The file is made with an exclusive
/// create, which the system refuses rather than follow a link that stands, or appears, at the name.
/// </summary>
public static class FreshFile
{
    /// <summary>
    /// A new, empty file at <paramref name="path"/>, for a name the game owns (beside the save, the log):
    /// whatever stands there first — an older copy, a link (the link itself, not what it leads to), a pipe —
    /// is removed. A folder is left where it is, as it may hold the player's own things, and refused with an
    /// <see cref="IOException"/>.
    /// </summary>
    public static FileStream Create(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var standing = new FileInfo(path);
        if (standing.LinkTarget is not null || standing.Exists)
        {
            File.Delete(path);
        }
        else if (Directory.Exists(path))
        {
            throw new IOException("a folder stands in its place");
        }

        return CreateNew(path);
    }

    /// <summary>
    /// A new file at <paramref name="path"/>, made as <see cref="Create"/> makes it, that starts with what the
    /// regular file standing there held, for a record that grows across runs. What a link leads to is not
    /// carried over, and neither is a file larger than <paramref name="keptLimit"/>: the record then starts
    /// afresh rather than read a gigabyte.
    /// </summary>
    public static FileStream Continue(string path, long keptLimit)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        byte[] earlier = [];
        var standing = new FileInfo(path);
        if (standing.LinkTarget is null && standing.Exists && standing.Length is > 0 && standing.Length <= keptLimit)
        {
            try
            {
                earlier = LimitedFile.ReadAllBytes(path, keptLimit);
            }
            catch (IOException)
            {
                // It changed or cannot be read: there is nothing to carry over, and the record starts afresh.
            }
        }

        FileStream stream = Create(path);
        stream.Write(earlier);
        stream.Flush();
        return stream;
    }

    /// <summary>
    /// A new, empty file at <paramref name="path"/>, a path someone named (on the command line, in a script):
    /// only a regular file with something in it is replaced. Anything else standing there is refused with an
    /// <see cref="IOException"/> rather than removed: the system tells an empty file from a pipe or a device
    /// by no length, and a path such as /dev/stdout must not be unlinked.
    /// </summary>
    public static FileStream CreateOver(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var standing = new FileInfo(path);
        if (standing.LinkTarget is not null)
        {
            throw new IOException("a symbolic link stands in its place; the game writes only a file of its own");
        }

        if (Directory.Exists(path))
        {
            throw new IOException("a folder stands in its place");
        }

        if (standing.Exists)
        {
            if (standing.Length == 0)
            {
                throw new IOException("something with no length (an empty file, a pipe or a device) stands in its place; the game writes only a new file or over a file it wrote");
            }

            File.Delete(path);
        }

        return CreateNew(path);
    }

    // Others may read it while it is written: a developer follows the live log.
    private static FileStream CreateNew(string path) => new(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
}
