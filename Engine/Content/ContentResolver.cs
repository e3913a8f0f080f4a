namespace Engine.Content;

/// <summary>
/// The one way from a path named by content to a file on disk. A resource path is relative, written with
/// "/", and has no empty, "." or ".." parts; the file it names is then followed through every symbolic link
/// on its way, and is refused unless the place it really is lies inside the content folder, itself taken
/// with its links resolved. So neither a path's text nor a link placed under content/ can lead the game to
/// open a file elsewhere on the machine.
/// </summary>
public sealed class ContentResolver
{
    // Far more links than any real tree has; a longer chain is a loop.
    private const int MaxLinks = 40;

    private readonly string m_root;

    public ContentResolver(string rootDirectory)
    {
        ArgumentException.ThrowIfNullOrEmpty(rootDirectory);
        string full = Path.GetFullPath(rootDirectory);
        m_root = Canonical(full) ?? full;
    }

    /// <summary>The content folder, links resolved.</summary>
    public string Root => m_root;

    /// <summary>Whether <paramref name="resourcePath"/> is written as a resource path: relative, "/"-separated, with no empty, "." or ".." part.</summary>
    public static bool IsWellFormed(string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(resourcePath);
        if (resourcePath.Length == 0 || resourcePath[0] == '/' || resourcePath.Contains('\\', StringComparison.Ordinal)
            || resourcePath.Contains(':', StringComparison.Ordinal) || resourcePath.Contains('\0', StringComparison.Ordinal))
        {
            return false;
        }

        foreach (string segment in resourcePath.Split('/'))
        {
            if (segment is "" or "." or "..")
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The file <paramref name="resourcePath"/> + <paramref name="extension"/> under the content folder, as
    /// the canonical path of where it really is; false when the path is not well formed, no regular file is
    /// there, or the file lies outside the content folder once its links are followed.
    /// </summary>
    public bool TryResolve(string resourcePath, string extension, out string file)
    {
        ArgumentNullException.ThrowIfNull(extension);
        file = "";
        if (!IsWellFormed(resourcePath))
        {
            return false;
        }

        string? real = Canonical(Path.Combine(m_root, resourcePath + extension));
        if (real is null || !Inside(real) || !File.Exists(real))
        {
            return false;
        }

        file = real;
        return true;
    }

    /// <summary>Whether a path lies inside the content folder once its links are followed, whether or not a file is there.</summary>
    public bool Contains(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Canonical(Path.GetFullPath(path)) is { } real && Inside(real);
    }

    private bool Inside(string real) => real.StartsWith(m_root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>
    /// <paramref name="fullPath"/> with every link along it replaced by where it leads, part by part from the
    /// top, so a ".." after a link climbs from the link's target as the system would; none for a loop or a
    /// link that cannot be read.
    /// </summary>
    private static string? Canonical(string fullPath)
    {
        int links = 0;
        return Canonical(fullPath, ref links);
    }

    private static string? Canonical(string fullPath, ref int links)
    {
        string top = Path.GetPathRoot(fullPath) ?? "";
        string current = top;
        foreach (string part in fullPath[top.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".")
            {
                continue;
            }

            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }

            string next = Path.Combine(current, part);
            string? target;
            try
            {
                target = new FileInfo(next).LinkTarget;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return null;
            }

            if (target is null)
            {
                current = next;
                continue;
            }

            if (++links > MaxLinks)
            {
                return null;
            }

            string? resolved = Canonical(Path.IsPathRooted(target) ? target : Path.Combine(current, target), ref links);
            if (resolved is null)
            {
                return null;
            }

            current = resolved;
        }

        return current;
    }
}
