using Duskrider.Platform.Core;
using Duskrider.Platform.Hosting;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Services;

namespace Duskrider.Game.Tests.scene;

/// <summary>A small scene built in code, for the cases a shipped scene would hide.</summary>
internal static class CodeScene
{
    public static World Start(TestLogSink log, Action<World> build)
    {
        var world = new World(HeadlessServices.Create(log), new CodeSceneSource().Add("Test", build));
        world.Start();
        return world;
    }

    public static void Steps(this World world, int frames, float step = HeadlessHost.FrameStep)
    {
        for (var i = 0; i < frames; i++)
            world.Step(step);
    }
}
