using Duskrider.Bench;
using Duskrider.Desktop;
using Duskrider.Platform.Core;

namespace Duskrider.RenderBench;

/// <summary>
/// Pictures of the main menu and the mission scene at fixed moments of play, to compare the drawing
/// before and after a change pixel by pixel: the world runs fixed steps to the moment, then stands still
/// (time scale 0) while the host draws it.
/// </summary>
internal static class SceneShots
{
    private const float Step = 1f / 60f;

    public static void Run(DesktopHost host, World world, string folder)
    {
        Directory.CreateDirectory(folder);
        MissionPlayer.Prepare(host.Services.Store);
        Shot(host, world, "Mainmenu", null, Path.Combine(folder, "menu.png"));
        Shot(host, world, MissionPlayer.Scene, MissionPlayer.OnBike, Path.Combine(folder, "ride.png"));
        Shot(host, world, MissionPlayer.Scene, MissionPlayer.OnFoot, Path.Combine(folder, "walk.png"));
    }

    private static void Shot(DesktopHost host, World world, string scene, Action<World, Action>? play, string path)
    {
        world.Time.TimeScale = 1f;
        world.Scenes.Load(scene);
        world.Step(Step);
        play?.Invoke(world, () => world.Step(Step));
        for (var i = 0; i < 150; i++)
            world.Step(Step);
        world.Time.TimeScale = 0f;
        for (var i = 0; i < 5; i++)
            host.Frame();
        FrameCapture.Save(host, path);
    }
}
