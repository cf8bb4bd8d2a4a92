using System.Text.RegularExpressions;
using Duskrider.Game.Tests.scene;
using Duskrider.Platform.Scenes;

namespace Duskrider.Game.Tests.FreeMode;

public sealed partial class FreeSceneContentTests
{
    [Fact]
    public void A_free_mode_scene_with_fewer_than_nine_mission_groups_is_refused_at_load_naming_the_field()
    {
        using var copy = new ContentCopy(File.ReadAllText(Path.Combine(ContentLocator.Find(), "settings.json")));
        var file = Path.Combine(copy.Root, "scenes", "FreeMode.json");
        var text = File.ReadAllText(file);
        File.WriteAllText(file, GroupEight().Replace(text, "", 1));

        var problems = ContentLibrary.Open(copy.Root, GameHost.Assemblies).Validate().Select(d => d.ToString()).ToList();
        Assert.Contains("scenes/FreeMode.json: /GameController GameControllerFreeMode.level: needs the 9 mission groups (entries 0 to 8), has 8", problems);
    }

    [GeneratedRegex(@", ""/Missions/Groups/Group8""")]
    private static partial Regex GroupEight();
}
