/*
 * Resolves the folder that holds scenes/index.json, taking the environment variable when it is set
 * and otherwise walking up from the program's base directory. A folder without that index is not
 * accepted either way, and running out of candidates ends in DirectoryNotFoundException.
 */
namespace Duskrider.Platform.Scenes;

/// <summary>Finds the content folder: $DUSKRIDER_CONTENT_DIR, else the nearest "content" folder above the program.</summary>
public static class ContentLocator
{
    public static string Find()
    {
        var configured = Environment.GetEnvironmentVariable("DUSKRIDER_CONTENT_DIR");
        if (!string.IsNullOrEmpty(configured))
        {
            // A configured folder without the index throws instead of falling back to the search,
            // so a mistyped variable cannot quietly load other content.
            return File.Exists(Path.Combine(configured, "scenes", "index.json"))
                ? Path.GetFullPath(configured)
                : throw new DirectoryNotFoundException($"DUSKRIDER_CONTENT_DIR is \"{configured}\", which has no scenes/index.json.");
        }
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "scenes", "index.json")))
                return candidate;
        }
        throw new DirectoryNotFoundException($"No content folder (with scenes/index.json) above {AppContext.BaseDirectory}; set DUSKRIDER_CONTENT_DIR.");
    }
}
