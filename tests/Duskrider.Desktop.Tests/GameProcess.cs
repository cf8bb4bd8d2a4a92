using System.Diagnostics;
using System.Text;

namespace Duskrider.Desktop.Tests;

/// <summary>
/// The built game started as a player would start it, with its own data folder, screenshot folder and
/// home (whose ALSA setting is a null sound device, so the audio path runs without a sound card).
/// Standard output and error are collected line by line.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> output = [];
    private readonly StringBuilder errors = new();
    private readonly object gate = new();

    public GameProcess(string? display, IReadOnlyDictionary<string, string>? environment = null)
    {
        Folder = Directory.CreateTempSubdirectory("duskrider-desktop-test-").FullName;
        ScreenshotFolder = Path.Combine(Folder, "shots");
        var home = Path.Combine(Folder, "home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Folder,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Duskrider.dll"));
        start.Environment["DUSKRIDER_DATA_DIR"] = Path.Combine(Folder, "data");
        start.Environment["DUSKRIDER_SCREENSHOT_DIR"] = ScreenshotFolder;
        start.Environment["DUSKRIDER_AD_SEED"] = "1";
        start.Environment["HOME"] = home;
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        else
            start.Environment.Remove("DISPLAY");
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
            start.Environment[key] = value;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Collect(e.Data, output);
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            lock (gate)
                errors.AppendLine(e.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Folder { get; }

    public string ScreenshotFolder { get; }

    public string StandardError
    {
        get
        {
            lock (gate)
                return errors.ToString();
        }
    }

    public IReadOnlyList<string> Output
    {
        get
        {
            lock (gate)
                return [.. output];
        }
    }

    public bool HasExited => process.HasExited;

    public int ProcessId => process.Id;

    /// <summary>Waits for a line of standard output that starts with <paramref name="prefix"/>; fails with everything printed so far.</summary>
    public string WaitForLine(string prefix, TimeSpan timeout) => WaitForLines(prefix, 1, timeout)[0];

    /// <summary>Waits until at least <paramref name="count"/> lines start with <paramref name="prefix"/> and returns them all, in order.</summary>
    public IReadOnlyList<string> WaitForLines(string prefix, int count, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            lock (gate)
            {
                var found = output.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).ToList();
                if (found.Count >= count)
                    return found;
                if (process.HasExited)
                    break;
                Monitor.Wait(gate, 100);
            }
        }
        throw new TimeoutException($"No {(count == 1 ? "line" : $"{count} lines")} starting \"{prefix}\" after {clock.Elapsed.TotalSeconds:0.0} s{(process.HasExited ? $" (the game exited with {process.ExitCode})" : "")}.{Environment.NewLine}{Transcript()}");
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
            throw new TimeoutException($"The game did not exit within {timeout.TotalSeconds} s.{Environment.NewLine}{Transcript()}");
        process.WaitForExit();
        return process.ExitCode;
    }

    public string Transcript() =>
        "stdout:" + Environment.NewLine + string.Join(Environment.NewLine, Output) + Environment.NewLine + "stderr:" + Environment.NewLine + StandardError;

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
        }
        process.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by the ending process; the temp folder is cleaned up by the system.
        }
    }

    private void Collect(string? line, List<string> into)
    {
        lock (gate)
        {
            if (line is not null)
                into.Add(line);
            Monitor.PulseAll(gate);
        }
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)
            ? host
            : Tools.Find("dotnet") ?? "dotnet";
}
