using Duskrider.Platform.Services;

namespace Duskrider.TestSupport;

/// <summary>
/// A full-screen format of the recording SDK. IsReady answers <see cref="Ready"/> unless the test set
/// the unit on its own with <see cref="SetReady"/>; Show changes nothing, the test decides what follows.
/// </summary>
public class RecordingFullScreenFormat : FullScreenAdEvents
{
    private readonly List<string> calls;
    private readonly Dictionary<string, bool> readyByUnit = [];

    internal RecordingFullScreenFormat(AdFormatKind kind, List<string> calls)
        : base(kind) => this.calls = calls;

    public bool Ready { get; set; }

    public void SetReady(string adUnitId, bool ready) => readyByUnit[adUnitId] = ready;

    public override void Load(string adUnitId) => calls.Add($"{Name}.Load({adUnitId})");

    public override bool IsReady(string adUnitId)
    {
        calls.Add($"{Name}.IsReady({adUnitId})");
        return readyByUnit.TryGetValue(adUnitId, out var ready) ? ready : Ready;
    }

    /// <summary>Recorded as "Show(unit)", or with placement and custom data when either is given.</summary>
    public override void Show(string adUnitId, string? placement = null, string? customData = null) =>
        calls.Add(placement is null && customData is null
            ? $"{Name}.Show({adUnitId})"
            : $"{Name}.Show({adUnitId}, {placement ?? "null"}, {customData ?? "null"})");

    public void FireLoaded(string adUnitId, AdInfo? info = null) => RaiseLoaded(adUnitId, info ?? RecordedInfo(adUnitId));

    public void FireLoadFailed(string adUnitId, AdError? error = null) => RaiseLoadFailed(adUnitId, error ?? AdError.NoFill);

    public void FireDisplayed(string adUnitId, AdInfo? info = null) => RaiseDisplayed(adUnitId, info ?? RecordedInfo(adUnitId));

    public void FireClicked(string adUnitId, AdInfo? info = null) => RaiseClicked(adUnitId, info ?? RecordedInfo(adUnitId));

    public void FireRevenuePaid(string adUnitId, AdInfo? info = null) => RaiseRevenuePaid(adUnitId, info ?? RecordedInfo(adUnitId));

    public void FireHidden(string adUnitId, AdInfo? info = null) => RaiseHidden(adUnitId, info ?? RecordedInfo(adUnitId));

    public void FireDisplayFailed(string adUnitId, AdError? error = null, AdInfo? info = null) =>
        RaiseDisplayFailed(adUnitId, error ?? AdError.NotReady, info ?? RecordedInfo(adUnitId));

    internal static AdInfo RecordedInfo(string adUnitId) => new(adUnitId, "Recording", 0);
}
