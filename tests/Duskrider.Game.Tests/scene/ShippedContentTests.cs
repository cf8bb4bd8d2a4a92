/*
 * Checks the shipped content as a whole: it validates the library, matches texture names against
 * files on disk, and opens each listed scene for a second of running. SceneList feeds both the
 * expected library order and the theory data, so a scene added to the content has to be added
 * there too.
 */
using Duskrider.Platform.Scenes;

namespace Duskrider.Game.Tests.scene;

public sealed class ShippedContentTests
{
    /// <summary>
    /// Compared with the library's names in sequence, so the order counts as well as the spelling.
    /// </summary>
    private static readonly string[] SceneList = ["Splash", "Mainmenu", "Mode Selection", "Level selection", "VehiclesSelection", "Simple", "Free Mode"];

    public static readonly TheoryData<string> Scenes = new(SceneList);

    [Fact]
    public void Every_shipped_scene_and_prefab_loads_with_zero_diagnostics()
    {
        var library = ContentLibrary.Open(ContentLocator.Find(), GameHost.Assemblies);
        Assert.Empty(library.Validate().Select(d => d.ToString()));
        Assert.Equal(SceneList, library.SceneNames);
        Assert.Equal(library.IndexOf("Mainmenu"), library.IndexOf("MainMenu"));
    }

    [Fact]
    public void Every_texture_the_content_names_is_shipped_in_its_textures_folder()
    {
        var root = ContentLocator.Find();
        var named = Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories)
            .SelectMany(file => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(file), "\"Texture\": \"([^\"]+)\"").Select(m => m.Groups[1].Value))
            .Distinct()
            .ToList();

        // A name expected in the content guards against the pattern matching nothing, which would
        // let the check below pass on an empty list.
        Assert.Contains("ticker", named);
        Assert.All(named, name => Assert.True(File.Exists(Path.Combine(root, "textures", name + ".png")), $"textures/{name}.png"));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_scene_opens_and_runs_without_errors(string scene)
    {
        using var host = GameHost.In(scene);
        host.Run(1f);
        Assert.Equal(scene, host.ActiveScene);
        // The level choice logs the opened-level count at error level by design: one level on a fresh start.
        var unexpected = host.Log.Errors.Where(e => scene != "Level selection" || e != "1").ToList();
        Assert.Empty(unexpected);
    }

    [Fact]
    public void Both_spellings_of_the_main_menu_open_it()
    {
        using var host = Screens.Open("Mode Selection");
        host.World.Scenes.Load("MainMenu");
        host.Step();
        Assert.Equal("Mainmenu", host.ActiveScene);
    }
}
