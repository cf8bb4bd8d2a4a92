namespace Duskrider.Platform.Services;

/// <summary>
/// Banners and medium rectangles of the simulated network. Create starts a load that retries on its own
/// while it fails; visibility is only a flag, kept for units not created yet.
/// </summary>
internal sealed class SimulatedViewFormat(AdFormatKind kind, SimulatedAdNetwork network, List<ViewAdState> views)
    : ViewAdEvents(kind)
{
    private readonly Dictionary<string, ViewAdState> units = [];

    public override void Create(string adUnitId, AdPosition position)
    {
        AdUnitIds.Require(adUnitId, Name, nameof(Create));
        if (!Enum.IsDefined(position))
            throw new ArgumentOutOfRangeException(nameof(position), position, $"{Name}.Create({adUnitId}): unknown position.");
        var state = StateOf(adUnitId);
        state.Position = position;
        if (!state.IsLoaded && !state.IsLoading)
            StartLoad(state, 0);
    }

    public override void Show(string adUnitId)
    {
        AdUnitIds.Require(adUnitId, Name, nameof(Show));
        var state = StateOf(adUnitId);
        state.IsVisible = true;
        ReportImpression(state);
    }

    public override void Hide(string adUnitId)
    {
        AdUnitIds.Require(adUnitId, Name, nameof(Hide));
        StateOf(adUnitId).IsVisible = false;
    }

    private ViewAdState StateOf(string adUnitId)
    {
        if (!units.TryGetValue(adUnitId, out var state))
        {
            state = new ViewAdState(Kind, adUnitId);
            units.Add(adUnitId, state);
            views.Add(state);
        }
        return state;
    }

    private void StartLoad(ViewAdState state, double delay)
    {
        state.IsLoading = true;
        network.WhenInitialized(() => network.RequestLoad(state.AdUnitId, delay, info =>
        {
            state.IsLoading = false;
            state.Info = info;
            ReportImpression(state);
            RaiseLoaded(state.AdUnitId, info);
        }, error =>
        {
            // The retry is queued before the handler runs, so a throwing handler cannot stop the refresh.
            StartLoad(state, network.Options.ViewRetrySeconds);
            RaiseLoadFailed(state.AdUnitId, error);
        }));
    }

    /// <summary>Revenue is paid once per loaded advert, when it is first on screen.</summary>
    private void ReportImpression(ViewAdState state)
    {
        if (!state.IsDrawn || state.RevenueReported || state.Info is not { } info)
            return;
        state.RevenueReported = true;
        network.Queue.AtNextDelivery(() => RaiseRevenuePaid(state.AdUnitId, info));
    }
}
