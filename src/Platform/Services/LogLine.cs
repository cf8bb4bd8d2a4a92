/*
 * Pairs a level with its message, printing as "ERROR: text" or "info: text".
 */
namespace Duskrider.Platform.Services;

public readonly record struct LogLine(LogLevel Level, string Message)
{
    public override string ToString() => $"{(Level == LogLevel.Error ? "ERROR" : "info")}: {Message}";
}
