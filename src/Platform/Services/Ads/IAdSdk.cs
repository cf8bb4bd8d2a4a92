namespace Duskrider.Platform.Services;

/// <summary>
/// The ad-mediation SDK as the game uses it. Events arrive on the main thread only, in the frame's
/// event step; an event nobody subscribed to is dropped silently.
/// </summary>
public interface IAdSdk
{
    void SetSdkKey(string sdkKey);

    void SetUserId(string userId);

    /// <summary>Starts the SDK; <see cref="Initialized"/> follows once it is ready.</summary>
    void InitializeSdk();

    event Action<SdkConfiguration>? Initialized;

    IFullScreenAdFormat Interstitial { get; }

    IRewardedAdFormat Rewarded { get; }

    IFullScreenAdFormat AppOpen { get; }

    IViewAdFormat Banner { get; }

    /// <summary>The medium rectangle.</summary>
    IViewAdFormat MRec { get; }
}
