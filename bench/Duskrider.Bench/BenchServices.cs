/*
 * Creates a new instance of each service on every call, so two callers never receive the same
 * store, log or recorder.
 */
using Duskrider.Platform.Services;

namespace Duskrider.Bench;

internal static class BenchServices
{
    public static EngineServices Create() => new()
    {
        Log = new TestLogSink(),
        Store = new MemoryKeyValueStore(),
        Ads = new RecordingAdSdk(),
        Network = new NetworkReachability(true),
        Web = new RecordingWebOpener(),
        App = new RecordingAppControl(),
    };
}
