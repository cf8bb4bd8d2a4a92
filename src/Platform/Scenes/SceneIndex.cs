using System.Text.Json;

namespace Duskrider.Platform.Scenes;

/// <summary>The scene list in content/scenes/index.json, in build order.</summary>
public sealed class SceneIndex
{
    public const int FormatVersion = 1;
    private const string DisplayName = "scenes/index.json";

    private SceneIndex(IReadOnlyList<SceneEntry> entries) => Entries = entries;

    public IReadOnlyList<SceneEntry> Entries { get; }

    public int IndexOf(string name)
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Name == name || Entries[i].Aliases.Contains(name))
                return i;
        }
        return -1;
    }

    public static SceneIndex Read(string scenesFolder)
    {
        var diagnostics = new List<ContentDiagnostic>();
        using var document = JsonContent.Parse(Path.Combine(scenesFolder, "index.json"), DisplayName, diagnostics);
        var entries = new List<SceneEntry>();
        if (document is not null)
            ReadEntries(document.RootElement, scenesFolder, entries, diagnostics);
        if (diagnostics.Count > 0)
            throw new ContentException(diagnostics);
        return new SceneIndex(entries);
    }

    private static void ReadEntries(JsonElement root, string folder, List<SceneEntry> entries, List<ContentDiagnostic> diagnostics)
    {
        void Problem(string message) => diagnostics.Add(new ContentDiagnostic(DisplayName, "", null, null, message));

        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || version.GetInt32() != FormatVersion)
            Problem($"\"version\" must be {FormatVersion}");
        if (!root.TryGetProperty("scenes", out var scenes) || scenes.ValueKind != JsonValueKind.Array)
        {
            Problem("\"scenes\" must be an array of { \"name\", \"file\", \"aliases\" }");
            return;
        }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var scene in scenes.EnumerateArray())
        {
            var name = scene.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : null;
            var file = scene.TryGetProperty("file", out var f) && f.ValueKind == JsonValueKind.String ? f.GetString()! : null;
            var aliases = scene.TryGetProperty("aliases", out var a) && a.ValueKind == JsonValueKind.Array
                ? a.EnumerateArray().Where(x => x.ValueKind == JsonValueKind.String).Select(x => x.GetString()!).ToList()
                : [];
            if (name is null || file is null)
            {
                Problem($"scene {entries.Count} needs \"name\" and \"file\" strings");
                continue;
            }
            if (file.IndexOfAny(['/', '\\']) >= 0 || !File.Exists(Path.Combine(folder, file)))
                Problem($"scene \"{name}\": file \"{file}\" is not in the scenes folder");
            foreach (var alias in aliases.Prepend(name))
            {
                if (!seen.Add(alias))
                    Problem($"scene name \"{alias}\" is used twice");
            }
            entries.Add(new SceneEntry(name, aliases, file));
        }
        if (entries.Count == 0)
            Problem("the scene list is empty; scene 0 opens at start");
    }
}
