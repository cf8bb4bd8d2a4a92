/*
 * Follows a launch through splash, main menu and mode choice, using the game's "Scene:" lines to
 * know when each is open and its screenshots to judge what was drawn. It needs a display for the
 * whole run, but xdotool only for the final click.
 */
using Xunit.Abstractions;

namespace Duskrider.Desktop.Tests;

/// <summary>The real executable in a real window: what a player sees from launch to the mode choice.</summary>
[Collection(SharedDisplay.Name)]
public sealed class LaunchTests(XServer x, ITestOutputHelper output)
{
    private static readonly TimeSpan SceneWait = TimeSpan.FromSeconds(40);

    [SkippableFact]
    public void Launch_shows_the_splash_then_the_main_menu_and_Play_reaches_the_mode_choice()
    {
        Skip.If(x.Display is null, $"Launch test skipped: {x.Problem}.");

        using var game = new GameProcess(x.Display);
        try
        {
            game.WaitForLine("Scene: Splash", SceneWait);
            var splash = PngPixels.Read(Screenshot(game, "Splash"));
            Assert.Equal((1280, 720), (splash.Width, splash.Height));
            Assert.True(splash.DistinctColours() >= 8, $"The splash screenshot is nearly blank: {splash.DistinctColours()} colours.");

            game.WaitForLine("Scene: Mainmenu", SceneWait);
            var menu = PngPixels.Read(Screenshot(game, "Mainmenu"));
            var changed = menu.ShareDifferentFrom(splash);
            // A share of 0.1 is 92,160 pixels of a 1280 x 720 picture, so a small change such as a
            // moving detail does not pass as a new screen.
            Assert.True(changed > 0.1, $"The main menu looks like the splash: {changed:P1} of the pixels changed.");

            // Looked up only now, so the splash and menu checks have already run on a machine
            // without xdotool.
            var mouse = XDoTool.Find(x.Display!);
            Skip.If(mouse is null, "The press on Play was not checked: xdotool is not installed (apt-get install xdotool).");
            mouse!.Click(DesktopHost.Title, MenuButtons.CentreOf("Mainmenu", "Play"));
            game.WaitForLine("Scene: Mode Selection", SceneWait);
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
        Assert.Equal("Screenshot: " + path, game.WaitForLine("Screenshot: " + path, SceneWait));
        return path;
    }
}
