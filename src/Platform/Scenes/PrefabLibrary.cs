using Duskrider.Platform.Core;

namespace Duskrider.Platform.Scenes;

/// <summary>
/// Prefabs from content/prefabs: one object per file, named after the file. Each is read the first time
/// it is asked for and kept as a template that never runs. A broken prefab keeps its problems to itself:
/// the files that use it report those problems once, first, instead of failing at every use.
/// </summary>
public sealed class PrefabLibrary
{
    private readonly string folder;
    private readonly ComponentKinds kinds;
    private readonly Dictionary<string, Prefab?> loaded = new(StringComparer.Ordinal);
    private readonly List<Prefab> order = [];

    // The content check reads scenes on several threads, each asking for the prefabs it places; they are all
    // read by then, but a name with no file is noted as it is asked for.
    private readonly object gate = new();

    public PrefabLibrary(string folder, ComponentKinds kinds, SceneIndex? scenes = null)
    {
        this.folder = folder;
        this.kinds = kinds;
        Scenes = scenes;
    }

    /// <summary>The scene list that scene names in content must be on; null checks none.</summary>
    internal SceneIndex? Scenes { get; }

    /// <summary>The problems of every prefab read so far, in the order they were read.</summary>
    public IReadOnlyList<ContentDiagnostic> Diagnostics => [.. order.SelectMany(p => p.Problems)];

    public IEnumerable<string> Names => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).Order(StringComparer.Ordinal)
        : [];

    /// <summary>The prefab's template, or null when it is missing, broken or part of a cycle.</summary>
    public SceneObject? Find(string name) =>
        Lookup(name) is { Template: { } template } prefab && ProblemsOf([prefab]).Count == 0 ? template : null;

    /// <summary>The prefab read from its file, or null when there is no such file. One still being read is handed back as it is, so a cycle can be reported.</summary>
    internal Prefab? Lookup(string name)
    {
        lock (gate)
            return LookupLocked(name);
    }

    private Prefab? LookupLocked(string name)
    {
        if (loaded.TryGetValue(name, out var known))
            return known;
        var path = Path.Combine(folder, name + ".json");
        if (name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..", StringComparison.Ordinal) || !File.Exists(path))
        {
            loaded[name] = null;
            return null;
        }
        var prefab = new Prefab(name, $"prefabs/{name}.json") { Loading = true };
        loaded[name] = prefab;
        order.Add(prefab);
        using (var file = ContentFile.Parse(path, prefab.File, prefab.Problems))
        {
            if (file is not null)
                Build(prefab, file);
        }
        prefab.Loading = false;
        return prefab;
    }

    /// <summary>
    /// Reads every prefab file at once, each on a thread of its own into a library of its own (a prefab that
    /// places others reads those again there), and gathers them here, for the content check of sound content.
    /// Only for a library that has read nothing yet.
    /// </summary>
    internal void ReadAllAtOnce()
    {
        var names = Names.ToList();
        var read = new (Prefab? Prefab, PrefabLibrary Library)[names.Count];
        Parallel.For(0, names.Count, i =>
        {
            var own = new PrefabLibrary(folder, kinds, Scenes);
            read[i] = (own.Lookup(names[i]), own);
        });
        for (var i = 0; i < names.Count; i++)
        {
            loaded[names[i]] = read[i].Prefab;
            if (read[i].Prefab is { } prefab)
                order.Add(prefab);
        }
        // A prefab that another names as a template was marked so in that one's library: mark it here too, so
        // its problems as a template count as they would have.
        foreach (var (_, library) in read)
        {
            foreach (var prefab in library.order)
            {
                if (prefab.UsedAsTemplate && loaded.GetValueOrDefault(prefab.Name) is { } here)
                    UseAsTemplate(here);
            }
        }
    }

    /// <summary>Notes that a file copies the prefab whole at run time, so the rules of its components apply to it alone.</summary>
    internal static void UseAsTemplate(Prefab prefab)
    {
        if (prefab.UsedAsTemplate)
            return;
        prefab.UsedAsTemplate = true;
        prefab.Problems.AddRange(prefab.TemplateProblems);
    }

    /// <summary>Every problem of these prefabs and of the prefabs they use, the innermost first, each once.</summary>
    internal static List<ContentDiagnostic> ProblemsOf(IEnumerable<Prefab> prefabs)
    {
        var problems = new List<ContentDiagnostic>();
        var seen = new HashSet<Prefab>();
        foreach (var prefab in prefabs)
            Collect(prefab, seen, problems);
        return problems;
    }

    private static void Collect(Prefab prefab, HashSet<Prefab> seen, List<ContentDiagnostic> into)
    {
        if (!seen.Add(prefab))
            return;
        foreach (var used in prefab.Uses)
            Collect(used, seen, into);
        into.AddRange(prefab.Problems);
    }

    private void Build(Prefab prefab, ContentFile file)
    {
        var builder = new ObjectBuilder(file, kinds, this, prefab.Problems);
        builder.AddRoot(file.Root);
        builder.ReadFields();
        prefab.Uses.AddRange(builder.PrefabsUsed);
        if (builder.Roots.Count == 1)
            prefab.Template = builder.Roots[0];
        builder.CheckComponents(prefab.TemplateProblems);
        foreach (var template in builder.TemplatesUsed)
            UseAsTemplate(template);
    }
}
