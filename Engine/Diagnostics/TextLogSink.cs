namespace Engine.Diagnostics;

/// <summary>Writes lines as "[WARN] message" to a text writer: standard error or the log file.</summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    private readonly TextWriter m_writer;
    private readonly bool m_ownsWriter;

    public TextLogSink(TextWriter writer, bool ownsWriter)
    {
        m_writer = writer;
        m_ownsWriter = ownsWriter;
    }

    /// <summary>A sink appending to the file at <paramref name="path"/>, creating its folder.</summary>
    public static TextLogSink ToFile(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var writer = new StreamWriter(path, append: false) { AutoFlush = true };
        return new TextLogSink(writer, ownsWriter: true);
    }

    public void Write(LogLevel level, string message)
    {
        string prefix = level switch
        {
            LogLevel.Warning => "[WARN] ",
            LogLevel.Error => "[ERROR] ",
            _ => "",
        };
        lock (m_writer)
        {
            m_writer.WriteLine(prefix + message);
        }
    }

    public void Dispose()
    {
        if (m_ownsWriter)
        {
            m_writer.Dispose();
        }
    }
}
