using System.Globalization;

namespace Duskrider.RenderBench;

/// <summary>The figures a case process reports, one a line as "= name value", and reads back in the runner.</summary>
internal static class CaseResults
{
    private const string Mark = "= ";

    public static void Report(string name, double value)
    {
        Console.Out.WriteLine(Mark + name + " " + value.ToString("R", CultureInfo.InvariantCulture));
        Console.Out.Flush();
    }

    public static bool TryParse(string line, out string name, out double value)
    {
        name = "";
        value = double.NaN;
        if (!line.StartsWith(Mark, StringComparison.Ordinal))
            return false;
        var parts = line[Mark.Length..].Split(' ', 2);
        if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out value))
            return false;
        name = parts[0];
        return true;
    }
}
