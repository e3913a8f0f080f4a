using Engine.Files;

namespace Engine.Diagnostics;

/// <summary>
/// Writes lines as "[WARN] message" to a text writer: standard error or the log file. A writer that fails
/// (a full disk, a closed stream) is given up with one warning to the other sinks: a log that cannot be
/// written never ends the game.
/// </summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    private readonly TextWriter m_writer;
    private readonly bool m_ownsWriter;
    private readonly string m_name;
    private bool m_failed;

    /// <param name="writer">Where the lines go.</param>
    /// <param name="ownsWriter">Whether disposing the sink disposes the writer.</param>
    /// <param name="name">What the writer is, for the warning when it fails, such as the log file's path.</param>
    public TextLogSink(TextWriter writer, bool ownsWriter, string name = "The log")
    {
        m_writer = writer;
        m_ownsWriter = ownsWriter;
        m_name = name;
    }

    /// <summary>A sink writing a new file at <paramref name="path"/> (whatever stood there is replaced, never written through), creating its folder.</summary>
    public static TextLogSink ToFile(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var writer = new StreamWriter(FreshFile.Create(path)) { AutoFlush = true };
        return new TextLogSink(writer, ownsWriter: true, path);
    }

    public void Write(LogLevel level, string message)
    {
        string prefix = level switch
        {
            LogLevel.Warning => "[WARN] ",
            LogLevel.Error => "[ERROR] ",
            _ => "",
        };
        string? failure = null;
        lock (m_writer)
        {
            if (m_failed)
            {
                return;
            }

            try
            {
                m_writer.WriteLine(prefix + message);
            }
            catch (Exception error) when (error is IOException or ObjectDisposedException)
            {
                m_failed = true;
                failure = error.Message;
            }
        }

        // Outside the lock: the warning comes back through this sink, which now passes it by.
        if (failure is not null)
        {
            Log.Warning($"{m_name} cannot be written ({failure}); the lines from here on go only to the other logs.");
        }
    }

    public void Dispose()
    {
        if (!m_ownsWriter)
        {
            return;
        }

        try
        {
            m_writer.Dispose();
        }
        catch (IOException)
        {
            // What was left in the buffer cannot reach the disk either; it was said when the first write failed.
        }
    }
}
