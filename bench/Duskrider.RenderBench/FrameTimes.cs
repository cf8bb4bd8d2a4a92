using System.Diagnostics;

namespace Duskrider.RenderBench;

/// <summary>Wall-clock time of each measured frame, with the figures the report gives.</summary>
internal sealed class FrameTimes(string name)
{
    private readonly List<double> milliseconds = [];

    public string Name { get; } = name;

    public int Count => milliseconds.Count;

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    /// <summary>Runs <paramref name="warmup"/> frames untimed, then times <paramref name="frames"/> more.</summary>
    public static FrameTimes Measure(string name, int warmup, int frames, Action frame)
    {
        for (var i = 0; i < warmup; i++)
            frame();
        var times = new FrameTimes(name);
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            frame();
            times.milliseconds.Add(clock.Elapsed.TotalMilliseconds);
        }
        return times;
    }

    public double Percentile(double p)
    {
        if (milliseconds.Count == 0)
            return double.NaN;
        var sorted = milliseconds.Order().ToArray();
        var rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public override string ToString() => $"{Name,-28} median {Median,7:0.00} ms   p99 {P99,7:0.00} ms   ({Count} frames)";
}
