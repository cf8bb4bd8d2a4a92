/*
 * Checks how scene and prefab JSON becomes live objects, and how faulty JSON is reported. A test
 * writes its files through ContentFolder, opens them with Open, and then either reads the
 * diagnostics from Validate or builds a world with TestWorld.Create and inspects the objects.
 * Probe supplies a field of each kind to set, and Quorum supplies a rule of its own. Expected line
 * numbers count from 1 inside the raw string, so adding or moving a JSON line changes the expected
 * text.
 */
using System.Numerics;
using Duskrider.Platform.Scenes;

namespace Duskrider.Platform.Tests.Scenes;

public sealed class ContentLoaderTests
{
    /// <summary>
    /// The position in this list is the scene's index: Splash is 0 and Mainmenu is 1. Both files
    /// must exist for the list to open, which is why tests that care about one scene still write an
    /// empty other one. The trailing comma is accepted on purpose.
    /// </summary>
    private const string Index = """
        { "version": 1, "scenes": [
            { "name": "Splash", "file": "splash.json" },
            { "name": "Mainmenu", "file": "menu.json", "aliases": ["MainMenu"] },
        ] }
        """;

    /// <summary>
    /// Passing the test assembly is what lets the kinds "Probe" and "Quorum" in the JSON be found.
    /// </summary>
    private static ContentLibrary Open(ContentFolder folder) => ContentLibrary.Open(folder.Root, typeof(Probe).Assembly);

    [Fact]
    public void A_sound_scene_sets_every_kind_of_field_and_resolves_references_after_all_objects_exist()
    {
        // The prefab's Target is written as a path from its own root, "/Overlay/Label", which
        // matters once a copy is given another name.
        using var folder = new ContentFolder().Index(Index)
            .Scene("menu.json", "{ \"version\": 1, \"objects\": [] }")
            .Prefab("Overlay", """{ "name": "Overlay", "components": [ { "kind": "Probe", "Title": "ad", "Target": "/Overlay/Label" } ], "children": [ { "name": "Label" } ] }""")
            .Scene("splash.json", """
                // comments and trailing commas are allowed
                { "version": 1, "objects": [
                  { "name": "Menu", "id": "menu", "tag": "Player", "layer": 3, "position": [1, 2, 3], "rotation": [0, 90, 0],
                    "components": [ { "kind": "Probe", "Count": 7, "Speed": 1.5, "Title": "hi", "Offset": [0, 1, 0], "Mode": "Ride",
                      "Target": "/Late/Deep", "Other": "#late", "Spot": "./Seat", "Template": "prefab:Overlay", "hidden": 4,
                      "Records": [ { "Label": "bike", "Price": 300, "Item": "#late" }, { "Label": "car", "Locked": false } ],
                      "Group": ["#menu", "/Late"],
                      "Clicked": [ { "target": "#late", "component": "Probe", "method": "Hit", "arg": 5 } ] } ],
                    "children": [ { "name": "Seat", "active": false } ] },
                  { "name": "Late", "id": "late", "components": [ { "kind": "Probe" } ], "children": [ { "name": "Deep" } ] },
                  { "prefab": "Overlay", "name": "Copy", "position": [0, 5, 0], "overrides": { ".": { "Probe": { "Title": "changed" } } } },
                ] }
                """);
        var library = Open(folder);
        // Validate comes first so that a fault in the fixture shows up as a list of diagnostics
        // rather than as an exception from Create.
        Assert.Empty(library.Validate());

        using var world = TestWorld.Create(library);
        var menu = world.Find("/Menu")!;
        var probe = menu.GetComponent<Probe>()!;
        var late = world.Find("/Late")!;
        Assert.Equal(("Player", 3), (menu.Tag, menu.Layer));
        Assert.Equal(new Vector3(1, 2, 3), menu.Transform.Position);
        // The key "hidden" reaches a private field marked Saved, and the test reads it back
        // through the Hidden property.
        Assert.Equal((7, 1.5f, "hi", ProbeMode.Ride, 4), (probe.Count, probe.Speed, probe.Title, probe.Mode, probe.Hidden));
        // Menu is listed before Late, so this reference points forward; it can be filled in just
        // because resolving waits until the objects exist.
        Assert.Same(world.Find("/Late/Deep"), probe.Target);
        Assert.Same(late.GetComponent<Probe>(), probe.Other);
        Assert.Same(menu.FindChild("Seat")!.Transform, probe.Spot);
        Assert.False(menu.FindChild("Seat")!.ActiveSelf);
        Assert.True(probe.Template!.IsTemplate);
        Assert.Equal(["bike", "car"], probe.Records.Select(r => r.Label));
        // The first record leaves out Locked and keeps the class default of true, while the second
        // sets it to false. The second leaves out Price, which is not checked.
        Assert.Equal((300, true, false), (probe.Records[0].Price, probe.Records[0].Locked, probe.Records[1].Locked));
        Assert.Same(late, probe.Records[0].Item);
        Assert.Equal([menu, late], probe.Group);

        var copy = world.Find("/Copy")!;
        Assert.Equal("changed", copy.GetComponent<Probe>()!.Title);
        // The path said "/Overlay/Label", yet the root is now called Copy. The reference has to
        // lead to the copy's own Label and not to the template's.
        Assert.Same(copy.FindChild("Label"), copy.GetComponent<Probe>()!.Target);

        // Raising the event calls Hit with the argument 5 from content on Late's Probe, so the 5
        // lands in that object's Hits and not in the raiser's.
        probe.Clicked.Raise();
        Assert.Equal([5], late.GetComponent<Probe>()!.Hits);
    }

    [Fact]
    public void A_component_rule_is_checked_at_load_in_the_scene_and_in_its_prefabs()
    {
        using var folder = new ContentFolder().Index(Index)
            .Scene("menu.json", "{ \"version\": 1, \"objects\": [] }")
            .Prefab("Pair", """{ "name": "Pair", "components": [ { "kind": "Quorum", "Members": ["/Pair"] } ] }""")
            .Scene("splash.json", """
                { "version": 1, "objects": [
                  { "name": "Enough", "components": [ { "kind": "Quorum", "Members": ["/Enough", "/Short"] } ] },
                  { "name": "Short", "components": [ { "kind": "Quorum", "Members": ["/Enough"] } ] },
                  { "prefab": "Pair", "name": "Copy" },
                ] }
                """);
        var problems = Open(folder).Validate().Select(d => d.ToString()).ToList();
        Assert.Equal(
            ["scenes/splash.json:3: /Short Quorum.Members: needs at least 2 entries, has 1",
             "scenes/splash.json:4: /Copy Quorum.Members: needs at least 2 entries, has 1"],
            problems);
    }

    [Fact]
    public void Both_spellings_of_the_main_menu_open_it()
    {
        using var folder = new ContentFolder().Index(Index)
            .Scene("splash.json", "{ \"version\": 1, \"objects\": [] }")
            .Scene("menu.json", "{ \"version\": 1, \"objects\": [ { \"name\": \"Title\" } ] }");
        var library = Open(folder);
        Assert.Equal(1, library.IndexOf("Mainmenu"));
        Assert.Equal(1, library.IndexOf("MainMenu"));
        // Lookup is case-sensitive: the name and its alias differ by one capital and both give 1,
        // but a spelling that is not listed gives -1.
        Assert.Equal(-1, library.IndexOf("mainmenu"));
    }

    [Fact]
    public void Every_problem_of_a_file_is_reported_together_naming_file_object_component_and_field()
    {
        // Both faulty components sit on one object, so every diagnostic must share a file and an
        // object path and differ just in component or field.
        using var folder = new ContentFolder().Index(Index)
            .Scene("menu.json", "{ \"version\": 1, \"objects\": [] }")
            .Scene("splash.json", """
                { "version": 1, "objects": [
                  { "name": "Canvas", "children": [ { "name": "Button", "components": [
                    { "kind": "Nonsense" },
                    { "kind": "Probe", "Colour": 1, "Count": "seven", "Speed": 1.5, "Target": "/Nowhere", "Mode": "Fly",
                      "Template": "prefab:Missing",
                      "Clicked": [ { "target": "/Canvas/Button", "component": "Probe", "method": "Jump" },
                                   { "target": "/Canvas/Button", "component": "Probe", "method": "Hit", "arg": "five" } ] } ] } ] },
                ] }
                """);
        var library = Open(folder);
        var problems = library.Validate();

        Assert.All(problems, p => Assert.Equal("scenes/splash.json", p.File));
        Assert.All(problems, p => Assert.Equal("/Canvas/Button", p.ObjectPath));
        // An unknown kind has no field, so its entry is keyed by component name. ToDictionary
        // throws on a repeated key, so this also proves that no field is reported twice.
        var byField = problems.ToDictionary(p => p.Field ?? p.Component!, p => p.Message);
        Assert.Contains("unknown component kind \"Nonsense\"", byField["Nonsense"]);
        Assert.Contains("unknown field \"Colour\"", byField["Colour"]);
        Assert.Contains("wrong type", byField["Count"]);
        Assert.Contains("missing target", byField["Target"]);
        Assert.Contains("\"Fly\" is not a ProbeMode", byField["Mode"]);
        Assert.Contains("no prefab \"Missing\"", byField["Template"]);
        Assert.Contains("unknown operation", byField["Clicked[0]"]);
        Assert.Contains("wrong argument type", byField["Clicked[1]"]);
        // One each for the unknown kind, Colour, Count, Target, Mode, Template and the two Clicked
        // entries makes eight. The valid Speed adds nothing.
        Assert.Equal(8, problems.Count);

        // Building a world from the same content throws with the whole set, not just the first
        // problem.
        var error = Assert.Throws<ContentException>(() => TestWorld.Create(library));
        Assert.Equal(8, error.Diagnostics.Count);
        Assert.Contains("scenes/splash.json:4: /Canvas/Button Probe.Count:", error.Message);
    }

    [Fact]
    public void Broken_files_are_named_with_what_is_wrong()
    {
        // The splash text is cut off and cannot be parsed, while the menu text parses but breaks
        // three rules. Both files are reported in one pass, so a syntax error in one does not hide
        // the faults of the other.
        using var folder = new ContentFolder().Index(Index)
            .Scene("splash.json", "{ \"version\": 1, \"objects\": [ { \"name\": \"A\", } ")
            .Scene("menu.json", "{ \"version\": 2, \"objects\": [ { \"name\": \"A\", \"id\": \"x\" }, { \"name\": \"B\", \"id\": \"x\" }, { \"tag\": \"T\" } ] }");
        var problems = Open(folder).Validate();
        Assert.Contains(problems, p => p.File == "scenes/splash.json" && p.Message.StartsWith("not valid JSON"));
        Assert.Contains(problems, p => p.File == "scenes/menu.json" && p.Field == "version");
        // The second user of an id is the one blamed, and the message names the first, "/A".
        Assert.Contains(problems, p => p.ObjectPath == "/B" && p.Message.Contains("id \"x\" is already used by \"/A\""));
        Assert.Contains(problems, p => p.Field == "name" && p.Message.Contains("needs a \"name\""));
    }

    [Fact]
    public void A_scene_list_naming_a_missing_file_is_refused()
    {
        using var folder = new ContentFolder().Index("""{ "version": 1, "scenes": [ { "name": "Splash", "file": "gone.json" } ] }""");
        // A missing scene file stops Open itself, so there is no library to validate.
        var error = Assert.Throws<ContentException>(() => Open(folder));
        Assert.Contains("file \"gone.json\" is not in the scenes folder", error.Message);
    }
}
