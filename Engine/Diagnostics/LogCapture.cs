/*
 * Gathers log lines in a list that doubles as its own lock, since different threads may log.
 * Log.Capture registers the instance and Dispose unregisters it; lines gathered so far stay
 * readable afterwards.
 */
namespace Engine.Diagnostics;

/// <summary>A sink that keeps lines in memory, for tests and tools that report what was logged.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message)> m_lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            // Hands out a copy, so callers can enumerate while Write adds more.
            lock (m_lines)
            {
                return [.. m_lines];
            }
        }
    }

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public void Write(LogLevel level, string message)
    {
        lock (m_lines)
        {
            m_lines.Add((level, message));
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
