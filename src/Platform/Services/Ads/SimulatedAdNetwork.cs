using Duskrider.Platform.Core;

namespace Duskrider.Platform.Services;

/// <summary>
/// The desktop's stand-in for an ad network: adverts load after a seeded random latency, fill by a seeded
/// chance and always fail while offline. Every event is raised from <see cref="DeliverDue"/>, so it reaches
/// the game in the frame's event step on the main thread. The desktop host draws what <see cref="Views"/>
/// and <see cref="Showing"/> describe and calls <see cref="CloseFullScreen"/> for the close control.
/// </summary>
public sealed class SimulatedAdNetwork : IAdSdk, IFrameEventSource
{
    private const string NetworkName = "Simulated";
    private const double RevenueMin = 0.001;
    private const double RevenueSpread = 0.02;

    private readonly INetworkReachability reachability;
    private readonly Random random;
    // Apart from the outcomes' draws, so a seed gives the same loads and fills with or without creatives.
    private readonly Random creatives;
    private readonly AdEventQueue queue = new();
    private readonly List<Action> waitingForInitialization = [];
    private readonly List<ViewAdState> views = [];
    private readonly SimulatedFullScreenFormat interstitial;
    private readonly SimulatedRewardedFormat rewarded;
    private readonly SimulatedFullScreenFormat appOpen;
    private readonly SimulatedViewFormat banner;
    private readonly SimulatedViewFormat mrec;
    private bool initializationStarted;
    private (SimulatedFullScreenFormat Format, string AdUnitId, AdInfo Info, double Since)? showing;

    public SimulatedAdNetwork(SimulatedAdOptions options, INetworkReachability reachability)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(reachability);
        options.Validate();
        Options = options;
        this.reachability = reachability;
        random = new Random(options.Seed);
        creatives = new Random(unchecked(options.Seed * 31 + 7));
        interstitial = new SimulatedFullScreenFormat(AdFormatKind.Interstitial, this);
        rewarded = new SimulatedRewardedFormat(this);
        appOpen = new SimulatedFullScreenFormat(AdFormatKind.AppOpen, this);
        banner = new SimulatedViewFormat(AdFormatKind.Banner, this, views);
        mrec = new SimulatedViewFormat(AdFormatKind.MRec, this, views);
    }

    public event Action<SdkConfiguration>? Initialized;

    public SimulatedAdOptions Options { get; }

    public string? SdkKey { get; private set; }

    public string? UserId { get; private set; }

    public bool IsInitialized { get; private set; }

    public IFullScreenAdFormat Interstitial => interstitial;

    public IRewardedAdFormat Rewarded => rewarded;

    public IFullScreenAdFormat AppOpen => appOpen;

    public IViewAdFormat Banner => banner;

    public IViewAdFormat MRec => mrec;

    /// <summary>Every banner and medium rectangle unit the game has touched, in first-touch order.</summary>
    public IReadOnlyList<ViewAdState> Views => views;

    /// <summary>The full-screen advert on screen, or null.</summary>
    public ShowingFullScreenAd? Showing
    {
        get
        {
            if (showing is not { } s)
                return null;
            var seconds = queue.Now - s.Since;
            return new ShowingFullScreenAd(s.Format.Kind, s.AdUnitId, seconds, s.Format.Kind == AdFormatKind.Rewarded && WatchedFully(seconds), s.Info.Creative);
        }
    }

    internal AdEventQueue Queue => queue;

    public void SetSdkKey(string sdkKey)
    {
        ArgumentNullException.ThrowIfNull(sdkKey);
        SdkKey = sdkKey;
    }

    public void SetUserId(string userId)
    {
        ArgumentNullException.ThrowIfNull(userId);
        UserId = userId;
    }

    /// <summary>
    /// A second call while starting is folded into the first; a call after start-up raises
    /// <see cref="Initialized"/> again at the next delivery, as a scene that starts the SDK again expects.
    /// </summary>
    public void InitializeSdk()
    {
        if (IsInitialized)
        {
            queue.AtNextDelivery(RaiseInitialized);
            return;
        }
        if (initializationStarted)
            return;
        initializationStarted = true;
        queue.At(queue.Now + Options.InitializationDelaySeconds, CompleteInitialization);
    }

    public void DeliverDue(double realTime) => queue.Deliver(realTime);

    /// <summary>The player pressed the close control. False when no full-screen advert was showing.</summary>
    public bool CloseFullScreen()
    {
        if (showing is not { } s)
            return false;
        showing = null;
        s.Format.Close(s.AdUnitId, s.Info, WatchedFully(queue.Now - s.Since));
        return true;
    }

    /// <summary>The player clicked the showing full-screen advert. False when none was showing.</summary>
    public bool ClickShowing()
    {
        if (showing is not { } s)
            return false;
        queue.AtNextDelivery(() => s.Format.RaiseClicked(s.AdUnitId, s.Info));
        return true;
    }

    internal bool IsShowingFullScreen => showing.HasValue;

    internal void BeginShow(SimulatedFullScreenFormat format, string adUnitId, AdInfo info) =>
        showing = (format, adUnitId, info, queue.Now);

    /// <summary>Requests made before start-up finishes are held and sent once it has.</summary>
    internal void WhenInitialized(Action request)
    {
        if (IsInitialized)
            request();
        else
            waitingForInitialization.Add(request);
    }

    /// <summary>
    /// Draws latency, fill and revenue now, so a seed fixes the outcomes whatever the frame timing;
    /// reachability is judged when the answer falls due.
    /// </summary>
    internal void RequestLoad(string adUnitId, double delay, Action<AdInfo> filled, Action<AdError> failed)
    {
        var latency = Options.MinLatencySeconds + random.NextDouble() * (Options.MaxLatencySeconds - Options.MinLatencySeconds);
        var fills = random.NextDouble() < Options.FillRate;
        var revenue = RevenueMin + random.NextDouble() * RevenueSpread;
        var creative = creatives.Next();
        queue.At(queue.Now + delay + latency, () =>
        {
            if (!reachability.IsReachable)
                failed(AdError.NoNetwork);
            else if (fills)
                filled(new AdInfo(adUnitId, NetworkName, revenue, Creative: creative));
            else
                failed(AdError.NoFill);
        });
    }

    private bool WatchedFully(double seconds) => seconds >= Options.RewardedWatchSeconds - 1e-9;

    private void CompleteInitialization()
    {
        IsInitialized = true;
        // Held requests go out first so a throwing handler cannot strand them.
        foreach (var request in waitingForInitialization)
            request();
        waitingForInitialization.Clear();
        RaiseInitialized();
    }

    private void RaiseInitialized() => Initialized?.Invoke(new SdkConfiguration(true, "ZZ"));
}
