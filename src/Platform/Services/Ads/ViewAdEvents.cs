/*
 * Holds the subscriber side of a view-style advert format, while subclasses supply Create, Show
 * and Hide. Game code subscribes to the events, and a subclass reports progress through the
 * matching Raise methods, which call the handlers synchronously on the caller's thread.
 * HandlerCount lets a caller check how many subscriptions an event has.
 */
namespace Duskrider.Platform.Services;

/// <summary>The events of a banner-like format, shared by the simulated network and the recording fake.</summary>
public abstract class ViewAdEvents : IViewAdFormat
{
    protected ViewAdEvents(AdFormatKind kind)
    {
        Kind = kind;
        Name = kind.ToString();
    }

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    public event Action<string, AdInfo>? Expanded;

    public event Action<string, AdInfo>? Collapsed;

    public AdFormatKind Kind { get; }

    /// <summary>
    /// Taken from the enum member, so messages read like "Banner.Create(...)".
    /// </summary>
    protected string Name { get; }

    public abstract void Create(string adUnitId, AdPosition position);

    public abstract void Show(string adUnitId);

    public abstract void Hide(string adUnitId);

    /// <summary>Handlers currently subscribed to the event of that name (use nameof).</summary>
    public int HandlerCount(string eventName) => eventName switch
    {
        nameof(Loaded) => Count(Loaded),
        nameof(LoadFailed) => Count(LoadFailed),
        nameof(Clicked) => Count(Clicked),
        nameof(RevenuePaid) => Count(RevenuePaid),
        nameof(Expanded) => Count(Expanded),
        nameof(Collapsed) => Count(Collapsed),
        _ => throw new ArgumentException($"{Name} has no event '{eventName}'.", nameof(eventName)),
    };

    /// <summary>
    /// An event without subscribers is a null delegate and counts 0; a handler subscribed twice
    /// counts 2.
    /// </summary>
    private static int Count(Delegate? handlers) => handlers?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// C# lets only the declaring class invoke an event, so subclasses need these methods. An
    /// exception from a handler reaches the caller and skips the remaining handlers.
    /// </summary>
    protected internal void RaiseLoaded(string adUnitId, AdInfo info) => Loaded?.Invoke(adUnitId, info);

    protected internal void RaiseLoadFailed(string adUnitId, AdError error) => LoadFailed?.Invoke(adUnitId, error);

    protected internal void RaiseClicked(string adUnitId, AdInfo info) => Clicked?.Invoke(adUnitId, info);

    protected internal void RaiseRevenuePaid(string adUnitId, AdInfo info) => RevenuePaid?.Invoke(adUnitId, info);

    protected internal void RaiseExpanded(string adUnitId, AdInfo info) => Expanded?.Invoke(adUnitId, info);

    protected internal void RaiseCollapsed(string adUnitId, AdInfo info) => Collapsed?.Invoke(adUnitId, info);
}
