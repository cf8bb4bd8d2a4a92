namespace Duskrider.Platform.Services;

/// <summary>What the game may ask of the application around it.</summary>
public interface IAppControl
{
    void Quit();
}
