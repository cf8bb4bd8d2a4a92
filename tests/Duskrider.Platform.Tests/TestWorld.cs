using Duskrider.Platform.Core;
using Duskrider.Platform.Hosting;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Services;

namespace Duskrider.Platform.Tests;

/// <summary>Worlds built in code with the in-memory and recording services.</summary>
public static class TestWorld
{
    public const float Frame = 1f / 60f;

    /// <summary>A started world whose scene 0 ("Test") is made by <paramref name="build"/>.</summary>
    public static World Create(Action<World> build, TestLogSink? log = null) =>
        Create(new CodeSceneSource().Add("Test", build), log);

    public static World Create(CodeSceneSource scenes, TestLogSink? log = null, IAdSdk? ads = null)
    {
        var world = new World(Services(log, ads), scenes);
        world.Start();
        return world;
    }

    public static EngineServices Services(TestLogSink? log = null, IAdSdk? ads = null) => HeadlessServices.Create(log, ads: ads);

    public static void Steps(this World world, int frames, float step = Frame)
    {
        for (var i = 0; i < frames; i++)
            world.Step(step);
    }
}
