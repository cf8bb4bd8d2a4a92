/*
 * Holds one call list that the SDK object and its five ad formats all append to, so the order of
 * calls across formats can be checked. Calls under test only add lines or store values; events are
 * raised solely through the Fire methods, which add no line themselves.
 */
using Duskrider.Platform.Services;

namespace Duskrider.TestSupport;

/// <summary>
/// The ad SDK for tests: records every call as a readable line ("Interstitial.Load(unit-int)") and lets
/// the test, standing in for the main thread, fire any event at once.
/// </summary>
public sealed class RecordingAdSdk : IAdSdk
{
    private readonly List<string> calls = [];

    public RecordingAdSdk()
    {
        // Each format must get this same list instance; a copy would drop its lines from Calls.
        Interstitial = new RecordingFullScreenFormat(AdFormatKind.Interstitial, calls);
        Rewarded = new RecordingRewardedFormat(calls);
        AppOpen = new RecordingFullScreenFormat(AdFormatKind.AppOpen, calls);
        Banner = new RecordingViewFormat(AdFormatKind.Banner, calls);
        MRec = new RecordingViewFormat(AdFormatKind.MRec, calls);
    }

    public event Action<SdkConfiguration>? Initialized;

    /// <summary>
    /// A live view, not a snapshot: later calls show up in it and ClearCalls empties it.
    /// </summary>
    public IReadOnlyList<string> Calls => calls;

    public string? SdkKey { get; private set; }

    public string? UserId { get; private set; }

    public RecordingFullScreenFormat Interstitial { get; }

    public RecordingRewardedFormat Rewarded { get; }

    public RecordingFullScreenFormat AppOpen { get; }

    public RecordingViewFormat Banner { get; }

    public RecordingViewFormat MRec { get; }

    /// <summary>
    /// Explicit, because the public properties return the concrete types, whose Fire methods tests
    /// need.
    /// </summary>
    IFullScreenAdFormat IAdSdk.Interstitial => Interstitial;

    IRewardedAdFormat IAdSdk.Rewarded => Rewarded;

    IFullScreenAdFormat IAdSdk.AppOpen => AppOpen;

    IViewAdFormat IAdSdk.Banner => Banner;

    IViewAdFormat IAdSdk.MRec => MRec;

    public void SetSdkKey(string sdkKey)
    {
        SdkKey = sdkKey;
        calls.Add($"SetSdkKey({sdkKey})");
    }

    public void SetUserId(string userId)
    {
        UserId = userId;
        calls.Add($"SetUserId({userId})");
    }

    public void InitializeSdk() => calls.Add("InitializeSdk");

    /// <summary>
    /// Empties the list in place, since the formats keep their own reference to it.
    /// </summary>
    public void ClearCalls() => calls.Clear();

    public void FireInitialized(SdkConfiguration? configuration = null) =>
        Initialized?.Invoke(configuration ?? new SdkConfiguration(true, "ZZ"));

    /// <summary>
    /// Gives 0 when nobody subscribed; an unknown name throws, so a misspelt event cannot pass as
    /// 0.
    /// </summary>
    public int HandlerCount(string eventName) => eventName == nameof(Initialized)
        ? Initialized?.GetInvocationList().Length ?? 0
        : throw new ArgumentException($"The SDK has no event '{eventName}'.", nameof(eventName));
}
