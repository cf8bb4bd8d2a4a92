/*
 * Reads the JSON scene list and answers which scene a name or alias opens. Read parses the file,
 * hands its root to ReadEntries to be checked entry by entry, and gathers the problems of both
 * steps in one list. An index comes back only when that list is empty; otherwise a
 * ContentException carries the whole list, so one run shows more than the first mistake. Lookups
 * then go through IndexOf, whose result is the scene's position in file order.
 */
using System.Text.Json;

namespace Duskrider.Platform.Scenes;

/// <summary>
/// The scene list in content/scenes/index.json, in build order.
/// </summary>
public sealed class SceneIndex
{
    public const int FormatVersion = 1;
    public const string DisplayName = "scenes/index.json";

    private SceneIndex(IReadOnlyList<SceneEntry> entries, int line)
    {
        Entries = entries;
        Line = line;
    }

    public IReadOnlyList<SceneEntry> Entries { get; }

    /// <summary>The line of the "scenes" array, where a report about the list as a whole points.</summary>
    public int Line { get; }

    /// <summary>
    /// Scans in list order and compares names and aliases exactly, case included; -1 means no entry
    /// matches. Reading rejects a name used twice, so at most one entry can match.
    /// </summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Name == name || Entries[i].Aliases.Contains(name))
                return i;
        }
        return -1;
    }

    /// <summary>Whether asking for the scene opens one: it is listed, by name or alias.</summary>
    public bool IsKnown(string name) => IndexOf(name) >= 0;

    /// <summary>The listed names, for a report that a name is missing.</summary>
    public string Describe() =>
        "listed: " + string.Join(", ", Entries.SelectMany(e => e.Aliases.Prepend(e.Name)).Select(n => $"\"{n}\""));

    public static SceneIndex Read(string scenesFolder)
    {
        var diagnostics = new List<ContentDiagnostic>();
        using var file = ContentFile.Parse(Path.Combine(scenesFolder, "index.json"), DisplayName, diagnostics);
        var entries = new List<SceneEntry>();
        var line = 0;
        if (file is not null)
            line = ReadEntries(file, scenesFolder, entries, diagnostics);
        // Checked only after the entries are read, so parse and list problems are thrown together.
        if (diagnostics.Count > 0)
            throw new ContentException(diagnostics);
        return new SceneIndex(entries, line);
    }

    private static int ReadEntries(ContentFile file, string folder, List<SceneEntry> entries, List<ContentDiagnostic> diagnostics)
    {
        void Problem(JsonElement at, string? field, string message) => diagnostics.Add(file.Problem(at, "", null, field, message));

        var root = file.Root;
        if (root.ValueKind != JsonValueKind.Object)
        {
            Problem(root, null, "the scene list must be a JSON object with \"version\" and \"scenes\"");
            return 0;
        }
        // A wrong version is noted without returning, so the scenes are still checked. When the
        // property is absent, version is left Undefined and has no place in the file, so the
        // problem points at the root instead.
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v) || v != FormatVersion)
            Problem(version.ValueKind == JsonValueKind.Undefined ? root : version, "version", $"\"version\" must be {FormatVersion}");
        if (!root.TryGetProperty("scenes", out var scenes) || scenes.ValueKind != JsonValueKind.Array)
        {
            Problem(scenes.ValueKind == JsonValueKind.Undefined ? root : scenes, "scenes", "\"scenes\" must be an array of { \"name\", \"file\", \"aliases\" }");
            return 0;
        }
        // Names and aliases share this one set across the list: an alias equal to another scene's
        // name, or to its own, counts as used twice.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var scene in scenes.EnumerateArray())
        {
            var at = $"scenes[{entries.Count}]";
            if (scene.ValueKind != JsonValueKind.Object)
            {
                Problem(scene, at, $"each scene must be an object with \"name\" and \"file\", got {JsonContent.Describe(scene.ValueKind)}");
                continue;
            }
            var name = scene.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : null;
            var sceneFile = scene.TryGetProperty("file", out var f) && f.ValueKind == JsonValueKind.String ? f.GetString()! : null;
            // Aliases are optional: a missing or non-array value gives an empty list, and items
            // that are not strings are left out.
            var aliases = scene.TryGetProperty("aliases", out var a) && a.ValueKind == JsonValueKind.Array
                ? a.EnumerateArray().Where(x => x.ValueKind == JsonValueKind.String).Select(x => x.GetString()!).ToList()
                : [];
            if (name is null || sceneFile is null)
            {
                Problem(scene, at, $"scene {entries.Count} needs \"name\" and \"file\" strings");
                continue;
            }
            // The file must be a bare name directly in the scenes folder, so "sub/a.json" is
            // refused even if it exists. Reading goes on, so this scene's names still take part in
            // the duplicate check.
            if (sceneFile.IndexOfAny(['/', '\\']) >= 0 || !File.Exists(Path.Combine(folder, sceneFile)))
                Problem(f, at, $"scene \"{name}\": file \"{sceneFile}\" is not in the scenes folder");
            foreach (var alias in aliases.Prepend(name))
            {
                if (!seen.Add(alias))
                    Problem(scene, at, $"scene name \"{alias}\" is used twice");
            }
            entries.Add(new SceneEntry(name, aliases, sceneFile));
        }
        if (entries.Count == 0)
            Problem(scenes, "scenes", "the scene list is empty; scene 0 opens at start");
        return file.LineOf(scenes);
    }
}
