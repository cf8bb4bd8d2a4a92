namespace Duskrider.Platform.Services;

/// <summary>One banner or medium rectangle as the desktop host sees it; updated in place by the simulated network.</summary>
public sealed class ViewAdState
{
    internal ViewAdState(AdFormatKind kind, string adUnitId)
    {
        Kind = kind;
        AdUnitId = adUnitId;
    }

    public AdFormatKind Kind { get; }

    public string AdUnitId { get; }

    /// <summary>Null until Create; Show and Hide may come earlier.</summary>
    public AdPosition? Position { get; internal set; }

    public bool IsCreated => Position.HasValue;

    public bool IsLoaded => Info is not null;

    public bool IsVisible { get; internal set; }

    /// <summary>Created, loaded and shown: the host draws it.</summary>
    public bool IsDrawn => IsCreated && IsLoaded && IsVisible;

    /// <summary>Which creative fills it once loaded (see <see cref="AdInfo.Creative"/>).</summary>
    public int Creative => Info?.Creative ?? 0;

    internal AdInfo? Info { get; set; }

    internal bool IsLoading { get; set; }

    internal bool RevenueReported { get; set; }
}
