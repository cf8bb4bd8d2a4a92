using Duskrider.Game;
using Duskrider.Platform.Scenes;

namespace Duskrider.RenderBench;

/// <summary>
/// Frame times of the real game in its window, each beside a bare Raylib loop drawing the same merged
/// geometry from the same views; opening the mission scene in the window; start to first drawn frame.
/// Run under a display, e.g. Xvfb at 1280 x 720 (see <see cref="BenchRunner"/> for the options). Each case
/// runs in a process of its own, so memory and start-up are that case's alone. With "--overlays DIR" it
/// saves pictures of the full-screen adverts instead, with "--shots DIR" pictures of the menu and the
/// mission scene at fixed moments (run it with DUSKRIDER_DATA_DIR set to a throwaway folder).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("No DISPLAY: run under an X server, e.g. xvfb-run -s \"-screen 0 1280x720x24\" ...");
            return 1;
        }
        if (args is ["--case", var name, ..])
            return BenchCases.Run(name, args[2..]);
        if (args is ["--overlays", var folder])
            return Overlays(folder);
        if (args is ["--shots", var shots])
            return Desktop.Program.Run((host, world) => SceneShots.Run(host, world, Path.GetFullPath(shots)));
        return BenchRunner.Run(args);
    }

    private static int Overlays(string folder)
    {
        // The host opens the progress store; keep the player's own file out of it.
        var data = Directory.CreateTempSubdirectory("duskrider-bench-");
        Environment.SetEnvironmentVariable("DUSKRIDER_DATA_DIR", data.FullName);
        try
        {
            var log = new TestLogSink();
            var root = ContentLocator.Find();
            OverlayPreview.Run(ContentLibrary.Open(root, typeof(gamemanager).Assembly), root, log, folder);
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
