/*
 * Declares the events of a full-screen advert format and the means to raise and count them,
 * leaving Load, IsReady and Show to derived classes. C# lets only the declaring class invoke an
 * event, so other code goes through the Raise methods. They keep no state and check no order:
 * whoever calls them decides which event follows which.
 */
namespace Duskrider.Platform.Services;

/// <summary>The events of a full-screen format, shared by the simulated network and the recording fake.</summary>
public abstract class FullScreenAdEvents : IFullScreenAdFormat
{
    protected FullScreenAdEvents(AdFormatKind kind)
    {
        Kind = kind;
        // Gives error texts the format's name, as in "Rewarded has no event".
        Name = kind.ToString();
    }

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public AdFormatKind Kind { get; }

    protected string Name { get; }

    public abstract void Load(string adUnitId);

    public abstract bool IsReady(string adUnitId);

    public abstract void Show(string adUnitId, string? placement = null, string? customData = null);

    /// <summary>Handlers currently subscribed to the event of that name (use nameof).</summary>
    public virtual int HandlerCount(string eventName) => eventName switch
    {
        nameof(Loaded) => Count(Loaded),
        nameof(LoadFailed) => Count(LoadFailed),
        nameof(Displayed) => Count(Displayed),
        nameof(Clicked) => Count(Clicked),
        nameof(RevenuePaid) => Count(RevenuePaid),
        nameof(Hidden) => Count(Hidden),
        nameof(DisplayFailed) => Count(DisplayFailed),
        _ => throw new ArgumentException($"{Name} has no event '{eventName}'.", nameof(eventName)),
    };

    /// <summary>
    /// An event without handlers is a null delegate, hence 0. Each subscription counts, so one
    /// handler added twice gives 2.
    /// </summary>
    protected static int Count(Delegate? handlers) => handlers?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// Handlers run synchronously in the order they subscribed; an exception from one reaches the
    /// caller and keeps the later ones from running.
    /// </summary>
    protected internal void RaiseLoaded(string adUnitId, AdInfo info) => Loaded?.Invoke(adUnitId, info);

    protected internal void RaiseLoadFailed(string adUnitId, AdError error) => LoadFailed?.Invoke(adUnitId, error);

    protected internal void RaiseDisplayed(string adUnitId, AdInfo info) => Displayed?.Invoke(adUnitId, info);

    protected internal void RaiseClicked(string adUnitId, AdInfo info) => Clicked?.Invoke(adUnitId, info);

    protected internal void RaiseRevenuePaid(string adUnitId, AdInfo info) => RevenuePaid?.Invoke(adUnitId, info);

    protected internal void RaiseHidden(string adUnitId, AdInfo info) => Hidden?.Invoke(adUnitId, info);

    protected internal void RaiseDisplayFailed(string adUnitId, AdError error, AdInfo info) =>
        DisplayFailed?.Invoke(adUnitId, error, info);
}
