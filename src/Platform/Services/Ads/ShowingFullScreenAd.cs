namespace Duskrider.Platform.Services;

/// <summary>The full-screen advert the desktop host should draw now.</summary>
/// <param name="Kind">Interstitial, rewarded or app-open.</param>
/// <param name="AdUnitId">The unit being shown.</param>
/// <param name="SecondsShown">How long it has been on screen.</param>
/// <param name="RewardEarned">A rewarded advert has run long enough that closing it grants the reward.</param>
/// <param name="Creative">Which creative fills it (see <see cref="AdInfo.Creative"/>).</param>
public readonly record struct ShowingFullScreenAd(
    AdFormatKind Kind,
    string AdUnitId,
    double SecondsShown,
    bool RewardEarned,
    int Creative = 0);
