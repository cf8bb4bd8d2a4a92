/*
 * Runs the chosen cases as child processes, round by round, and turns their figures into a printed
 * table. Run reads the options, collects one CaseProcess per case and round under the case's name,
 * and hands them all to Report, which takes a median over the rounds for each figure. A figure
 * that a child did not report travels as NaN, so a failed case is still printed instead of
 * stopping the run. The exit code is 1 when any child exited with a code other than 0.
 */
using System.Globalization;
using Duskrider.Desktop;

namespace Duskrider.RenderBench;

/// <summary>
/// Runs every case a few times, each time in a fresh process, and reports the median of the runs.
/// Options: --runs N (3), --frames N (600 timed frames a case, after 120 to warm up), --cases a,b (of
/// menu, ride, walk, free, open, startup; all by default), --system-sound (the machine's own sound set-up;
/// by default the cases run with a home whose ALSA setting is the null device, so audio runs without a card).
/// </summary>
internal static class BenchRunner
{
    public static int Run(string[] args)
    {
        var runs = Option(args, "--runs", 3);
        var frames = Option(args, "--frames", 600);
        // Empty entries are dropped, so "ride,,walk" gives two cases. Names are not checked here;
        // BenchCases.Run throws for an unknown one.
        var cases = OptionText(args, "--cases")?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? BenchCases.All;
        // Null leaves the children with the HOME they inherit.
        var home = args.Contains("--system-sound") ? null : NullSoundHome();
        try
        {
            // The names become keys, so a name given twice throws here, before any case has run.
            var results = cases.ToDictionary(c => c, _ => new List<CaseProcess>());
            for (var run = 1; run <= runs; run++)
            {
                // Each round goes through all cases before the next begins, so a slow spell of the
                // machine is spread over the cases and does not fall on every run of one.
                foreach (var name in cases)
                {
                    var result = CaseProcess.Run(name, frames, home);
                    results[name].Add(result);
                    Console.WriteLine($"run {run}, {name}: {Describe(name, result)}");
                    // Text on standard error is shown even when the child exits with 0, but only
                    // the exit code decides the result of the whole run.
                    if (result.ExitCode != 0 || result.Errors.Length > 0)
                        Console.Error.WriteLine($"  exit {result.ExitCode}; standard error:\n{result.Errors}");
                }
            }
            Report(results, runs, frames);
            return results.Values.SelectMany(r => r).Any(r => r.ExitCode != 0) ? 1 : 0;
        }
        finally
        {
            // The folder is shared by all children, so it can go only after the last one, and it
            // goes even when a run throws.
            if (home is not null)
                Directory.Delete(home, recursive: true);
        }
    }

    private static void Report(Dictionary<string, List<CaseProcess>> results, int runs, int frames)
    {
        Console.WriteLine();
        Console.WriteLine($"At {DesktopHost.StartWidth} x {DesktopHost.StartHeight}, unthrottled; {frames} timed frames after 120 to warm up; median of {runs} runs, each its own process.");
        Console.WriteLine("Bare: a plain Raylib loop over the host's recorded views, drawing the same merged geometry whole (one unindexed");
        Console.WriteLine("mesh per texture), and drawing only the merged meshes the host drew in each frame (its own list).");
        // The widths here must match the row below: a pair of figures takes 7 + 8 characters under
        // a 15-wide heading, and a pair of ratios 5 + 6 under an 11-wide one.
        Console.WriteLine($"{"",-34} {"host",15} {"bare, whole",15} {"ratio",11} {"bare, own list",15} {"ratio",11} {"B/frame",8} {"RSS MB",7}");
        Console.WriteLine($"{"",-34} {"median    p99",15} {"median    p99",15} {"median p99",11} {"median    p99",15} {"median p99",11}");
        foreach (var (name, list) in results)
        {
            // These two report other figures and get their own lines after the table.
            if (name is "open" or "startup")
                continue;
            // Each figure gets its own median, so the numbers in one row may come from different
            // runs.
            double M(string figure) => Median(list, figure);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{BenchCases.Title(name),-34} {M("host.median"),7:0.00}{M("host.p99"),8:0.00} {M("bare.median"),7:0.00}{M("bare.p99"),8:0.00} {Ratio(list, "bare", "median"),5:0.00}{Ratio(list, "bare", "p99"),6:0.00} {M("bare-own.median"),7:0.00}{M("bare-own.p99"),8:0.00} {Ratio(list, "bare-own", "median"),5:0.00}{Ratio(list, "bare-own", "p99"),6:0.00} {M("bytes-per-frame"),8:0.0} {M("rss.mb"),7:0}"));
            // One silent run is enough to mark the whole case as having had no audio device.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{"",-34} merged: {M("merged-meshes"):0} mesh(es), {M("merged-vertices"):0} vertices, {M("merged-triangles"):0} triangles, {M("drawn-meshes-per-frame"):0.#} drawn a frame; {M("single-draws"):0} single draws; {M("allocating-frames"):0} frames allocated; {M("covered-frames"):0} under a full-screen advert{(list.Any(r => r.Silent) ? "; NO AUDIO DEVICE" : "")}"));
        }
        if (results.TryGetValue("open", out var open))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{BenchCases.Title("open"),-34} first {Median(open, "open.first.ms"):0} ms ({Median(open, "open.first.alloc.mb"):0.0} MB allocated, next 3 frames {Median(open, "open.first.next3.ms"):0} ms), later {Median(open, "open.later.ms"):0} ms ({Median(open, "open.later.alloc.mb"):0.0} MB, next 3 frames {Median(open, "open.later.next3.ms"):0} ms)"));
        }
        if (results.TryGetValue("startup", out var startup))
        {
            // The time is the parent's clock reading when the child's line arrived, counted from
            // just before the child was started; the value on that line is only a marker.
            var seconds = startup.Select(r => r.SecondsToFigure.GetValueOrDefault("first-frame", double.NaN)).Order().ToArray();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{BenchCases.Title("startup"),-34} {seconds[seconds.Length / 2]:0.000} s (runs: {string.Join(", ", seconds.Select(s => s.ToString("0.000", CultureInfo.InvariantCulture)))})"));
        }
    }

    private static string Describe(string name, CaseProcess result) => name switch
    {
        "startup" => string.Create(CultureInfo.InvariantCulture, $"{result.SecondsToFigure.GetValueOrDefault("first-frame", double.NaN):0.000} s to the first drawn frame"),
        "open" => string.Create(CultureInfo.InvariantCulture, $"first {result.Figures.GetValueOrDefault("open.first.ms", double.NaN):0} ms, later {result.Figures.GetValueOrDefault("open.later.ms", double.NaN):0} ms"),
        _ => string.Create(CultureInfo.InvariantCulture,
            $"host {result.Figures.GetValueOrDefault("host.median", double.NaN):0.00}/{result.Figures.GetValueOrDefault("host.p99", double.NaN):0.00} ms, bare {result.Figures.GetValueOrDefault("bare.median", double.NaN):0.00}/{result.Figures.GetValueOrDefault("bare.p99", double.NaN):0.00} ms, own list {result.Figures.GetValueOrDefault("bare-own.median", double.NaN):0.00}/{result.Figures.GetValueOrDefault("bare-own.p99", double.NaN):0.00} ms, {result.Figures.GetValueOrDefault("bytes-per-frame", double.NaN):0.0} B/frame, RSS {result.Figures.GetValueOrDefault("rss.mb", double.NaN):0} MB"),
    };

    /// <summary>Host over bare within each run, then the median of the runs.</summary>
    private static double Ratio(List<CaseProcess> list, string bare, string which) =>
        MedianOf(list.Select(r => r.Figures.GetValueOrDefault("host." + which, double.NaN) / r.Figures.GetValueOrDefault(bare + "." + which, double.NaN)));

    private static double Median(List<CaseProcess> list, string figure) =>
        MedianOf(list.Select(r => r.Figures.GetValueOrDefault(figure, double.NaN)));

    /// <summary>
    /// Leaves out NaN and infinities, so runs without the figure do not count, and gives NaN when
    /// nothing is left. An even count takes the upper of the two middle values: 1, 2, 3, 4 gives 3,
    /// not 2.5.
    /// </summary>
    private static double MedianOf(IEnumerable<double> values)
    {
        var sorted = values.Where(double.IsFinite).Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    /// <summary>
    /// ALSA reads .asoundrc from the home folder, so a child whose HOME points here plays into the
    /// null device. The caller owns the folder and must delete it.
    /// </summary>
    private static string NullSoundHome()
    {
        var home = Directory.CreateTempSubdirectory("duskrider-bench-home-").FullName;
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        return home;
    }

    /// <summary>
    /// Missing, unreadable, zero and negative values all give the fallback: "--runs 0" means 3
    /// runs.
    /// </summary>
    private static int Option(string[] args, string name, int fallback) =>
        OptionText(args, name) is { } text && int.TryParse(text, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : fallback;

    /// <summary>
    /// Takes whatever follows the first match, even another option: in "--runs --frames 60" the
    /// text for --runs is "--frames", which then fails to parse as a number. A name in last place
    /// gives null.
    /// </summary>
    private static string? OptionText(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
