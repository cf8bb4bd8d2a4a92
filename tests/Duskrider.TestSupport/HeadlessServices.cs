using Duskrider.Platform.Services;

namespace Duskrider.TestSupport;

/// <summary>Services for a run without a window: in-memory store, recording ad SDK, opener and app control.</summary>
public static class HeadlessServices
{
    public static EngineServices Create(ILog? log = null, IKeyValueStore? store = null, IAdSdk? ads = null, bool online = true) => new()
    {
        Log = log ?? new TestLogSink(),
        Store = store ?? new MemoryKeyValueStore(),
        Ads = ads ?? new RecordingAdSdk(),
        Network = new NetworkReachability(online),
        Web = new RecordingWebOpener(),
        App = new RecordingAppControl(),
    };
}
