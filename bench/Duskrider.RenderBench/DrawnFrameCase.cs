using Duskrider.Bench;
using Duskrider.Desktop;
using Duskrider.Platform.Core;
using Raylib_cs;

namespace Duskrider.RenderBench;

/// <summary>
/// The host's whole frame (input, world step, audio, drawing, presenting) in one scene, unthrottled, then the
/// bare loop over the same views and meshes; with what a frame allocates and what the process holds.
/// </summary>
internal static class DrawnFrameCase
{
    private const int Warmup = 120;

    public static void Run(DesktopHost host, World world, string scene, Action<World, Action>? play, int frames)
    {
        Raylib.SetTargetFPS(0);
        if (play is not null)
            MissionPlayer.Prepare(host.Services.Store);
        world.Scenes.Load(scene);
        host.Frame();
        play?.Invoke(world, host.Frame);
        // What opening and playing there left behind is not the frame's to collect.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        for (var i = 0; i < Warmup; i++)
            host.Frame();

        var recorder = new ViewRecorder(frames);
        var times = new FrameTimes();
        var covered = 0;
        var gen0 = GC.CollectionCount(0);
        for (var i = 0; i < frames; i++)
        {
            times.Time(host.Frame);
            recorder.Record(host, world);
            if (host.Services.Ads.Showing is not null)
                covered++;
        }
        gen0 = GC.CollectionCount(0) - gen0;
        CaseResults.Report("host.median", times.Median);
        CaseResults.Report("host.p99", times.P99);
        CaseResults.Report("covered-frames", covered);
        CaseResults.Report("gc0-in-timed-frames", gen0);
        CaseResults.Report("rss.mb", ProcessMemory.ResidentMegabytes);
        CaseResults.Report("rss-peak.mb", ProcessMemory.PeakResidentMegabytes);
        CaseResults.Report("managed-heap.mb", GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0);

        var allocated = 0L;
        var allocating = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += bytes;
            if (bytes > 0)
                allocating++;
        }
        CaseResults.Report("bytes-per-frame", (double)allocated / frames);
        CaseResults.Report("allocating-frames", allocating);

        var live = host.Scene.Batches.Chunks.Select(c => c.Mesh).ToList();
        var liveIds = live.Select(m => m.VaoId).ToHashSet();
        CaseResults.Report("merged-meshes", live.Count);
        CaseResults.Report("merged-vertices", live.Sum(m => (double)m.VertexCount));
        CaseResults.Report("merged-triangles", live.Sum(m => (double)m.TriangleCount));
        CaseResults.Report("drawn-meshes-per-frame", recorder.Views.Count == 0 ? 0 : recorder.Views.Average(v => v.Count));
        CaseResults.Report("single-draws", host.Scene.SingleDraws);
        CaseResults.Report("stale-recorded-meshes", recorder.Meshes.Count(m => !liveIds.Contains(m.VaoId)));

        // The same merged geometry drawn whole, as a plain program would; then just the meshes the host drew.
        var plain = PlainCity.Upload(host, world);
        var whole = BareReplay.Run(recorder.Views, Warmup, _ => plain);
        foreach (var mesh in plain)
            Raylib.UnloadMesh(mesh);
        CaseResults.Report("bare.median", whole.Median);
        CaseResults.Report("bare.p99", whole.P99);
        var own = BareReplay.Run(recorder.Views, Warmup, recorder.DrawnIn);
        CaseResults.Report("bare-own.median", own.Median);
        CaseResults.Report("bare-own.p99", own.P99);
    }
}
