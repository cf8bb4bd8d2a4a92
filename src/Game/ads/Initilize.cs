using Duskrider.Platform.Core;
using Duskrider.Platform.Services;

namespace Duskrider.Game;

/// <summary>Starts the ad SDK when its scene starts; once the SDK is up, the ad service sets up each format.</summary>
public sealed class Initilize : Component
{
    public Ids Ids = null!;

    protected override void OnStart()
    {
        var sdk = Services.Ads;
        sdk.Initialized += OnSdkInitialized;
        sdk.SetSdkKey(Ids.SdkKey);
        sdk.SetUserId(Ids.SdkUserId);
        sdk.InitializeSdk();
    }

    public void OnSdkInitialized(SdkConfiguration configuration)
    {
        var ads = AdManager.Instance;
        ads.InitializeInterstitialAds();
        ads.InitializeBannerAds();
        ads.InitializeRewardedAds();
        ads.InitializeMRecAds();
        ads.Onappaopen();
    }
}
