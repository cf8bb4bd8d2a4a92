namespace Duskrider.Platform.Services;

/// <summary>Info to standard output, errors to standard error.</summary>
public sealed class ConsoleLog : ILog
{
    public void Info(string message) => Console.Out.WriteLine(message);

    public void Error(string message) => Console.Error.WriteLine("ERROR: " + message);
}
