/*
 * Walks one world and its desktop host through the advert formats: the main menu is loaded and
 * settled, then each format is loaded, shown, captured and closed before the next one starts. Time
 * passes only through drawn host frames, so the waits are frame counts. The rewarded format gets a
 * second capture once its countdown has run out.
 */
using Duskrider.Desktop;
using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Services;

namespace Duskrider.RenderBench;

/// <summary>
/// Saves a picture of each full-screen advert over the main menu, and of the rewarded one after its
/// watch length, so the overlays can be looked at without playing to them.
/// </summary>
internal static class OverlayPreview
{
    private const string Unit = "preview";

    public static void Run(ContentLibrary content, string root, ILog log, string folder)
    {
        Directory.CreateDirectory(folder);
        using var services = DesktopServices.Create(root, log);
        using var world = new World(services.Engine, content);
        using var host = DesktopHost.Open(world, services, root, log, withAudio: false);
        world.Start();
        world.Scenes.Load("Mainmenu");
        Frames(host, 90);
        var network = services.Ads;
        foreach (var (name, format) in new (string, IFullScreenAdFormat)[] { ("interstitial", network.Interstitial), ("rewarded", network.Rewarded), ("app-open", network.AppOpen) })
        {
            format.Load(Unit);
            // Stops as soon as the format is ready; the 600-frame limit keeps a load that never
            // completes from hanging the run.
            for (var i = 0; i < 600 && !format.IsReady(Unit); i++)
                host.Frame();
            format.Show(Unit);
            Frames(host, 30);
            FrameCapture.Save(host, Path.Combine(folder, name + ".png"));
            if (format == network.Rewarded)
            {
                // Counts 60 frames to a second, with 10 spare: a watch length of 5 s gives 310
                // frames.
                Frames(host, (int)(network.Options.RewardedWatchSeconds * 60) + 10);
                FrameCapture.Save(host, Path.Combine(folder, "rewarded-earned.png"));
            }
            network.CloseFullScreen();
            Frames(host, 10);
        }
    }

    private static void Frames(DesktopHost host, int count)
    {
        for (var i = 0; i < count; i++)
            host.Frame();
    }
}
