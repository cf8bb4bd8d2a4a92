namespace Duskrider.Platform.Services;

/// <summary>Opens a web address in the user's browser.</summary>
public interface IWebOpener
{
    void Open(Uri address);
}
