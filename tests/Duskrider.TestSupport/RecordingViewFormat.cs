/*
 * Records view calls in the list handed in by the SDK object and tracks visibility per ad unit
 * beside it. Show and Hide update both, while Create and the Fire methods leave visibility alone,
 * so a loaded event does not make a unit visible.
 */
using Duskrider.Platform.Services;

namespace Duskrider.TestSupport;

/// <summary>A banner or medium rectangle of the recording SDK; keeps the last visibility asked for per unit.</summary>
public sealed class RecordingViewFormat : ViewAdEvents
{
    private readonly List<string> calls;
    /// <summary>
    /// Keyed by ad unit; ClearCalls on the SDK does not reset it, so visibility outlives a cleared
    /// call list.
    /// </summary>
    private readonly Dictionary<string, bool> visible = [];

    internal RecordingViewFormat(AdFormatKind kind, List<string> calls)
        : base(kind) => this.calls = calls;

    /// <summary>
    /// A unit that was never shown or hidden gives false, even after Create.
    /// </summary>
    public bool IsVisible(string adUnitId) => visible.GetValueOrDefault(adUnitId);

    public override void Create(string adUnitId, AdPosition position) => calls.Add($"{Name}.Create({adUnitId}, {position})");

    public override void Show(string adUnitId)
    {
        visible[adUnitId] = true;
        calls.Add($"{Name}.Show({adUnitId})");
    }

    public override void Hide(string adUnitId)
    {
        visible[adUnitId] = false;
        calls.Add($"{Name}.Hide({adUnitId})");
    }

    public void FireLoaded(string adUnitId, AdInfo? info = null) => RaiseLoaded(adUnitId, info ?? Info(adUnitId));

    public void FireLoadFailed(string adUnitId, AdError? error = null) => RaiseLoadFailed(adUnitId, error ?? AdError.NoFill);

    public void FireClicked(string adUnitId, AdInfo? info = null) => RaiseClicked(adUnitId, info ?? Info(adUnitId));

    public void FireRevenuePaid(string adUnitId, AdInfo? info = null) => RaiseRevenuePaid(adUnitId, info ?? Info(adUnitId));

    public void FireExpanded(string adUnitId, AdInfo? info = null) => RaiseExpanded(adUnitId, info ?? Info(adUnitId));

    public void FireCollapsed(string adUnitId, AdInfo? info = null) => RaiseCollapsed(adUnitId, info ?? Info(adUnitId));

    /// <summary>
    /// Shares the full-screen formats' default info, so events fired without one look alike across
    /// formats.
    /// </summary>
    private static AdInfo Info(string adUnitId) => RecordingFullScreenFormat.RecordedInfo(adUnitId);
}
