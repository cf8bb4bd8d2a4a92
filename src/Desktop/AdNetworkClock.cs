using Duskrider.Platform.Core;
using Duskrider.Platform.Services;

namespace Duskrider.Desktop;

/// <summary>
/// The simulated ad network as the game sees it, on a clock that keeps running while a full-screen advert
/// covers the game. The world is not stepped then, so its real time stands still; the advert's own time
/// (a rewarded countdown) must not. The clock is the world's real time plus the time spent covered.
/// </summary>
internal sealed class AdNetworkClock(SimulatedAdNetwork network, ILog log) : IAdSdk, IFrameEventSource
{
    private double worldTime;
    private double covered;

    public SimulatedAdNetwork Network => network;

    public double Now => worldTime + covered;

    public event Action<SdkConfiguration>? Initialized
    {
        add => network.Initialized += value;
        remove => network.Initialized -= value;
    }

    public IFullScreenAdFormat Interstitial => network.Interstitial;

    public IRewardedAdFormat Rewarded => network.Rewarded;

    public IFullScreenAdFormat AppOpen => network.AppOpen;

    public IViewAdFormat Banner => network.Banner;

    public IViewAdFormat MRec => network.MRec;

    public void SetSdkKey(string sdkKey) => network.SetSdkKey(sdkKey);

    public void SetUserId(string userId) => network.SetUserId(userId);

    public void InitializeSdk() => network.InitializeSdk();

    /// <summary>Called by the world in its event step.</summary>
    public void DeliverDue(double realTime)
    {
        worldTime = realTime;
        network.DeliverDue(Now);
    }

    /// <summary>
    /// A frame drawn while an advert covers the game: the advert's time runs on, and the network's events
    /// that fall due (the advert's own display and revenue) reach their handlers as they would on a phone.
    /// </summary>
    public void AdvanceCovered(float seconds)
    {
        covered += float.IsFinite(seconds) ? Math.Clamp(seconds, 0f, GameTime.MaxStep) : 0f;
        try
        {
            network.DeliverDue(Now);
        }
        catch (Exception e)
        {
            // As the world's event step does: one throwing handler must not end the run.
            log.Error($"[{nameof(SimulatedAdNetwork)}] event handler threw: {e.Message}");
        }
    }
}
