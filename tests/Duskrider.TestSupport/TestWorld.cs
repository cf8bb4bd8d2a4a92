using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Services;

namespace Duskrider.TestSupport;

/// <summary>Started worlds for tests and benchmarks, built in code or from content, with the stand-in services.</summary>
public static class TestWorld
{
    public const float Frame = HeadlessHost.FrameStep;

    /// <summary>A started world whose scene 0 (<paramref name="scene"/>) is made by <paramref name="build"/>.</summary>
    public static World Create(Action<World> build, TestLogSink? log = null, string scene = "Test") =>
        Create(new CodeSceneSource().Add(scene, build), Services(log));

    public static World Create(ISceneSource scenes, TestLogSink? log = null, IAdSdk? ads = null) =>
        Create(scenes, Services(log, ads));

    /// <summary>A started world on the given services; a failed start leaves nothing behind.</summary>
    public static World Create(ISceneSource scenes, EngineServices services)
    {
        var world = new World(services, scenes);
        try
        {
            world.Start();
        }
        catch
        {
            world.Dispose();
            throw;
        }
        return world;
    }

    public static EngineServices Services(TestLogSink? log = null, IAdSdk? ads = null) => HeadlessServices.Create(log, ads: ads);

    public static void Steps(this World world, int frames, float step = Frame)
    {
        for (var i = 0; i < frames; i++)
            world.Step(step);
    }
}
