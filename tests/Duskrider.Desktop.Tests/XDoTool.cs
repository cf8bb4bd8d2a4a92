using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Duskrider.Desktop.Tests;

/// <summary>A player's mouse and keyboard on the test display, through xdotool.</summary>
internal sealed class XDoTool(string program, string display)
{
    public static XDoTool? Find(string display) => Tools.Find("xdotool") is { } program ? new XDoTool(program, display) : null;

    /// <summary>Presses and releases the left button at a point of the game's window, held long enough for a frame to see it.</summary>
    public void Click(string windowTitle, Vector2 point)
    {
        var window = WindowId(windowTitle);
        Run("mousemove", "--window", window, Whole(point.X), Whole(point.Y));
        Thread.Sleep(150);
        Run("mousedown", "1");
        Thread.Sleep(150);
        Run("mouseup", "1");
    }

    /// <summary>
    /// Presses and releases a key (an X key name: "Return", "Escape", "d", "F12") in the game's window, held
    /// long enough for a frame to see it. The window takes the keyboard focus first, as a player's click would give it.
    /// </summary>
    public void Press(string windowTitle, string key)
    {
        Run("windowfocus", WindowId(windowTitle));
        Run("keydown", key);
        Thread.Sleep(150);
        Run("keyup", key);
    }

    private string WindowId(string title)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var found = Run("search", "--name", $"^{title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
                return found[0].Trim();
            if (clock.Elapsed > TimeSpan.FromSeconds(10))
                throw new InvalidOperationException($"No window titled \"{title}\" on {display}.");
            Thread.Sleep(200);
        }
    }

    private string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    private static string Whole(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
