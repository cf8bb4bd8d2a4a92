/*
 * Drives a SimulatedAdNetwork by hand-set time and turns its events into strings that tests can
 * compare. The constructor subscribes to the formats, Frame moves the clock and delivers what is
 * due, and each event is appended to Events with the time of that frame. Tests usually call
 * Initialized first, then load or show, then advance with Frame or RunUntil and read the result
 * with Take, which also empties the log.
 */
using Duskrider.Platform.Services;

namespace Duskrider.Platform.Tests.Services.Ads;

/// <summary>A simulated network with every event logged as "Format.Event(unit...)" and the real time it arrived.</summary>
internal sealed class AdRig
{
    /// <summary>Fixed latency, full fill: times in tests are exact.</summary>
    public static readonly SimulatedAdOptions Exact = new()
    {
        FillRate = 1,
        MinLatencySeconds = 1,
        MaxLatencySeconds = 1,
        InitializationDelaySeconds = 0.5,
    };

    public AdRig(SimulatedAdOptions? options = null)
    {
        // Reach is set by its property initializer, which runs before this body, so the network
        // and the tests share one switch for going offline.
        Network = new SimulatedAdNetwork(options ?? Exact, Reach);
        Network.Initialized += _ => Add("Initialized");
        Watch("Interstitial", Network.Interstitial);
        Watch("Rewarded", Network.Rewarded);
        Watch("AppOpen", Network.AppOpen);
        Watch("Banner", Network.Banner);
        Watch("MRec", Network.MRec);
        // The reward is the one event that the shared full-screen interface does not cover in
        // Watch, so it is subscribed separately.
        Network.Rewarded.ReceivedReward += (u, r, _) => Add($"Rewarded.ReceivedReward({u}, {r.Label} {r.Amount})");
    }

    public NetworkReachability Reach { get; } = new(true);

    public SimulatedAdNetwork Network { get; }

    public List<(double Time, string What)> Events { get; } = [];

    public double Now { get; private set; }

    public IEnumerable<string> Whats => Events.Select(e => e.What);

    /// <summary>
    /// Banner and MRec are view formats with other events, so asking for them here throws.
    /// </summary>
    public IFullScreenAdFormat FullScreen(AdFormatKind kind) => kind switch
    {
        AdFormatKind.Interstitial => Network.Interstitial,
        AdFormatKind.Rewarded => Network.Rewarded,
        AdFormatKind.AppOpen => Network.AppOpen,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    public void Frame(double realTime)
    {
        // Now must change before delivery, because the handlers run inside DeliverDue and stamp
        // their entries with it.
        Now = realTime;
        Network.DeliverDue(realTime);
    }

    /// <summary>Frames every <paramref name="step"/> seconds up to and including <paramref name="until"/>.</summary>
    public void RunUntil(double until, double step = 0.05)
    {
        // Rounding absorbs floating-point error in the division: from 0.5 to 2 at 0.05 gives 30
        // frames. Keep the span a whole multiple of the step so that the last frame lands on the
        // target. A target at or before Now runs no frames.
        var frames = (int)Math.Round((until - Now) / step);
        var start = Now;
        // Each time is computed from the start rather than by adding to Now, so rounding errors do
        // not pile up.
        for (var i = 1; i <= frames; i++)
            Frame(start + i * step);
    }

    /// <summary>Starts the SDK, delivers its start-up and forgets the events so far.</summary>
    public AdRig Initialized()
    {
        Network.InitializeSdk();
        // The frame falls exactly on the start-up delay, so with the Exact options a new rig
        // stands at 0.5 afterwards, and later times in tests count from there.
        Frame(Now + Network.Options.InitializationDelaySeconds);
        Events.Clear();
        return this;
    }

    /// <summary>Events since the last call, as names only.</summary>
    public string[] Take()
    {
        // Whats is evaluated lazily over Events, so it has to be copied before the list is
        // cleared.
        var whats = Whats.ToArray();
        Events.Clear();
        return whats;
    }

    private void Add(string what) => Events.Add((Now, what));

    private void Watch(string name, IFullScreenAdFormat format)
    {
        format.Loaded += (u, _) => Add($"{name}.Loaded({u})");
        format.LoadFailed += (u, e) => Add($"{name}.LoadFailed({u}, {e.Message})");
        format.Displayed += (u, _) => Add($"{name}.Displayed({u})");
        format.Clicked += (u, _) => Add($"{name}.Clicked({u})");
        format.RevenuePaid += (u, _) => Add($"{name}.RevenuePaid({u})");
        format.Hidden += (u, _) => Add($"{name}.Hidden({u})");
        format.DisplayFailed += (u, e, _) => Add($"{name}.DisplayFailed({u}, {e.Message})");
    }

    private void Watch(string name, IViewAdFormat format)
    {
        format.Loaded += (u, _) => Add($"{name}.Loaded({u})");
        format.LoadFailed += (u, e) => Add($"{name}.LoadFailed({u}, {e.Message})");
        format.Clicked += (u, _) => Add($"{name}.Clicked({u})");
        format.RevenuePaid += (u, _) => Add($"{name}.RevenuePaid({u})");
        format.Expanded += (u, _) => Add($"{name}.Expanded({u})");
        format.Collapsed += (u, _) => Add($"{name}.Collapsed({u})");
    }
}
