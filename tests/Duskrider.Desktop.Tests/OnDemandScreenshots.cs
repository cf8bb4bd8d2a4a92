using System.Diagnostics;

namespace Duskrider.Desktop.Tests;

/// <summary>Screenshots of a running game on demand: F12 in its window, then the game's line naming the file.</summary>
internal sealed class OnDemandScreenshots(GameProcess game, XDoTool keyboard, TimeSpan wait)
{
    private int presses;

    public PngPixels Take(string scene)
    {
        keyboard.Press(DesktopHost.Title, "F12");
        var path = Path.Combine(game.ScreenshotFolder, $"{scene}-{++presses}.png");
        game.WaitForLine("Screenshot: " + path, wait);
        return PngPixels.Read(path);
    }

    /// <summary>Takes screenshots until one shows what the caller waits for.</summary>
    public PngPixels TakeUntil(string scene, Func<PngPixels, bool> shows, string what)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var picture = Take(scene);
            if (shows(picture))
                return picture;
            if (clock.Elapsed > wait)
                throw new TimeoutException($"No screenshot of {scene} showed {what} within {wait.TotalSeconds} s.{Environment.NewLine}{game.Transcript()}");
            Thread.Sleep(300);
        }
    }
}
