using System.Diagnostics;
using System.Net.Sockets;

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
            if (InUse(number))
                continue;
            var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            // No reset when the last client goes: a game starting just then would find no display.
            foreach (var argument in new[] { $":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset" })
                start.ArgumentList.Add(argument);
            var started = Process.Start(start)!;
            started.ErrorDataReceived += (_, _) => { };
            started.OutputDataReceived += (_, _) => { };
            started.BeginErrorReadLine();
            started.BeginOutputReadLine();
            if (WaitForServer(number, started))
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
            // Asked to stop, Xvfb takes its lock file and socket with it; killed, it leaves them behind, and
            // every run would use up a display number for good.
            Stop(xvfb);
            if (!xvfb.WaitForExit(5000))
            {
                xvfb.Kill();
                xvfb.WaitForExit(5000);
            }
        }
        xvfb?.Dispose();
    }

    private static void Stop(Process server)
    {
        if (Tools.Find("kill") is not { } kill)
            return;
        var start = new ProcessStartInfo(kill) { UseShellExecute = false };
        start.ArgumentList.Add("-TERM");
        start.ArgumentList.Add(server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var stop = Process.Start(start);
        stop?.WaitForExit(5000);
    }

    /// <summary>A display number is taken while the server named in its lock file runs; a killed server's lock is stale.</summary>
    private static bool InUse(int number)
    {
        var owner = LockOwner(number);
        if (owner is null)
            return File.Exists($"/tmp/.X{number}-lock");
        return Directory.Exists($"/proc/{owner}");
    }

    private static bool Answers(string socketPath)
    {
        if (!File.Exists(socketPath))
            return false;
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static int? LockOwner(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), out var pid) ? pid : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    // A stale socket may still lie there from a killed server: ours is up once its own lock names it and its
    // socket takes a connection.
    private static bool WaitForServer(int number, Process started)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (LockOwner(number) == started.Id && Answers($"/tmp/.X11-unix/X{number}"))
                return true;
            if (started.HasExited)
                return false;
            Thread.Sleep(50);
        }
        return false;
    }
}
