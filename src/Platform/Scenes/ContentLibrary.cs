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
    private readonly string prefabsFolder;
    private readonly ComponentKinds kinds;
    private readonly SceneIndex index;
    private readonly Dictionary<int, SceneRead> scenes = [];

    private ContentLibrary(string root, ComponentKinds kinds)
    {
        Root = root;
        scenesFolder = Path.Combine(root, "scenes");
        prefabsFolder = Path.Combine(root, "prefabs");
        this.kinds = kinds;
        index = SceneIndex.Read(scenesFolder);
        Prefabs = new PrefabLibrary(prefabsFolder, kinds, index);
        SceneNames = index.Entries.Select(e => e.Name).ToList();
    }

    public string Root { get; }

    public PrefabLibrary Prefabs { get; private set; }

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

    /// <summary>
    /// Reads every scene and prefab and returns all problems found, each once: scene names the code loads
    /// that the list lacks, then the prefabs' own problems, then the scenes'. Empty when the content is sound.
    /// </summary>
    public IReadOnlyList<ContentDiagnostic> Validate()
    {
        if (scenes.Count == 0 && ReadSoundContentAtOnce())
            return [.. UnlistedScenesInCode()];
        for (var i = 0; i < SceneNames.Count; i++)
            Read(i);
        foreach (var prefab in Prefabs.Names)
            Prefabs.Lookup(prefab);
        var all = new List<ContentDiagnostic>(UnlistedScenesInCode());
        var seen = new HashSet<ContentDiagnostic>(all);
        var prefabProblems = scenes.OrderBy(s => s.Key).SelectMany(s => s.Value.PrefabProblems).Concat(Prefabs.Diagnostics);
        all.AddRange(prefabProblems.Where(seen.Add));
        all.AddRange(scenes.OrderBy(s => s.Key).SelectMany(s => s.Value.Own).Where(seen.Add));
        return all;
    }

    /// <summary>The scene's templates; throws with every problem of the file when it has any.</summary>
    public IReadOnlyList<SceneObject> SceneTemplates(int sceneIndex)
    {
        var read = Read(sceneIndex);
        return read.PrefabProblems.Count == 0 && read.Own.Count == 0 ? read.Roots : throw new ContentException(read.All);
    }

    private IEnumerable<ContentDiagnostic> UnlistedScenesInCode()
    {
        foreach (var (owner, constant, scene) in SceneNamesInCode.Find(kinds.Assemblies))
        {
            if (!index.IsKnown(scene))
            {
                yield return new ContentDiagnostic(SceneIndex.DisplayName, "", owner.Name.Split('`')[0], constant,
                    $"scene \"{scene}\" is loaded by the code but is not in the scene list ({index.Describe()})", index.Line);
            }
        }
    }

    /// <summary>
    /// Reads the prefabs at once, then the scenes at once, on several threads, into a library of its own, and takes it
    /// over when nothing is wrong anywhere: the check is most of the start-up. Sound files do not depend on
    /// each other; a broken one can change how another reads (a copy of a broken prefab is left out), so with
    /// any problem the attempt is dropped and the files are read again one after another, for the report
    /// that reading them in turn gives.
    /// </summary>
    private bool ReadSoundContentAtOnce()
    {
        var prefabs = new PrefabLibrary(prefabsFolder, kinds, index);
        prefabs.ReadAllAtOnce();
        var reads = new SceneRead[SceneNames.Count];
        var templates = new List<Prefab>[reads.Length];
        // Nothing changes a prefab while the scenes are read: the copies made whole at run time are noted
        // afterwards, in scene order, as reading in turn would have noted them.
        Parallel.For(0, reads.Length, i => reads[i] = ReadFile(i, prefabs, templates[i] = []));
        foreach (var template in templates.SelectMany(t => t))
            PrefabLibrary.UseAsTemplate(template);
        if (prefabs.Diagnostics.Count > 0 || reads.Any(r => r.PrefabProblems.Count > 0 || r.Own.Count > 0))
            return false;
        Prefabs = prefabs;
        for (var i = 0; i < reads.Length; i++)
            scenes[i] = reads[i];
        return true;
    }

    private SceneRead Read(int sceneIndex)
    {
        if (scenes.TryGetValue(sceneIndex, out var known))
            return known;
        var read = ReadFile(sceneIndex, Prefabs, null);
        scenes[sceneIndex] = read;
        return read;
    }

    /// <summary>One scene file; the prefabs it copies whole at run time are noted in <paramref name="templates"/> when given, else marked at once.</summary>
    private SceneRead ReadFile(int sceneIndex, PrefabLibrary prefabs, List<Prefab>? templates)
    {
        var entry = index.Entries[sceneIndex];
        var display = $"scenes/{entry.File}";
        var own = new List<ContentDiagnostic>();
        IReadOnlyList<SceneObject> roots = [];
        IReadOnlyList<Prefab> used = [];
        using (var file = ContentFile.Parse(Path.Combine(scenesFolder, entry.File), display, own))
        {
            if (file is not null)
            {
                var builder = new ObjectBuilder(file, kinds, prefabs, own);
                ReadScene(file, builder, own);
                foreach (var template in builder.TemplatesUsed)
                {
                    if (templates is null)
                        PrefabLibrary.UseAsTemplate(template);
                    else
                        templates.Add(template);
                }
                roots = builder.Roots;
                used = builder.PrefabsUsed;
            }
        }
        return new SceneRead(roots, PrefabLibrary.ProblemsOf(used), own);
    }

    private static void ReadScene(ContentFile file, ObjectBuilder builder, List<ContentDiagnostic> own)
    {
        var root = file.Root;
        if (root.ValueKind != JsonValueKind.Object)
        {
            own.Add(file.Problem(root, "", null, null, "a scene file must be a JSON object with \"version\" and \"objects\""));
            return;
        }
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v) || v != SceneFormatVersion)
            own.Add(file.Problem(version.ValueKind == JsonValueKind.Undefined ? root : version, "", null, "version", $"\"version\" must be {SceneFormatVersion}"));
        if (root.TryGetProperty("objects", out var objects))
            builder.AddRoots(objects, "objects");
        else
            own.Add(file.Problem(root, "", null, "objects", "a scene needs an \"objects\" array"));
        builder.ReadFields();
        builder.CheckComponents();
    }

    private static void MarkScene(SceneObject target, int sceneIndex, List<Component> components)
    {
        target.SceneIndex = sceneIndex;
        components.AddRange(target.Components);
        foreach (var child in target.Transform.Children)
            MarkScene(child.Owner, sceneIndex, components);
    }
}
