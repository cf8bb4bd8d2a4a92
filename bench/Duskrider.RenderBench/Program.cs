using Duskrider.Desktop;
using Duskrider.Game;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Services;

namespace Duskrider.RenderBench;

/// <summary>
/// Frame times of the real desktop host (main menu, and a city of several hundred towers) beside a bare
/// Raylib program drawing the same merged city. Run under a display, e.g. Xvfb at 1280 x 720:
/// dotnet run -c Release --project bench/Duskrider.RenderBench [-- frames]. With "--overlays DIR" it saves
/// pictures of the full-screen adverts instead.
/// </summary>
public static class Program
{
    private const int Warmup = 120;

    public static int Main(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("No DISPLAY: run under an X server, e.g. Xvfb :97 -screen 0 1280x720x24 & DISPLAY=:97 ...");
            return 1;
        }
        // The host opens the progress store; keep the player's own file out of it.
        var data = Directory.CreateTempSubdirectory("duskrider-bench-");
        Environment.SetEnvironmentVariable("DUSKRIDER_DATA_DIR", data.FullName);
        try
        {
            return Run(args);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static int Run(string[] args)
    {
        var log = new TestLogSink();
        var root = ContentLocator.Find();
        var content = ContentLibrary.Open(root, typeof(gamemanager).Assembly);
        if (args is ["--overlays", var folder])
        {
            OverlayPreview.Run(content, root, log, folder);
            return 0;
        }
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;

        var menu = RunHost("main menu (Mainmenu scene)", content, root, log, frames, "Mainmenu");
        var free = RunHost("free-mode city, on foot at the start (Free Mode scene)", content, root, log, frames, "Free Mode");
        var city = RunHost($"city view ({CityScene.Buildings} towers)", CityScene.Source(), root, log, frames, CityScene.Name);
        var (groups, camera) = CityGeometry(root, log);
        var bare = BareRaylibCity.Run(groups, camera, Warmup, frames);

        Console.WriteLine();
        Console.WriteLine($"Frame times at {DesktopHost.StartWidth} x {DesktopHost.StartHeight}, {frames} frames after {Warmup} warm-up, unthrottled:");
        Console.WriteLine("  " + menu);
        Console.WriteLine("  " + free);
        Console.WriteLine("  " + city);
        Console.WriteLine("  " + bare);
        Console.WriteLine($"  city / bare: median {city.Median / bare.Median:0.00}x, p99 {city.P99 / bare.P99:0.00}x");
        Console.WriteLine($"  merged city: {groups.Count} mesh(es), {groups.Sum(g => g.Mesh.TriangleCount)} triangles");
        foreach (var error in log.Errors)
            Console.Error.WriteLine("ERROR: " + error);
        return 0;
    }

    /// <summary>Times the host's whole frame (input, step, drawing) in its own window.</summary>
    private static FrameTimes RunHost(string name, ISceneSource scenes, string root, ILog log, int frames, string scene)
    {
        using var services = DesktopServices.Create(root, log);
        var world = new World(services.Engine, scenes);
        using var host = DesktopHost.Open(world, services, root, log, framesPerSecond: 0, withAudio: false);
        world.Start();
        if (world.Scenes.ActiveName != scene)
            world.Scenes.Load(scene);
        host.Frame();
        var times = FrameTimes.Measure(name, Warmup, frames, host.Frame);
        Console.WriteLine($"{name}: {host.Scene.Batches.MergedCount} static renderers merged into {host.Scene.Batches.Meshes.Count} mesh(es), {host.Scene.SingleDraws} drawn one by one");
        return times;
    }

    private static (IReadOnlyList<MergedGroup>, Camera) CityGeometry(string root, ILog log)
    {
        using var services = DesktopServices.Create(root, log);
        var world = new World(services.Engine, CityScene.Source());
        world.Start();
        world.Step(1f / 60f);
        var renderers = world.Components.OfType<MeshRenderer>().Where(r => r.Static && r.IsShown).ToList();
        return (StaticMerge.Build(renderers, Camera.Active(world)!.Transform.Position), Camera.Active(world)!);
    }
}
