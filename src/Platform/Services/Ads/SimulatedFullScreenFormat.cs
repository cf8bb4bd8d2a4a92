namespace Duskrider.Platform.Services;

/// <summary>A full-screen format of the simulated network: at most one loaded advert per unit, used up by Show.</summary>
internal class SimulatedFullScreenFormat(AdFormatKind kind, SimulatedAdNetwork network)
    : FullScreenAdEvents(kind)
{
    private readonly HashSet<string> loading = [];
    private readonly Dictionary<string, AdInfo> ready = [];

    private protected SimulatedAdNetwork Network => network;

    private protected AdEventQueue Queue => network.Queue;

    /// <summary>A load while one is in flight is answered by that one; a load while ready reports Loaded again.</summary>
    public override void Load(string adUnitId)
    {
        AdUnitIds.Require(adUnitId, Name, nameof(Load));
        if (ready.TryGetValue(adUnitId, out var loaded))
        {
            Queue.AtNextDelivery(() => RaiseLoaded(adUnitId, loaded));
            return;
        }
        if (!loading.Add(adUnitId))
            return;
        network.WhenInitialized(() => network.RequestLoad(adUnitId, 0, info =>
        {
            loading.Remove(adUnitId);
            ready[adUnitId] = info;
            RaiseLoaded(adUnitId, info);
        }, error =>
        {
            loading.Remove(adUnitId);
            RaiseLoadFailed(adUnitId, error);
        }));
    }

    public override bool IsReady(string adUnitId)
    {
        AdUnitIds.Require(adUnitId, Name, nameof(IsReady));
        return ready.ContainsKey(adUnitId);
    }

    public override void Show(string adUnitId, string? placement = null, string? customData = null)
    {
        AdUnitIds.Require(adUnitId, Name, nameof(Show));
        if (network.IsShowingFullScreen || !ready.Remove(adUnitId, out var info))
        {
            // Like a real SDK: the refusal comes as an event, and a loaded advert stays loaded.
            var error = network.IsShowingFullScreen ? AdError.AlreadyShowing : AdError.NotReady;
            var failedInfo = new AdInfo(adUnitId, "", 0, placement);
            Queue.AtNextDelivery(() => RaiseDisplayFailed(adUnitId, error, failedInfo));
            return;
        }
        var shown = info with { Placement = placement };
        network.BeginShow(this, adUnitId, shown);
        Queue.AtNextDelivery(() => RaiseDisplayed(adUnitId, shown));
        Queue.AtNextDelivery(() => RaiseRevenuePaid(adUnitId, shown));
    }

    internal virtual void Close(string adUnitId, AdInfo info, bool watchedFully) =>
        Queue.AtNextDelivery(() => RaiseHidden(adUnitId, info));
}
