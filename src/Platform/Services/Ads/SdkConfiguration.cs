namespace Duskrider.Platform.Services;

/// <param name="CountryCode">Two-letter code of the country the network believes the player is in.</param>
public sealed record SdkConfiguration(bool IsSuccessfullyInitialized, string CountryCode);
