namespace Duskrider.Platform.Services;

/// <summary>What a network says about one advert it loaded or showed.</summary>
/// <param name="AdUnitId">The unit the advert was for.</param>
/// <param name="NetworkName">The network that filled it.</param>
/// <param name="Revenue">What the impression earned, in currency units; 0 when unknown.</param>
/// <param name="Placement">The placement name passed to Show, if any.</param>
/// <param name="Creative">Which of its advertisers' creatives the network filled the unit with (a non-negative number).</param>
public sealed record AdInfo(string AdUnitId, string NetworkName, double Revenue, string? Placement = null, int Creative = 0);
