namespace Duskrider.Platform.Services;

/// <summary>The outside world as the engine and the game see it; the host chooses the implementations.</summary>
public sealed class EngineServices
{
    public required ILog Log { get; init; }

    public required IKeyValueStore Store { get; init; }

    public required IAdSdk Ads { get; init; }

    public required INetworkReachability Network { get; init; }

    public required IWebOpener Web { get; init; }

    public required IAppControl App { get; init; }

    public GameSettings Settings { get; init; } = GameSettings.Empty;

    public CursorState Cursor { get; } = new();
}
