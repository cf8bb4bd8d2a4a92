using Duskrider.Game;
using Duskrider.Platform.Core;
using Duskrider.Platform.Widgets;
using Xunit.Abstractions;

namespace Duskrider.Desktop.Tests;

/// <summary>
/// Mission mode played in the real window, by mouse and keys, from the main menu to level 1's complete panel:
/// keys on a screen that waits behind its loading panel do nothing, the advert overlay reads above that panel
/// and above the objective panel of a restarted level, and Escape on the complete panel opens no pause panel.
/// </summary>
[Collection(SharedDisplay.Name)]
public sealed class MissionFrontEndTests(XServer x, ITestOutputHelper output)
{
    private static readonly TimeSpan SceneWait = TimeSpan.FromSeconds(40);

    [SkippableFact]
    public void Keys_act_only_where_a_press_would_from_the_main_menu_to_level_1s_complete_panel()
    {
        Skip.If(x.Display is null, $"Mission front-end test skipped: {x.Problem}.");
        var player = XDoTool.Find(x.Display!);
        Skip.If(player is null, "Mission front-end test skipped: xdotool is not installed (apt-get install xdotool).");
        var (overlayText, loadingText) = WaitingTexts();
        var level = Level1Panels();

        // Level 1's money thief starts beaten, so the level completes two seconds after it opens, with its HUD
        // and pause button still on under the complete panel. (A level that completes at a story point hides
        // the HUD first, and Escape would find no pause button to reach even without the panel in its way.)
        var content = ShippedContent.Copy();
        try
        {
            ShippedContent.Change(content, "scenes/Simple.json",
                "{\"kind\": \"Enemy\", \"HealthBar\": \"/Canvas/HUD/EnemyBars/Level1/MoneyThief/Bar\"",
                "{\"kind\": \"Enemy\", \"Health\": 0, \"HealthBar\": \"/Canvas/HUD/EnemyBars/Level1/MoneyThief/Bar\"");
            // Offline, so no full-screen advert covers the game between the screens.
            using var game = new GameProcess(x.Display, new Dictionary<string, string>
            {
                ["DUSKRIDER_OFFLINE"] = "1",
                ["DUSKRIDER_CONTENT_DIR"] = content,
            });
            var screenshots = new OnDemandScreenshots(game, player!, SceneWait);
            try
            {
                // Each screen is played once its own screenshot is saved: its first, slow frames are over by then,
                // and a key pressed and let go within one frame would go unseen.
                Assert.Equal(["Splash", "Mainmenu"], Opened(game, 2));
                player!.Press(DesktopHost.Title, "Return");
                Assert.Equal("Mode Selection", Opened(game, 3)[^1]);

                player.Click(DesktopHost.Title, MenuButtons.CentreOf("Mode Selection", "Missionmode"));
                // The overlay says "Ad Loading!" from 0.2 s after the press until it goes at 2.2 s.
                Thread.Sleep(700);
                var waiting = screenshots.Take("Mode Selection");
                var cream = waiting.CountNear(overlayText.Rect, overlayText.Colour, 60);
                var amber = waiting.CountNear(loadingText.Rect, loadingText.Colour, 60);
                output.WriteLine($"Mode choice, waiting: {cream} pixels in the overlay text's colour, {amber} in the loading text's.");
                Assert.True(cream > 1000 && amber < 20, $"\"Ad Loading!\" should read above \"Loading...\": {cream} pixels in the overlay text's colour, {amber} in the loading text's.");
                player.Press(DesktopHost.Title, "Escape");
                Assert.Equal("VehiclesSelection", Opened(game, 4)[^1]);

                player.Click(DesktopHost.Title, MenuButtons.CentreOf("VehiclesSelection", "Play"));
                Thread.Sleep(300);
                player.Press(DesktopHost.Title, "Escape");
                player.Press(DesktopHost.Title, "Return");
                player.Press(DesktopHost.Title, "d");
                Assert.Equal("Level selection", Opened(game, 5)[^1]);
                // A page turn would have logged the new bike choice.
                Assert.DoesNotContain("1", game.Output);

                player.Click(DesktopHost.Title, MenuButtons.CentreOf("Level selection", "PlayLevel"));
                Assert.Equal("Simple", Opened(game, 6)[^1]);
                // Paused before the level completes (two seconds in), then RESTART: the copied overlay lives on into
                // the new level, and is still up when that level's own screenshot is saved a second later.
                player.Press(DesktopHost.Title, "Escape");
                player.Press(DesktopHost.Title, "r");
                Assert.Equal("Simple", Opened(game, 7)[^1]);
                var restarted = PngPixels.Read(ShotPath(game, "Simple"));
                cream = restarted.CountNear(overlayText.Rect, overlayText.Colour, 60);
                var orange = restarted.CountNear(level.ObjectiveOk.Rect, level.ObjectiveOk.Colour, 60);
                output.WriteLine($"After RESTART: {cream} pixels in the overlay text's colour, {orange} in the objective's OK button's.");
                Assert.True(cream > 1000 && orange < 20, $"\"Ad Loading!\" should read above the new level's objective panel: {cream} pixels in the overlay text's colour, {orange} in the OK button's.");

                var complete = screenshots.TakeUntil("Simple", p => p.CountNear(level.Next.Rect, level.Next.Colour, 40) > level.Next.Area / 2, "the complete panel's NEXT");
                player.Press(DesktopHost.Title, "Escape");
                // Nothing to wait for: a pause panel would be up a frame or two after the key.
                Thread.Sleep(600);
                var after = screenshots.Take("Simple");
                var changed = after.ShareDifferentFrom(complete, level.CompleteBox);
                output.WriteLine($"Escape on the complete panel changed {changed:P2} of its box.");
                Assert.True(changed < 0.01, $"Escape changed the complete panel: {changed:P1} of its box.");
                Assert.Equal(["Splash", "Mainmenu", "Mode Selection", "VehiclesSelection", "Level selection", "Simple", "Simple"], Opened(game, 7));
                // The level choice logs the opened-level count at error level; nothing else may show up there.
                Assert.All(game.StandardError.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries),
                    line => Assert.Matches(@"^ERROR: \d+$", line));
            }
            finally
            {
                output.WriteLine(game.Transcript());
            }
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    /// <summary>The scenes opened so far, once there are at least <paramref name="count"/> and the last one's screenshot is saved.</summary>
    private static List<string> Opened(GameProcess game, int count)
    {
        List<string> scenes = [.. game.WaitForLines("Scene: ", count, SceneWait).Select(l => l["Scene: ".Length..])];
        game.WaitForLines(ShotLine(game, scenes[^1]), scenes.Count(s => s == scenes[^1]), SceneWait);
        return scenes;
    }

    /// <summary>The screenshot saved a second after the scene opened (the last time, once <see cref="Opened"/> has seen it).</summary>
    private static string ShotPath(GameProcess game, string scene) => Path.Combine(game.ScreenshotFolder, scene + ".png");

    private static string ShotLine(GameProcess game, string scene) => "Screenshot: " + ShotPath(game, scene);

    /// <summary>Where and in what colour the overlay's text and the loading panel's text stand on the mode choice.</summary>
    private static (ShownColour Overlay, ShownColour Loading) WaitingTexts()
    {
        var screen = HeadlessHost.StartIn("Mode Selection", [typeof(gamemanager).Assembly]).World.Components.OfType<ModeSelection>().Single();
        return (Text(screen.intersitial, "Label"), Text(screen.LoadingPanal, "Text"));
    }

    /// <summary>Level 1's objective OK button, and its complete panel's NEXT button and the box that holds its title and buttons.</summary>
    private static (ShownColour ObjectiveOk, ShownColour Next, WidgetRect CompleteBox) Level1Panels()
    {
        var game = HeadlessHost.StartIn("Simple", [typeof(gamemanager).Assembly]).World.Components.OfType<GameController>().Single();
        var ok = game.InstructionPanel.FindChild("OK")!.GetComponent<Button>()!;
        var next = game.CompletePanal.FindChild("Next")!.GetComponent<Button>()!;
        var box = game.CompletePanal.FindChild("Box")!.GetComponent<Panel>()!;
        return (ShownColour.Of(ok, ok.Color), ShownColour.Of(next, next.Color), WidgetLayout.RectOf(box, MenuButtons.Window));
    }

    private static ShownColour Text(SceneObject holder, string child)
    {
        var label = holder.FindChild(child)!.GetComponent<TextLabel>()!;
        return ShownColour.Of(label, label.Color);
    }
}
