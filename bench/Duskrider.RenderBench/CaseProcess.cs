using System.Diagnostics;

namespace Duskrider.RenderBench;

/// <summary>
/// One case run in a child process of this benchmark, with its own data folder and the given home; its
/// figures read back from its output, and the time from starting it to each figure's line.
/// </summary>
internal sealed class CaseProcess
{
    private CaseProcess(Dictionary<string, double> figures, Dictionary<string, double> secondsToFigure, bool silent, int exitCode, string errors)
    {
        Figures = figures;
        SecondsToFigure = secondsToFigure;
        Silent = silent;
        ExitCode = exitCode;
        Errors = errors;
    }

    public IReadOnlyDictionary<string, double> Figures { get; }

    public IReadOnlyDictionary<string, double> SecondsToFigure { get; }

    /// <summary>The game said it found no audio device.</summary>
    public bool Silent { get; }

    public int ExitCode { get; }

    public string Errors { get; }

    public static CaseProcess Run(string name, int frames, string? home)
    {
        var data = Directory.CreateTempSubdirectory("duskrider-bench-data-");
        try
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            // Started through the dotnet host, the child needs this assembly named; the app host needs nothing.
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
                start.ArgumentList.Add(typeof(CaseProcess).Assembly.Location);
            foreach (var arg in new[] { "--case", name, frames.ToString(System.Globalization.CultureInfo.InvariantCulture) })
                start.ArgumentList.Add(arg);
            start.Environment["DUSKRIDER_DATA_DIR"] = data.FullName;
            start.Environment["DUSKRIDER_AD_SEED"] = "1";
            if (home is not null)
                start.Environment["HOME"] = home;
            var figures = new Dictionary<string, double>();
            var seconds = new Dictionary<string, double>();
            var silent = false;
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            while (process.StandardOutput.ReadLine() is { } line)
            {
                var at = clock.Elapsed.TotalSeconds;
                if (CaseResults.TryParse(line, out var figure, out var value))
                {
                    figures[figure] = value;
                    seconds[figure] = at;
                }
                silent |= line.Contains("No audio device", StringComparison.Ordinal);
            }
            process.WaitForExit();
            return new CaseProcess(figures, seconds, silent, process.ExitCode, errors.Result);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
