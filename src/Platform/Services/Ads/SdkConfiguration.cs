namespace Duskrider.Platform.Services;

/// <summary>What the ad SDK reports once it has started.</summary>
/// <param name="IsSuccessfullyInitialized">Whether it started and can load adverts.</param>
/// <param name="CountryCode">Two-letter code of the country the network believes the player is in.</param>
public sealed record SdkConfiguration(bool IsSuccessfullyInitialized, string CountryCode);
