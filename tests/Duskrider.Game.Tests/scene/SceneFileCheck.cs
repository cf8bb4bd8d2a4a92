using Duskrider.Platform.Scenes;

namespace Duskrider.Game.Tests.scene;

/// <summary>Loads one scene file of the given objects from a throwaway content folder and reports what is wrong.</summary>
internal static class SceneFileCheck
{
    public static IReadOnlyList<string> Problems(string objectsJson)
    {
        var root = Directory.CreateTempSubdirectory("duskrider-check-").FullName;
        try
        {
            var scenes = Directory.CreateDirectory(Path.Combine(root, "scenes")).FullName;
            File.WriteAllText(Path.Combine(scenes, "index.json"), """{ "version": 1, "scenes": [ { "name": "Check", "file": "check.json" } ] }""");
            File.WriteAllText(Path.Combine(scenes, "check.json"), $$"""{ "version": 1, "objects": {{objectsJson}} }""");
            // The game's own scene names are not in this one-scene list: only the file's problems count here.
            return [.. ContentLibrary.Open(root, GameHost.Assemblies).Validate().Select(d => d.ToString())
                .Where(line => line.StartsWith("scenes/check.json", StringComparison.Ordinal))];
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
