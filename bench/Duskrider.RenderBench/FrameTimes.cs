using System.Diagnostics;

namespace Duskrider.RenderBench;

/// <summary>Wall-clock time of each measured frame, with the figures the report gives.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> milliseconds = [];
    private readonly Stopwatch clock = new();

    public int Count => milliseconds.Count;

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    /// <summary>Times one frame and keeps it.</summary>
    public void Time(Action frame)
    {
        clock.Restart();
        frame();
        milliseconds.Add(clock.Elapsed.TotalMilliseconds);
    }

    public double Percentile(double p)
    {
        if (milliseconds.Count == 0)
            return double.NaN;
        var sorted = milliseconds.Order().ToArray();
        var rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
