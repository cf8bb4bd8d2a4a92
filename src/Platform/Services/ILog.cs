namespace Duskrider.Platform.Services;

/// <summary>Debug log at the two levels the game uses.</summary>
public interface ILog
{
    void Info(string message);
    void Error(string message);
}
