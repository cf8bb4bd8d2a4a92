using Duskrider.Platform.Core;

namespace Duskrider.Platform.Scenes;

/// <summary>
/// Prefabs from content/prefabs: one object per file, named after the file. Each is read the first time
/// it is asked for and kept as a template that never runs.
/// </summary>
public sealed class PrefabLibrary
{
    private readonly string folder;
    private readonly ComponentKinds kinds;
    private readonly Dictionary<string, SceneObject?> loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> loading = new(StringComparer.Ordinal);
    private readonly List<ContentDiagnostic> diagnostics = [];

    public PrefabLibrary(string folder, ComponentKinds kinds)
    {
        this.folder = folder;
        this.kinds = kinds;
    }

    public IReadOnlyList<ContentDiagnostic> Diagnostics => diagnostics;

    public IEnumerable<string> Names => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).Order(StringComparer.Ordinal)
        : [];

    /// <summary>The prefab's template, or null when it is missing, broken or part of a cycle.</summary>
    public SceneObject? Find(string name)
    {
        if (loaded.TryGetValue(name, out var known))
            return known;
        var display = $"prefabs/{name}.json";
        if (!loading.Add(name))
        {
            diagnostics.Add(new ContentDiagnostic(display, "", null, null, "prefab contains itself"));
            return null;
        }
        try
        {
            var path = Path.Combine(folder, name + ".json");
            SceneObject? template = null;
            if (name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..", StringComparison.Ordinal) || !File.Exists(path))
            {
                loaded[name] = null;
                return null;
            }
            var before = diagnostics.Count;
            using var document = JsonContent.Parse(path, display, diagnostics);
            if (document is not null)
            {
                var builder = new ObjectBuilder(display, kinds, this, diagnostics);
                builder.AddRoot(document.RootElement);
                builder.ReadFields();
                if (diagnostics.Count == before && builder.Roots.Count == 1)
                    template = builder.Roots[0];
            }
            loaded[name] = template;
            return template;
        }
        finally
        {
            loading.Remove(name);
        }
    }
}
