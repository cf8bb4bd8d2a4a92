using Duskrider.Bench;
using Duskrider.Desktop;
using Duskrider.Platform.Core;
using Raylib_cs;

namespace Duskrider.RenderBench;

/// <summary>
/// Opening the mission scene in the window, as a player does: from the main menu the first time, then
/// again by reloading it. Each opening is timed from the load request to the end of the scene's first
/// drawn frame (the old scene's removal, the new one's creation, the merge of its city, its first draw).
/// </summary>
internal static class SceneOpenCase
{
    private const int Again = 5;

    public static void Run(DesktopHost host, World world)
    {
        Raylib.SetTargetFPS(0);
        MissionPlayer.Prepare(host.Services.Store);
        Frames(host, 30);
        world.Scenes.Load("Mainmenu");
        Frames(host, 60);

        var (firstMs, firstMb, firstSettle) = Open(host, () => world.Scenes.Load(MissionPlayer.Scene));
        CaseResults.Report("open.first.ms", firstMs);
        CaseResults.Report("open.first.alloc.mb", firstMb);
        CaseResults.Report("open.first.next3.ms", firstSettle);
        Frames(host, 60);
        var later = new List<(double Ms, double Mb, double Settle)>();
        for (var i = 0; i < Again; i++)
        {
            later.Add(Open(host, () => world.Scenes.Load(world.Scenes.ActiveIndex)));
            Frames(host, 60);
        }
        CaseResults.Report("open.later.ms", Median(later.Select(o => o.Ms)));
        CaseResults.Report("open.later.alloc.mb", Median(later.Select(o => o.Mb)));
        CaseResults.Report("open.later.next3.ms", Median(later.Select(o => o.Settle)));
        CaseResults.Report("rss.mb", ProcessMemory.ResidentMegabytes);
    }

    /// <summary>Milliseconds to the first drawn frame, megabytes allocated on the way, and the three frames after it.</summary>
    private static (double, double, double) Open(DesktopHost host, Action load)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        load();
        host.Frame();
        var ms = clock.Elapsed.TotalMilliseconds;
        var mb = (GC.GetAllocatedBytesForCurrentThread() - bytes) / 1048576.0;
        clock.Restart();
        Frames(host, 3);
        return (ms, mb, clock.Elapsed.TotalMilliseconds);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    private static void Frames(DesktopHost host, int count)
    {
        for (var i = 0; i < count; i++)
            host.Frame();
    }
}
