namespace Duskrider.Platform.Services;

/// <summary>An advert that covers the screen until the player closes it (interstitial, rewarded, app-open).</summary>
public interface IFullScreenAdFormat
{
    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    void Show(string adUnitId, string? placement = null, string? customData = null);

    event Action<string, AdInfo>? Loaded;

    event Action<string, AdError>? LoadFailed;

    event Action<string, AdInfo>? Displayed;

    event Action<string, AdInfo>? Clicked;

    event Action<string, AdInfo>? RevenuePaid;

    event Action<string, AdInfo>? Hidden;

    event Action<string, AdError, AdInfo>? DisplayFailed;
}
