using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Services;

namespace Duskrider.Desktop.Tests;

/// <summary>A world with one scene built in code and the recording services.</summary>
internal static class TestWorlds
{
    public static World Started(Action<World> build)
    {
        var services = new EngineServices
        {
            Log = new TestLogSink(),
            Store = new MemoryKeyValueStore(),
            Ads = new RecordingAdSdk(),
            Network = new NetworkReachability(true),
            Web = new RecordingWebOpener(),
            App = new RecordingAppControl(),
        };
        var world = new World(services, new CodeSceneSource().Add("Test", build));
        world.Start();
        return world;
    }
}
