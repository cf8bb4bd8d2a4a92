namespace Duskrider.Platform.Services;

/// <summary>
/// An advert that sits in a corner or edge of the screen over the game (banner, medium rectangle).
/// Show and Hide may come before Create; the visibility is kept and applied once it exists.
/// </summary>
public interface IViewAdFormat
{
    void Create(string adUnitId, AdPosition position);

    void Show(string adUnitId);

    void Hide(string adUnitId);

    event Action<string, AdInfo>? Loaded;

    event Action<string, AdError>? LoadFailed;

    event Action<string, AdInfo>? Clicked;

    event Action<string, AdInfo>? RevenuePaid;

    event Action<string, AdInfo>? Expanded;

    event Action<string, AdInfo>? Collapsed;
}
