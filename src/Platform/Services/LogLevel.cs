/*
 * Grades a LogLine; Info is zero, so a default line has it.
 */
namespace Duskrider.Platform.Services;

public enum LogLevel
{
    Info,
    Error,
}
