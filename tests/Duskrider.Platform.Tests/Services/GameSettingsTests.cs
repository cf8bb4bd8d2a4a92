/*
 * Checks how GameSettings reads settings.json from a folder and how it reports trouble. Each test
 * gets its own temporary folder, which LoadWith fills with a file before loading and Dispose
 * deletes. A missing key or file surfaces as KeyNotFoundException on Get, while malformed content
 * already fails in Load with ContentException.
 */
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Services;

namespace Duskrider.Platform.Tests.Services;

public sealed class GameSettingsTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "duskrider-settings-" + Guid.NewGuid().ToString("N"));

    public GameSettingsTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    private GameSettings LoadWith(string json)
    {
        File.WriteAllText(Path.Combine(root, "settings.json"), json);
        return GameSettings.Load(root);
    }

    [Fact]
    public void Settings_are_read_by_key_and_a_missing_key_names_the_file_and_the_key()
    {
        // The comment line and the trailing comma are deliberate: strict JSON refuses both, and
        // the loader must accept them.
        var settings = LoadWith("""
            // hosts for the web pages
            { "storeHost": "store.example.com", "privacyHost": "privacy.example.com", }
            """);
        Assert.Equal("store.example.com", settings.Get("storeHost"));
        Assert.True(settings.TryGet("privacyHost", out var privacy));
        Assert.Equal("privacy.example.com", privacy);

        var error = Assert.Throws<KeyNotFoundException>(() => settings.Get("privacyDocumentId"));
        Assert.Contains("Setting \"privacyDocumentId\" is missing from settings.json", error.Message);
        Assert.Contains("\"storeHost\"", error.Message);
    }

    [Fact]
    public void Without_a_file_every_key_is_missing_and_the_error_says_the_file_is_absent()
    {
        // The constructor makes the folder but no file, so Load itself succeeds and only Get
        // throws.
        var error = Assert.Throws<KeyNotFoundException>(() => GameSettings.Load(root).Get("storeHost"));
        Assert.Contains("settings.json (missing at", error.Message);
        Assert.Contains("\"storeHost\"", error.Message);
        Assert.Throws<KeyNotFoundException>(() => GameSettings.Empty.Get("storeHost"));
    }

    [Theory]
    [InlineData("""{ "storeHost": 443 }""", "storeHost")]
    [InlineData("""[ "storeHost" ]""", null)]
    [InlineData("""{ "storeHost": """, null)]
    public void A_broken_file_is_refused_naming_the_file_and_the_setting(string json, string? field)
    {
        // A number where text is expected can be pinned to its key. An array root or JSON cut
        // short belongs to no setting, so the field is null.
        var error = Assert.Throws<ContentException>(() => LoadWith(json));
        var problem = Assert.Single(error.Diagnostics);
        Assert.Equal(("settings.json", field), (problem.File, problem.Field));
    }
}
