namespace Duskrider.Platform.Services;

/// <summary>Keeps every line so tests can assert on what was logged; optionally echoes to another log.</summary>
public sealed class TestLogSink(ILog? echo = null) : ILog
{
    private readonly List<LogLine> lines = [];

    public IReadOnlyList<LogLine> Lines => lines;

    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Infos => lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message);

    public void Info(string message)
    {
        lines.Add(new LogLine(LogLevel.Info, message));
        echo?.Info(message);
    }

    public void Error(string message)
    {
        lines.Add(new LogLine(LogLevel.Error, message));
        echo?.Error(message);
    }

    public void Clear() => lines.Clear();
}
