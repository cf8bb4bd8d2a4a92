/*
 * Turns the JSON of one scene or prefab into a tree of template objects, in an order the caller
 * must keep: AddRoots or AddRoot, then ReadFields, then CheckComponents. The first pass creates
 * objects and components, places prefab copies, and queues component nodes and overrides; the
 * second drains those queues through the ValueReader. The check then walks the finished roots and
 * finds a line for each problem from the nodes remembered earlier. A faulty node is reported and
 * skipped or replaced by a placeholder, so that one run can report many problems.
 */
using System.Numerics;
using System.Text.Json;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Scenes;

/// <summary>
/// Builds template objects from one content file in two passes: first every object and component, then
/// every field, so references may point anywhere in the file. Problems are collected, never thrown.
/// </summary>
internal sealed class ObjectBuilder
{
    /// <summary>
    /// Every key an object node may have. ReadObjectProperties handles only some of them; the rest,
    /// such as "name" and "children", are read in CreateObject and pass its unknown-key test
    /// because they are listed here.
    /// </summary>
    private static readonly HashSet<string> ObjectKeys =
        ["name", "id", "tag", "layer", "active", "position", "rotation", "scale", "components", "children", "prefab", "overrides"];
    /// <summary>
    /// "kind" sits among the fields of a component node without being one, so ReadFields passes
    /// this set along. Overrides do without it, since there the kind is the key above the fields.
    /// </summary>
    private static readonly HashSet<string> ComponentKeys = ["kind"];

    // Per kind, the members that name a scene: asking each member for the attribute was a tenth of the content check.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, SavedMember[]> SceneNameMembers = new();

    private readonly ContentFile file;
    private readonly ComponentKinds kinds;
    private readonly PrefabLibrary prefabs;
    private readonly List<ContentDiagnostic> diagnostics;
    private readonly List<SceneObject> roots = [];
    private readonly Dictionary<string, SceneObject> ids = new(StringComparer.Ordinal);
    /// <summary>
    /// Filled in file order by CreateComponents and worked off by ReadFields.
    /// </summary>
    private readonly List<(Component Component, JsonElement Node)> fieldWork = [];
    /// <summary>
    /// Holds only components written in this file; one that is absent here came with a prefab copy,
    /// which is how LineOf tells them apart.
    /// </summary>
    private readonly Dictionary<Component, JsonElement> componentNodes = [];
    /// <summary>
    /// The node that placed each prefab copy, used as the line for problems anywhere inside that
    /// copy.
    /// </summary>
    private readonly Dictionary<SceneObject, JsonElement> placements = [];
    private readonly List<(SceneObject Instance, JsonElement Overrides)> overrideWork = [];
    private readonly HashSet<SceneObject> unknown = [];
    /// <summary>
    /// Unchanged copies of prefabs whose check found nothing; ComponentsToCheck skips them whole.
    /// </summary>
    private readonly HashSet<SceneObject> asPrefab = [];
    private readonly List<Prefab> prefabsUsed = [];
    private readonly List<Prefab> templatesUsed = [];
    private readonly ReferenceScope scope;
    private readonly ValueReader reader;

    public ObjectBuilder(ContentFile file, ComponentKinds kinds, PrefabLibrary prefabs, List<ContentDiagnostic> diagnostics)
    {
        this.file = file;
        this.kinds = kinds;
        this.prefabs = prefabs;
        this.diagnostics = diagnostics;
        // These collections are still empty and fill during the first pass, so they must stay the
        // same instances for the scope to see what is added.
        scope = new ReferenceScope(roots, ids, UseTemplate, unknown);
        reader = new ValueReader(file, scope, diagnostics);
    }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Prefabs this file places or names, so their problems can be reported with it.</summary>
    public IReadOnlyList<Prefab> PrefabsUsed => prefabsUsed;

    /// <summary>Prefabs this file names as templates to copy at run time.</summary>
    public IReadOnlyList<Prefab> TemplatesUsed => templatesUsed;

    /// <summary>Creates one root per element of a JSON array of objects.</summary>
    public void AddRoots(JsonElement objects, string where)
    {
        if (objects.ValueKind != JsonValueKind.Array)
        {
            diagnostics.Add(file.Problem(objects, "", null, where, $"\"{where}\" must be an array of objects"));
            return;
        }
        // A bad element is reported by CreateObject and the loop goes on with the next one.
        foreach (var node in objects.EnumerateArray())
            CreateObject(node, parent: null);
    }

    public void AddRoot(JsonElement node) => CreateObject(node, parent: null);

    /// <summary>Second pass: fields and overrides, now that every object of the file exists.</summary>
    public void ReadFields()
    {
        foreach (var (component, node) in fieldWork)
        {
            // The owner's path is taken only now, when the whole tree has been named and parented.
            var at = new FieldContext(file.Name, component.Owner.Path, component.GetType().Name, null, file.LineOf(node));
            reader.ReadMembers(node, component, component.Owner, at, ComponentKeys);
        }
        // Overrides come after the file's own component nodes, so one that targets a component
        // this file added is read last.
        foreach (var (instance, overrides) in overrideWork)
            ApplyOverrides(instance, overrides);
    }

    /// <summary>
    /// Asks every component of the file, its prefab copies included, what is wrong once all is read: required
    /// references still empty, and the rules of components that have their own (<see cref="IContentCheck"/>).
    /// A copy of a broken prefab is left out; its own problems say what to fix.
    /// </summary>
    public void CheckComponents(List<ContentDiagnostic> into)
    {
        var components = new List<Component>();
        foreach (var root in roots)
            ComponentsToCheck(root, components);
        foreach (var component in components)
        {
            if (scope.IsUnknown(component.Owner))
                continue;
            // One component's problems are gathered in a fixed order: missing references, unlisted
            // scenes, then its own rules. They share the code below that adds kind, path and line.
            var problems = new List<(string? Field, string Message)>();
            foreach (var missing in RequiredReferences.Missing(component, reader.Unread))
                problems.Add(missing);
            foreach (var unlisted in UnlistedScenes(component))
                problems.Add(unlisted);
            if (component is IContentCheck check)
                problems.AddRange(check.CheckContent());
            foreach (var (field, message) in problems)
                into.Add(new ContentDiagnostic(file.Name, component.Owner.Path, component.GetType().Name, field, message, LineOf(component, field)));
        }
    }

    public void CheckComponents() => CheckComponents(diagnostics);

    private void ComponentsToCheck(SceneObject target, List<Component> into)
    {
        // Returning here skips the children too. That holds only because a copy enters asPrefab
        // when this file gives it no overrides, components or children of its own.
        if (asPrefab.Contains(target))
            return;
        foreach (var component in target.Components)
        {
            if (!component.IsRemoved)
                into.Add(component);
        }
        for (var i = 0; i < target.Transform.ChildCount; i++)
            ComponentsToCheck(target.Transform.GetChild(i).Owner, into);
    }

    private IEnumerable<(string Field, string Message)> UnlistedScenes(Component component)
    {
        // Without a scene list there is nothing to compare names with, so no problem is given.
        if (prefabs.Scenes is not { } scenes)
            yield break;
        // The cache is static and scenes may be read on several threads, hence the concurrent
        // dictionary. The attribute lookup depends only on the type, so its result serves every
        // component of that kind.
        foreach (var member in SceneNameMembers.GetOrAdd(component.GetType(), static (_, members) => [.. members.Where(m => m.Member.IsDefined(typeof(SceneNameAttribute), inherit: true))], component.TypeInfo.SavedMembers))
        {
            // An empty or null name counts as no scene chosen and passes.
            if (member.Get(component) is string name
                && name.Length > 0 && !scenes.IsKnown(name))
            {
                yield return (member.Name, $"scene \"{name}\" is not in the scene list ({scenes.Describe()})");
            }
        }
    }

    // At the field when the file gives it, else at the component; a component of a prefab copy where the copy is placed.
    private int LineOf(Component component, string? field)
    {
        if (componentNodes.TryGetValue(component, out var node))
        {
            // Only the top-level field is looked up: "Stops[2].Name" is cut at the first '.' or
            // '[' to "Stops". If the node lacks that field, as with a required reference never
            // written, the component's own line is used.
            var name = field?.Split('.', '[')[0];
            return file.LineOf(name is not null && node.TryGetProperty(name, out var value) ? value : node);
        }
        // Walks up from the owner to the nearest placed copy, so a problem deep inside a prefab
        // points at the node that placed it.
        for (var current = component.Owner; current is not null; current = current.Parent)
        {
            if (placements.TryGetValue(current, out var placement))
                return file.LineOf(placement);
        }
        return 0;
    }

    /// <summary>
    /// Notes each prefab once, broken ones included, since the caller reports their problems from
    /// this list. An unknown name gives null and is not noted.
    /// </summary>
    private Prefab? Use(string name)
    {
        var prefab = prefabs.Lookup(name);
        if (prefab is not null && !prefabsUsed.Contains(prefab))
            prefabsUsed.Add(prefab);
        return prefab;
    }

    /// <summary>
    /// Handed to the reference scope as its way to look up a prefab by name. It records the prefab
    /// in both lists, whereas placing a copy goes through Use and records it in the first only.
    /// </summary>
    private Prefab? UseTemplate(string name)
    {
        var prefab = Use(name);
        if (prefab is not null && !templatesUsed.Contains(prefab))
            templatesUsed.Add(prefab);
        return prefab;
    }

    private void CreateObject(JsonElement node, SceneObject? parent)
    {
        var parentPath = parent?.Path ?? "";
        if (node.ValueKind != JsonValueKind.Object)
        {
            diagnostics.Add(file.Problem(node, parentPath, null, null, $"an object must be a JSON object, got {JsonContent.Describe(node.ValueKind)}"));
            return;
        }
        // A missing name and one that is not a string both become null, and the two branches below
        // treat null differently.
        var name = node.TryGetProperty("name", out var nameNode) && nameNode.ValueKind == JsonValueKind.String ? nameNode.GetString()! : null;
        SceneObject created;
        if (node.TryGetProperty("prefab", out var prefabNode))
        {
            // The mere presence of one of these keys counts as a change, even an empty
            // "overrides". A new name, tag or position does not, so such a copy can still skip the
            // check.
            var changed = node.TryGetProperty("overrides", out _) || node.TryGetProperty("components", out _) || node.TryGetProperty("children", out _);
            if (PlacePrefab(prefabNode, $"{parentPath}/{name ?? "?"}", changed) is not { } placed)
                return;
            created = placed;
            // Without a name in the node, the copy keeps the one it was created with.
            if (name is not null)
                created.Name = name;
            placements[created] = node;
            if (node.TryGetProperty("overrides", out var overrides))
                overrideWork.Add((created, overrides));
        }
        else
        {
            if (name is null)
                diagnostics.Add(file.Problem(node, $"{parentPath}/?", null, "name", "every object needs a \"name\" string"));
            // A nameless object is still created, as "?", so that its components and children are
            // read and their problems reported in the same run.
            created = SceneObject.CreateTemplate(name ?? "?");
        }
        // Parenting comes before the properties are read, so paths in later messages are complete.
        // The pose in the file is local to the parent, so no world pose is kept.
        if (parent is null)
            roots.Add(created);
        else
            created.Transform.SetParent(parent.Transform, keepWorldPose: false);

        ReadObjectProperties(node, created);
        // On a prefab copy these are attached in addition to the prefab's own components.
        if (node.TryGetProperty("components", out var components))
            CreateComponents(components, created);
        if (node.TryGetProperty("children", out var children))
        {
            if (children.ValueKind == JsonValueKind.Array)
            {
                foreach (var child in children.EnumerateArray())
                    CreateObject(child, created);
            }
            else
            {
                diagnostics.Add(file.Problem(children, created.Path, null, "children", "\"children\" must be an array of objects"));
            }
        }
    }

    /// <summary>
    /// A copy of the named prefab; a broken one gives a stand-in whose insides go unreported, a missing one
    /// nothing. A copy the file leaves as it is (<paramref name="changed"/> false) of a prefab whose own check
    /// found nothing is not checked again: its components are the prefab's, with the prefab's answers.
    /// </summary>
    private SceneObject? PlacePrefab(JsonElement prefabNode, string path, bool changed)
    {
        if (prefabNode.ValueKind != JsonValueKind.String)
        {
            diagnostics.Add(file.Problem(prefabNode, path, null, "prefab", "\"prefab\" must be a prefab name"));
            return null;
        }
        var name = prefabNode.GetString()!;
        var prefab = Use(name);
        if (prefab is null)
        {
            diagnostics.Add(file.Problem(prefabNode, path, null, "prefab", $"no prefab \"{name}\""));
            return null;
        }
        if (prefab.Loading)
            diagnostics.Add(file.Problem(prefabNode, path, null, "prefab", $"prefab \"{name}\" contains itself"));
        var copy = prefab is { Loading: false, Template: { } template }
            ? ObjectCloner.Clone(template, world: null)
            : SceneObject.CreateTemplate(name);
        // The test for problems comes first: a broken copy goes to unknown and can never count as
        // an unchanged sound one.
        if (prefab.Loading || PrefabLibrary.ProblemsOf([prefab]).Count > 0)
            unknown.Add(copy);
        else if (!changed && prefab.TemplateProblems.Count == 0)
            asPrefab.Add(copy);
        return copy;
    }

    private void ReadObjectProperties(JsonElement node, SceneObject target)
    {
        // Properties are applied in file order, and one that cannot be read leaves the target's
        // value as it was, which for a prefab copy is the prefab's.
        foreach (var property in node.EnumerateObject())
        {
            var fieldAt = new FieldContext(file.Name, target.Path, null, property.Name, file.LineOf(property.Value));
            switch (property.Name)
            {
                case "id":
                    if (Read<string>(property.Value, target, fieldAt) is { } id)
                    {
                        // The first object keeps the id in the lookup; a later one with the same
                        // id is reported with the path of the first.
                        if (!ids.TryAdd(id, target))
                            diagnostics.Add(fieldAt.Problem($"id \"{id}\" is already used by \"{ids[id].Path}\""));
                        target.Id = id;
                    }
                    break;
                case "tag":
                    target.Tag = Read<string>(property.Value, target, fieldAt) ?? target.Tag;
                    break;
                case "layer":
                    // Read as nullable so that a failed read is not taken for layer 0. Null
                    // matches neither test below; 31 is set, 32 is reported.
                    var layer = Read<int?>(property.Value, target, fieldAt);
                    if (layer is < 0 or > 31)
                        diagnostics.Add(fieldAt.Problem($"layer {layer} is outside 0 to 31"));
                    else if (layer is { } valid)
                        target.Layer = valid;
                    break;
                case "active":
                    if (Read<bool?>(property.Value, target, fieldAt) is { } active)
                        target.SetActive(active);
                    break;
                case "position":
                    if (Read<Vector3?>(property.Value, target, fieldAt) is { } position)
                        target.Transform.LocalPosition = position;
                    break;
                case "rotation":
                    if (Read<Quaternion?>(property.Value, target, fieldAt) is { } rotation)
                        target.Transform.LocalRotation = rotation;
                    break;
                case "scale":
                    if (Read<Vector3?>(property.Value, target, fieldAt) is { } scale)
                        target.Transform.LocalScale = scale;
                    break;
                default:
                    // Known keys that CreateObject handles also land here, so only names outside
                    // ObjectKeys are reported.
                    if (!ObjectKeys.Contains(property.Name))
                        diagnostics.Add(fieldAt.Problem($"unknown object field \"{property.Name}\" (known: {string.Join(", ", ObjectKeys)})"));
                    break;
            }
        }
    }

    private void CreateComponents(JsonElement components, SceneObject target)
    {
        if (components.ValueKind != JsonValueKind.Array)
        {
            diagnostics.Add(file.Problem(components, target.Path, null, "components", "\"components\" must be an array"));
            return;
        }
        foreach (var node in components.EnumerateArray())
        {
            if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty("kind", out var kindNode) || kindNode.ValueKind != JsonValueKind.String)
            {
                diagnostics.Add(file.Problem(node, target.Path, null, "components", "each component needs a \"kind\" string"));
                continue;
            }
            var kind = kindNode.GetString()!;
            var type = kinds.Find(kind);
            if (type is null)
            {
                diagnostics.Add(file.Problem(kindNode, target.Path, kind, null, $"unknown component kind \"{kind}\""));
                continue;
            }
            // ComponentKinds lists only concrete types with a public parameterless constructor,
            // which this call relies on.
            var component = (Component)Activator.CreateInstance(type)!;
            // Attached before its fields are read, because ReadFields and the check take the path
            // from the component's owner.
            target.Attach(component);
            fieldWork.Add((component, node));
            componentNodes[component] = node;
        }
    }

    private void ApplyOverrides(SceneObject instance, JsonElement overrides)
    {
        if (scope.IsUnknown(instance))
            return;
        if (overrides.ValueKind != JsonValueKind.Object)
        {
            diagnostics.Add(file.Problem(overrides, instance.Path, null, "overrides", "\"overrides\" must map child paths to { \"Kind\": { fields } }"));
            return;
        }
        foreach (var entry in overrides.EnumerateObject())
        {
            var target = instance;
            // "Body/Wheel" steps to child Body, then to its child Wheel, while "." or an empty key
            // stays on the copy itself. Once a step finds no child, target stays null and the
            // entry is reported as a missing target.
            foreach (var part in entry.Name.Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                if (part == ".")
                    continue;
                target = target?.FindChild(part);
            }
            if (target is null || entry.Value.ValueKind != JsonValueKind.Object)
            {
                diagnostics.Add(file.Problem(entry.Value, instance.Path, null, "overrides",
                    target is null ? $"missing target: the prefab has no \"{entry.Name}\"" : $"\"{entry.Name}\" must map component kinds to fields"));
                continue;
            }
            foreach (var kindEntry in entry.Value.EnumerateObject())
            {
                // Matches the exact class name, not a base class, and takes the first component
                // when the object has several of that kind.
                var component = target.Components.FirstOrDefault(c => c.GetType().Name == kindEntry.Name);
                if (component is null || kindEntry.Value.ValueKind != JsonValueKind.Object)
                {
                    diagnostics.Add(file.Problem(kindEntry.Value, target.Path, kindEntry.Name, null,
                        component is null ? $"missing target: \"{target.Path}\" has no {kindEntry.Name} to override" : "an override must be an object of fields"));
                    continue;
                }
                reader.ReadMembers(kindEntry.Value, component, target, new FieldContext(file.Name, target.Path, kindEntry.Name, null, file.LineOf(kindEntry.Value)));
            }
        }
    }

    /// <summary>
    /// Gives default when the value cannot be read. Callers ask for value types as nullable, such
    /// as int?, so that a failure comes back as null and not as a zero that looks like data.
    /// </summary>
    private T? Read<T>(JsonElement json, SceneObject holder, FieldContext at) =>
        reader.TryRead(json, typeof(T), holder, at, null, out var value) && value is T typed ? typed : default;
}
