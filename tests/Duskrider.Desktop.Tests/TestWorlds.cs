using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Hosting;

namespace Duskrider.Desktop.Tests;

/// <summary>A world with one scene built in code and the recording services.</summary>
internal static class TestWorlds
{
    public static World Started(Action<World> build)
    {
        var world = new World(HeadlessServices.Create(), new CodeSceneSource().Add("Test", build));
        world.Start();
        return world;
    }
}
