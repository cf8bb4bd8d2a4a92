using System.Reflection;
using System.Text.Json;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Scenes;

/// <summary>
/// The game's content folder as a scene source: the scene list, scene files and prefabs. Each scene
/// file is read once into templates; opening a scene copies them into the world.
/// </summary>
public sealed class ContentLibrary : ISceneSource
{
    public const int SceneFormatVersion = 1;

    private readonly string scenesFolder;
    private readonly ComponentKinds kinds;
    private readonly SceneIndex index;
    private readonly Dictionary<int, IReadOnlyList<SceneObject>> sceneTemplates = [];
    private readonly Dictionary<int, IReadOnlyList<ContentDiagnostic>> sceneDiagnostics = [];

    private ContentLibrary(string root, ComponentKinds kinds)
    {
        Root = root;
        scenesFolder = Path.Combine(root, "scenes");
        this.kinds = kinds;
        index = SceneIndex.Read(scenesFolder);
        Prefabs = new PrefabLibrary(Path.Combine(root, "prefabs"), kinds);
        SceneNames = index.Entries.Select(e => e.Name).ToList();
    }

    public string Root { get; }

    public PrefabLibrary Prefabs { get; }

    public IReadOnlyList<string> SceneNames { get; }

    public static ContentLibrary Open(string root, params Assembly[] componentAssemblies) =>
        new(root, new ComponentKinds(componentAssemblies));

    public int IndexOf(string name) => index.IndexOf(name);

    public void Instantiate(int sceneIndex, World world)
    {
        var templates = SceneTemplates(sceneIndex);
        var roots = ObjectCloner.Clone(templates, world);
        var components = new List<Component>();
        foreach (var root in roots)
            MarkScene(root, sceneIndex, components);
        world.RegisterComponents(components);
    }

    /// <summary>Reads every scene and prefab and returns all problems found; empty when the content is sound.</summary>
    public IReadOnlyList<ContentDiagnostic> Validate()
    {
        var all = new List<ContentDiagnostic>();
        for (var i = 0; i < SceneNames.Count; i++)
        {
            Read(i);
            all.AddRange(sceneDiagnostics[i]);
        }
        foreach (var prefab in Prefabs.Names)
            Prefabs.Find(prefab);
        all.AddRange(Prefabs.Diagnostics.Where(d => !all.Contains(d)));
        return all;
    }

    /// <summary>The scene's templates; throws with every problem of the file when it has any.</summary>
    public IReadOnlyList<SceneObject> SceneTemplates(int sceneIndex)
    {
        Read(sceneIndex);
        var problems = sceneDiagnostics[sceneIndex];
        return problems.Count == 0 ? sceneTemplates[sceneIndex] : throw new ContentException(problems);
    }

    private void Read(int sceneIndex)
    {
        if (sceneDiagnostics.ContainsKey(sceneIndex))
            return;
        var entry = index.Entries[sceneIndex];
        var display = $"scenes/{entry.File}";
        var diagnostics = new List<ContentDiagnostic>();
        var prefabProblemsBefore = Prefabs.Diagnostics.Count;
        using var document = JsonContent.Parse(Path.Combine(scenesFolder, entry.File), display, diagnostics);
        var builder = new ObjectBuilder(display, kinds, Prefabs, diagnostics);
        if (document is not null)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                diagnostics.Add(new ContentDiagnostic(display, "", null, null, "a scene file must be a JSON object with \"version\" and \"objects\""));
            }
            else
            {
                if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v) || v != SceneFormatVersion)
                    diagnostics.Add(new ContentDiagnostic(display, "", null, "version", $"\"version\" must be {SceneFormatVersion}"));
                if (root.TryGetProperty("objects", out var objects))
                    builder.AddRoots(objects, "objects");
                else
                    diagnostics.Add(new ContentDiagnostic(display, "", null, "objects", "a scene needs an \"objects\" array"));
                builder.ReadFields();
                builder.CheckComponents();
            }
        }
        // Problems inside prefabs this scene uses are the scene's problems too.
        diagnostics.AddRange(Prefabs.Diagnostics.Skip(prefabProblemsBefore));
        sceneDiagnostics[sceneIndex] = diagnostics;
        sceneTemplates[sceneIndex] = builder.Roots;
    }

    private static void MarkScene(SceneObject target, int sceneIndex, List<Component> components)
    {
        target.SceneIndex = sceneIndex;
        components.AddRange(target.Components);
        foreach (var child in target.Transform.Children)
            MarkScene(child.Owner, sceneIndex, components);
    }
}
