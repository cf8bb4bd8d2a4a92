/*
 * Drives the game with real mouse clicks from the main menu through the mode choice to the city.
 * Each click waits for the "Scene:" line of the screen it belongs to, since a click sent earlier
 * would reach the previous one. Screenshots taken before and after the last click are then
 * compared. The test is skipped without a display or xdotool.
 */
using Xunit.Abstractions;

namespace Duskrider.Desktop.Tests;

/// <summary>Free mode reached the way a player reaches it: from the main menu by mouse, in the real window.</summary>
[Collection(SharedDisplay.Name)]
public sealed class FreeModeLaunchTests(XServer x, ITestOutputHelper output)
{
    private static readonly TimeSpan SceneWait = TimeSpan.FromSeconds(40);

    [SkippableFact]
    public void Play_then_free_mode_opens_the_city_with_its_start_panel()
    {
        Skip.If(x.Display is null, $"Free-mode launch test skipped: {x.Problem}.");
        var mouse = XDoTool.Find(x.Display!);
        Skip.If(mouse is null, "Free-mode launch test skipped: xdotool is not installed (apt-get install xdotool).");

        // Offline, so no full-screen advert stands between the mode choice and the city.
        using var game = new GameProcess(x.Display, new Dictionary<string, string> { ["DUSKRIDER_OFFLINE"] = "1" });
        try
        {
            game.WaitForLine("Scene: Mainmenu", SceneWait);
            mouse!.Click(DesktopHost.Title, MenuButtons.CentreOf("Mainmenu", "Play"));
            game.WaitForLine("Scene: Mode Selection", SceneWait);
            var modes = PngPixels.Read(Screenshot(game, "Mode Selection"));
            mouse.Click(DesktopHost.Title, MenuButtons.CentreOf("Mode Selection", "FREEMode"));
            game.WaitForLine("Scene: Free Mode", SceneWait);

            var city = PngPixels.Read(Screenshot(game, "Free Mode"));
            Assert.True(city.DistinctColours() >= 16, $"The free-mode screenshot is nearly blank: {city.DistinctColours()} colours.");
            // The log line alone does not show that the picture changed, so over a fifth of the
            // pixels must differ from the mode choice.
            var changed = city.ShareDifferentFrom(modes);
            Assert.True(changed > 0.2, $"Free mode looks like the mode choice: {changed:P1} of the pixels changed.");
            Assert.DoesNotContain("ERROR", game.StandardError);
        }
        finally
        {
            output.WriteLine(game.Transcript());
        }
    }

    private static string Screenshot(GameProcess game, string scene)
    {
        var path = Path.Combine(game.ScreenshotFolder, scene + ".png");
        // WaitForLine matches by prefix, so Equal also rejects a line with anything after the
        // path. Waiting for it keeps the caller from reading the file before the game reports it.
        Assert.Equal("Screenshot: " + path, game.WaitForLine("Screenshot: " + path, SceneWait));
        return path;
    }
}
