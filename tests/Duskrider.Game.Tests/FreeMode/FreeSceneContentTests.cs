/*
 * Breaks one piece of FreeMode.json at a time in a copy of the content, then validates the library
 * opened on that copy and looks for a report with the expected file, line, object and field.
 */
using Duskrider.Game.Tests.scene;
using Duskrider.Platform.Scenes;

namespace Duskrider.Game.Tests.FreeMode;

public sealed class FreeSceneContentTests
{
    public static readonly TheoryData<string, string, string> Mutations = new()
    {
        { @", ""/Missions/Groups/Group8""", "", "scenes/FreeMode.json:14: /GameController GameControllerFreeMode.level: needs the 9 mission groups (entries 0 to 8), has 8" },
        { @"""AlertSystem"": ""/AlertSystem"", ", "", "scenes/FreeMode.json:6: /GameController GameControllerFreeMode.AlertSystem: " },
        { @"""offthispnl"": ""/Canvas/HUD/Prompts/Mission8Drop""", @"""offthispnl"": null", "scenes/FreeMode.json:33: /GameController enemycount.offthispnl: " },
    };

    [Theory]
    [MemberData(nameof(Mutations))]
    public void A_free_mode_scene_missing_what_its_controller_needs_is_refused_at_load_naming_the_field(string cut, string put, string report)
    {
        using var copy = new ContentCopy(File.ReadAllText(Path.Combine(ContentLocator.Find(), "settings.json")));
        var file = Path.Combine(copy.Root, "scenes", "FreeMode.json");
        var text = File.ReadAllText(file);
        // Replace leaves the text as it is when nothing matches, so a reworded scene file fails
        // here and not later as a missing report.
        Assert.Contains(cut, text);
        File.WriteAllText(file, text.Replace(cut, put, StringComparison.Ordinal));

        var problems = ContentLibrary.Open(copy.Root, GameHost.Assemblies).Validate().Select(d => d.ToString()).ToList();
        // Only the start is compared: two of the expected reports stop after the field's colon,
        // leaving the wording behind it free.
        Assert.Contains(problems, p => p.StartsWith(report, StringComparison.Ordinal));
    }
}
