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
            File.WriteAllText(Path.Combine(scenes, "Splash.json"), """
                { "version": 1, "objects": [
                  { "name": "Logo", "components": [ { "kind": "NoSuchWidget" } ] },
                  { "name": "Title", "components": [ { "kind": "TextLabel", "Txt": "typo" } ] } ] }
                """);
            using var game = new GameProcess(display: null, new Dictionary<string, string> { ["DUSKRIDER_CONTENT_DIR"] = content });

            Assert.Equal(Program.ContentError, game.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Contains("scenes/Splash.json", game.StandardError);
            Assert.Contains("NoSuchWidget", game.StandardError);
            Assert.Contains("Txt", game.StandardError);
            Assert.DoesNotContain(game.Output, line => line.StartsWith("Scene:", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
