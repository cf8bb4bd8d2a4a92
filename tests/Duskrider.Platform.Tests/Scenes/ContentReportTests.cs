/*
 * Pins the exact wording and place of loader diagnostics. Three sound texts, Index, Splash and
 * Panel, form a baseline that gives an empty report; the theory changes one piece of one text and
 * expects exactly one line back. Report writes the texts to a ContentFolder and returns the
 * diagnostics as strings, whether they come from Validate or from a ContentException. The
 * remaining tests cover how a prefab's fault spreads to the scenes using it and how a prefab loop
 * is reported.
 */
using Duskrider.Platform.Scenes;

namespace Duskrider.Platform.Tests.Scenes;

/// <summary>Each kind of broken content gives one report line that names the file, the line, the object, the component and the field.</summary>
public sealed class ContentReportTests
{
    private const string Index = """
        { "version": 1, "scenes": [
            { "name": "Splash", "file": "splash.json" },
            { "name": "Menu", "file": "menu.json" }
        ] }
        """;

    private const string Splash = """
        { "version": 1, "objects": [
          { "name": "Canvas", "children": [
            { "name": "Back", "components": [ { "kind": "Gauge",
              "Target": "/Canvas",
              "Offset": [0, 10],
              "Size": [120, 40],
              "Volume": 0.5,
              "Seconds": 3,
              "Marks": ["/Canvas"],
              "Next": "Menu" } ] } ] },
          { "prefab": "Panel", "name": "Loading" },
          { "prefab": "Panel", "name": "Loading2" },
          { "name": "Watcher", "components": [ { "kind": "Gauge", "Target": "/Loading/Label", "Extra": "prefab:Panel" } ] }
        ] }
        """;

    private const string Panel = """
        { "name": "Panel",
          "components": [ { "kind": "Gauge", "Target": "./Label" } ],
          "children": [ { "name": "Label" } ] }
        """;

    public static TheoryData<string, string, string, string> Mutations => new()
    {
        { "splash.json", "\"Target\": \"/Canvas\",", "", "scenes/splash.json:3: /Canvas/Back Gauge.Target: required but not set: give it a reference to an object (\"#id\" or \"/Path\")" },
        { "splash.json", "\"Marks\": [\"/Canvas\"]", "\"Marks\": [null]", "scenes/splash.json:9: /Canvas/Back Gauge.Marks[0]: required but not set: give it a reference to an object (\"#id\" or \"/Path\")" },
        { "splash.json", "[0, 10]", "[0, 1e400]", "scenes/splash.json:5: /Canvas/Back Gauge.Offset: 1e400 is not a finite number (numbers here go up to about 3.4e38 either way)" },
        { "splash.json", "\"Volume\": 0.5", "\"Volume\": 1e39", "scenes/splash.json:7: /Canvas/Back Gauge.Volume: 1e39 is not a finite number (numbers here go up to about 3.4e38 either way)" },
        { "splash.json", "[120, 40]", "[120, -40]", "scenes/splash.json:6: /Canvas/Back Gauge.Size: -40 is out of range: must be above 0 on every axis" },
        { "splash.json", "[120, 40]", "[0, 40]", "scenes/splash.json:6: /Canvas/Back Gauge.Size: 0 is out of range: must be above 0 on every axis" },
        { "splash.json", "\"Volume\": 0.5", "\"Volume\": 1.5", "scenes/splash.json:7: /Canvas/Back Gauge.Volume: 1.5 is out of range: must be 0 to 1" },
        { "splash.json", "\"Seconds\": 3", "\"Seconds\": -1", "scenes/splash.json:8: /Canvas/Back Gauge.Seconds: -1 is out of range: must be 0 or more" },
        { "splash.json", "\"Next\": \"Menu\"", "\"Next\": \"Credits\"", "scenes/splash.json:10: /Canvas/Back Gauge.Next: scene \"Credits\" is not in the scene list (listed: \"Splash\", \"Menu\")" },
        { "splash.json", "{ \"version\": 1,", "{ \"version\": 1.5,", "scenes/splash.json:1: version: \"version\" must be 1" },
        { "splash.json", "\"Seconds\": 3,", "\"Seconds\": 3,,", "scenes/splash.json:8: not valid JSON: " },
        { "index.json", "{ \"version\": 1,", "{ \"version\": 1.5,", "scenes/index.json:1: version: \"version\" must be 1" },
        { "index.json", "{ \"name\": \"Menu\", \"file\": \"menu.json\" }", "\"Menu\"", "scenes/index.json:3: scenes[1]: each scene must be an object with \"name\" and \"file\", got a string" },
        // A broken prefab is reported once, first, and its copies and the references into them add nothing.
        { "Panel.json", "\"kind\": \"Gauge\"", "\"kind\": \"Gage\"", "prefabs/Panel.json:2: /Panel Gage: unknown component kind \"Gage\"" },
        { "Panel.json", "\"children\": [", "\"children\": [[", "prefabs/Panel.json:3: not valid JSON: " },
        { "Panel.json", "\"./Label\"", "\"./Labl\"", "prefabs/Panel.json:2: /Panel Gauge.Target: missing target: \"/Panel\" has no child \"Labl\" (in \"./Labl\")" },
    };

    [Theory, MemberData(nameof(Mutations))]
    public void A_mutation_gives_one_line_naming_where_it_is(string file, string find, string replace, string expected)
    {
        var files = new Dictionary<string, string> { ["index.json"] = Index, ["splash.json"] = Splash, ["Panel.json"] = Panel };
        // Without this check a search text that no longer matches would leave the file unchanged,
        // and the failure would look like a missing diagnostic. Replace changes every match, so
        // the search text should occur once in the file.
        Assert.Contains(find, files[file]);
        files[file] = files[file].Replace(find, replace, StringComparison.Ordinal);

        // Syntax errors are given as the JSON reader words them, after the place.
        Assert.StartsWith(expected, Assert.Single(Report(files)));
    }

    /// <summary>
    /// The baseline for the theory: because the unchanged texts report nothing, a line seen there
    /// must come from the mutation.
    /// </summary>
    [Fact]
    public void The_sound_fixture_has_nothing_to_report() =>
        Assert.Empty(Report(new Dictionary<string, string> { ["index.json"] = Index, ["splash.json"] = Splash, ["Panel.json"] = Panel }));

    [Fact]
    public void A_broken_prefab_comes_first_and_once_and_fails_every_scene_that_uses_it()
    {
        // Two separate faults are planted: a misspelt kind in the prefab and a negative Seconds in
        // the splash scene. The menu scene has no fault of its own but uses the prefab.
        using var folder = new ContentFolder().Index(Index)
            .Prefab("Panel", Panel.Replace("\"kind\": \"Gauge\"", "\"kind\": \"Gage\"", StringComparison.Ordinal))
            .Scene("splash.json", Splash.Replace("\"Seconds\": 3", "\"Seconds\": -3", StringComparison.Ordinal))
            .Scene("menu.json", """{ "version": 1, "objects": [ { "prefab": "Panel", "name": "Again" } ] }""");
        var library = ContentLibrary.Open(folder.Root, typeof(Gauge).Assembly);

        var report = library.Validate().Select(d => d.ToString()).ToList();

        // Panel is placed three times across the two scenes, yet its fault counts once, giving two
        // lines with the prefab's in front.
        Assert.Equal(2, report.Count);
        Assert.StartsWith("prefabs/Panel.json:2:", report[0]);
        Assert.StartsWith("scenes/splash.json:8:", report[1]);
        // Index 1 is the menu. Asking for its templates fails because of the prefab, and the
        // splash scene's unrelated fault is not in the exception.
        var menu = Assert.Throws<ContentException>(() => library.SceneTemplates(1));
        Assert.StartsWith("prefabs/Panel.json:2:", Assert.Single(menu.Diagnostics).ToString());
    }

    [Fact]
    public void A_prefab_that_contains_itself_is_reported_where_the_loop_closes()
    {
        using var folder = new ContentFolder().Index(Index)
            .Prefab("Panel", """{ "name": "Panel", "children": [ { "prefab": "Inner" } ] }""")
            .Prefab("Inner", """
                { "name": "Inner",
                  "children": [ { "prefab": "Panel", "name": "Loop" } ] }
                """)
            .Scene("splash.json", """{ "version": 1, "objects": [ { "prefab": "Panel", "name": "Loading" } ] }""")
            .Scene("menu.json", """{ "version": 1, "objects": [] }""");

        Assert.Equal(["prefabs/Inner.json:2: /Inner/Loop prefab: prefab \"Panel\" contains itself"],
            ContentLibrary.Open(folder.Root, typeof(Gauge).Assembly).Validate().Select(d => d.ToString()));
    }

    private static List<string> Report(Dictionary<string, string> files)
    {
        // An empty menu scene is written because the index lists it, and a listed file that is
        // missing is refused.
        using var folder = new ContentFolder().Index(files["index.json"]).Scene("splash.json", files["splash.json"])
            .Scene("menu.json", """{ "version": 1, "objects": [] }""").Prefab("Panel", files["Panel.json"]);
        try
        {
            // The spread fills the list before the method leaves, so the strings are ready when
            // the folder is deleted.
            return [.. ContentLibrary.Open(folder.Root, typeof(Gauge).Assembly).Validate().Select(d => d.ToString())];
        }
        catch (ContentException e)
        {
            // A fault that prevents the library from opening arrives as an exception; flattening
            // it lets the caller compare both routes the same way.
            return [.. e.Diagnostics.Select(d => d.ToString())];
        }
    }
}
