using Duskrider.Platform.Services;

namespace Duskrider.TestSupport;

/// <summary>Choices for a headless run; anything left null gets the in-memory or recording stand-in.</summary>
public sealed class HeadlessOptions
{
    public string? ContentRoot { get; init; }

    public IKeyValueStore? Store { get; init; }

    public IAdSdk? Ads { get; init; }

    public bool Online { get; init; } = true;

    /// <summary>Also write every log line to the console, for debugging a test.</summary>
    public bool EchoLog { get; init; }
}
