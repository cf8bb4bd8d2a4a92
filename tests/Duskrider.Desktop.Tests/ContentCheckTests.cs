/*
 * Starts the built game on a faulty content folder and checks its exit code and what it wrote to
 * standard error. Each test makes its own temporary folder, names it in DUSKRIDER_CONTENT_DIR and
 * passes no display, so the tests need no X server. One test writes a tiny content set with two
 * faults; the other spoils a copy of the shipped content in one place per row of Mutations. The
 * game is disposed as the try block ends, before finally deletes the folder it was given.
 */
namespace Duskrider.Desktop.Tests;

/// <summary>Content that cannot run stops the game before its window opens, with the whole report.</summary>
public sealed class ContentCheckTests
{
    [Fact]
    public void Broken_content_exits_with_the_report_and_opens_no_scene()
    {
        var content = Directory.CreateTempSubdirectory("duskrider-broken-content-").FullName;
        try
        {
            var scenes = Directory.CreateDirectory(Path.Combine(content, "scenes")).FullName;
            File.WriteAllText(Path.Combine(scenes, "index.json"), """{ "version": 1, "scenes": [ { "name": "Splash", "file": "Splash.json" } ] }""");
            // Two separate faults, an unknown component kind and a misspelt property, so the
            // asserts below can tell that the report goes on after the first one.
            File.WriteAllText(Path.Combine(scenes, "Splash.json"), """
                { "version": 1, "objects": [
                  { "name": "Logo", "components": [ { "kind": "NoSuchWidget" } ] },
                  { "name": "Title", "components": [ { "kind": "TextLabel", "Txt": "typo" } ] } ] }
                """);
            using var game = new GameProcess(display: null, new Dictionary<string, string> { ["DUSKRIDER_CONTENT_DIR"] = content });

            // WaitForExit also waits for the redirected streams to end, so standard error and
            // output are complete for the asserts that follow.
            Assert.Equal(Program.ContentError, game.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Contains("scenes/Splash.json", game.StandardError);
            Assert.Contains("NoSuchWidget", game.StandardError);
            Assert.Contains("Txt", game.StandardError);
            // The launch tests wait for this same prefix as the sign that a scene has opened; here
            // it must not appear.
            Assert.DoesNotContain(game.Output, line => line.StartsWith("Scene:", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    /// <summary>One change to the shipped content, and the report line it must give (the first line, where <c>first</c>).</summary>
    public static TheoryData<string, string, string, string, bool> Mutations => new()
    {
        { "scenes/index.json", "{ \"name\": \"Mainmenu\", \"file\": \"Mainmenu.json\", \"aliases\": [\"MainMenu\"] },", "",
            "scenes/index.json:4: Splash.MainMenuScene: scene \"Mainmenu\" is loaded by the code but is not in the scene list", false },
        { "scenes/index.json", "{ \"name\": \"Mode Selection\", \"file\": \"ModeSelection.json\" },", "",
            "scenes/index.json:4: Mainmenu.ModeChoiceScene: scene \"Mode Selection\" is loaded by the code but is not in the scene list", false },
        { "scenes/index.json", "\"version\": 1,", "\"version\": 1.5,", "scenes/index.json:3: version: \"version\" must be 1", true },
        { "scenes/Simple.json", "\"playerhealth\": \"/Canvas/HUD/Health/Bar\",", "",
            "scenes/Simple.json:7: /GameController GameController.playerhealth: required but not set: give it a reference to a Slider", true },
        { "scenes/Simple.json", "hideout\", \"time\": 300", "hideout\", \"time\": -5",
            "scenes/Simple.json:41: /GameController GameController.levels[0].time: -5 is out of range: must be above 0", true },
        { "scenes/ModeSelection.json", "\"Offset\": [32, -28]", "\"Offset\": [32, 1e400]",
            "scenes/ModeSelection.json:173: /Canvas/Back Button.Offset: 1e400 is not a finite number", true },
        { "scenes/Mainmenu.json", "\"Volume\": 0.8", "\"Volume\": 2",
            "scenes/Mainmenu.json:8: /Music AudioSource.Volume: 2 is out of range: must be 0 to 1", true },
        { "prefabs/LoadingPanel.json", "\"Size\": [360, 6]", "\"Size\": [360, -6]",
            "prefabs/LoadingPanel.json:36: /LoadingPanel/Bar Panel.Size: -6 is out of range: must be above 0 on every axis", true },
        { "prefabs/LoadingPanel.json", "\"FontSize\": 64,", "\"FontSize\": 64,,", "prefabs/LoadingPanel.json:27: not valid JSON: ", true },
    };

    [Theory, MemberData(nameof(Mutations))]
    public void A_mutation_of_the_shipped_content_exits_2_with_a_line_naming_where_it_is(string file, string find, string replace, string line, bool first)
    {
        var content = ShippedContent.Copy();
        try
        {
            var path = Path.Combine(content, file);
            var text = File.ReadAllText(path);
            // Replace does nothing when the text is absent, so a row that no longer matches the
            // shipped content fails here and not later as a missing report line.
            Assert.Contains(find, text);
            // The rows' texts hold no line break, so even an empty replacement leaves the line
            // numbers after it as they were, and the expected numbers can be read off the shipped
            // file.
            File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));
            using var game = new GameProcess(display: null, new Dictionary<string, string> { ["DUSKRIDER_CONTENT_DIR"] = content });

            Assert.Equal(Program.ContentError, game.WaitForExit(TimeSpan.FromSeconds(60)));
            // Drops the first line of standard error, then indentation and blank lines, so
            // report[0] is the first entry after that line.
            var report = game.StandardError.Split(Environment.NewLine).Skip(1).Select(l => l.Trim()).Where(l => l.Length > 0).ToList();
            // Compares only the start, since an expected line may stop early: the row with the
            // doubled comma ends at "not valid JSON: ".
            Assert.Contains(report, l => l.StartsWith(line, StringComparison.Ordinal));
            // The two rows that take a scene out of the index pass false, so their line may stand
            // anywhere in the report.
            if (first)
                Assert.StartsWith(line, report[0]);
            // A line starting with "at " would be a stack trace frame, its indentation already
            // trimmed above.
            Assert.DoesNotContain(report, l => l.Contains("no prefab", StringComparison.Ordinal) || l.StartsWith("at ", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
