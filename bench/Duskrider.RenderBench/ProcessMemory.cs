namespace Duskrider.RenderBench;

/// <summary>This process's resident memory, now and at its peak, as the kernel counts it.</summary>
internal static class ProcessMemory
{
    public static double ResidentMegabytes => Field("VmRSS:");

    public static double PeakResidentMegabytes => Field("VmHWM:");

    private static double Field(string name)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith(name, StringComparison.Ordinal))
                return double.Parse(line[name.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }
        return double.NaN;
    }
}
