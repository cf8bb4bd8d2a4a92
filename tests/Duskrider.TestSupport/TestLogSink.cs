using Duskrider.Platform.Services;

namespace Duskrider.TestSupport;

/// <summary>
/// Keeps every line so tests can assert on what was logged; optionally echoes to another log. Safe to log
/// to from another thread (the progress store's writer does).
/// </summary>
public sealed class TestLogSink(ILog? echo = null) : ILog
{
    private readonly List<LogLine> lines = [];
    private readonly Lock gate = new();

    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (gate)
                return [.. lines];
        }
    }

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Infos => Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message);

    public void Info(string message) => Add(new LogLine(LogLevel.Info, message));

    public void Error(string message) => Add(new LogLine(LogLevel.Error, message));

    public void Clear()
    {
        lock (gate)
            lines.Clear();
    }

    private void Add(LogLine line)
    {
        lock (gate)
            lines.Add(line);
        if (line.Level == LogLevel.Error)
            echo?.Error(line.Message);
        else
            echo?.Info(line.Message);
    }
}
