using System.Diagnostics;

namespace Duskrider.Desktop.Tests;

/// <summary>
/// The display the launch tests use: $DISPLAY when set, else an Xvfb of our own on a free display number
/// at 1280 x 720, else none (the tests then say why they skip).
/// </summary>
public sealed class XServer : IDisposable
{
    private readonly Process? xvfb;

    public XServer()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }
        var program = Tools.Find("Xvfb");
        if (program is null)
        {
            Problem = "no DISPLAY is set and Xvfb is not installed (apt-get install xvfb)";
            return;
        }
        for (var number = 97; number < 140 && Display is null; number++)
        {
            if (!Free(number))
                continue;
            var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in new[] { $":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
                start.ArgumentList.Add(argument);
            var started = Process.Start(start)!;
            started.ErrorDataReceived += (_, _) => { };
            started.OutputDataReceived += (_, _) => { };
            started.BeginErrorReadLine();
            started.BeginOutputReadLine();
            // Another run may have taken the same number at the same moment: the server is ours only if the lock names it.
            if (WaitForSocket(number, started) && LockedBy(number, started.Id))
            {
                xvfb = started;
                Display = $":{number}";
            }
            else if (!started.HasExited)
            {
                started.Kill();
            }
        }
        if (Display is null)
            Problem = "Xvfb did not start on any display from :97 to :139";
    }

    /// <summary>The X display to run on, or null when there is none.</summary>
    public string? Display { get; }

    /// <summary>Why there is no display.</summary>
    public string? Problem { get; }

    public void Dispose()
    {
        if (xvfb is { HasExited: false })
        {
            xvfb.Kill();
            xvfb.WaitForExit(5000);
        }
        // Killed, it leaves its lock and socket behind: take them, so the number is free for the next run.
        if (Display is { } display && xvfb is not null)
            RemoveLeftovers(int.Parse(display.TrimStart(':'), System.Globalization.CultureInfo.InvariantCulture));
        xvfb?.Dispose();
    }

    /// <summary>No server holds the number: no lock, or a lock whose process is gone (then its leftovers are cleared).</summary>
    private static bool Free(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
            return !File.Exists($"/tmp/.X11-unix/X{number}");
        if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Alive(pid))
            return false;
        RemoveLeftovers(number);
        return true;
    }

    private static bool LockedBy(int number, int pid)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), out var holder) && holder == pid;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static bool Alive(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void RemoveLeftovers(int number)
    {
        foreach (var path in new[] { $"/tmp/.X{number}-lock", $"/tmp/.X11-unix/X{number}" })
        {
            try
            {
                File.Delete(path);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    private static bool WaitForSocket(int number, Process started)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}"))
                return true;
            if (started.HasExited)
                return false;
            Thread.Sleep(50);
        }
        return false;
    }
}
