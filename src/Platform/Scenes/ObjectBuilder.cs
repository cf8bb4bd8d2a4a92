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
    private static readonly HashSet<string> ObjectKeys =
        ["name", "id", "tag", "layer", "active", "position", "rotation", "scale", "components", "children", "prefab", "overrides"];
    private static readonly HashSet<string> ComponentKeys = ["kind"];

    private readonly string file;
    private readonly ComponentKinds kinds;
    private readonly PrefabLibrary prefabs;
    private readonly List<ContentDiagnostic> diagnostics;
    private readonly List<SceneObject> roots = [];
    private readonly Dictionary<string, SceneObject> ids = new(StringComparer.Ordinal);
    private readonly List<(Component Component, JsonElement Node)> fieldWork = [];
    private readonly List<(SceneObject Instance, JsonElement Overrides)> overrideWork = [];
    private readonly ValueReader reader;

    public ObjectBuilder(string file, ComponentKinds kinds, PrefabLibrary prefabs, List<ContentDiagnostic> diagnostics)
    {
        this.file = file;
        this.kinds = kinds;
        this.prefabs = prefabs;
        this.diagnostics = diagnostics;
        reader = new ValueReader(new ReferenceScope(roots, ids, prefabs), diagnostics);
    }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Creates one root per element of a JSON array of objects.</summary>
    public void AddRoots(JsonElement objects, string where)
    {
        if (objects.ValueKind != JsonValueKind.Array)
        {
            diagnostics.Add(new ContentDiagnostic(file, "", null, null, $"\"{where}\" must be an array of objects"));
            return;
        }
        foreach (var node in objects.EnumerateArray())
            CreateObject(node, parent: null);
    }

    public void AddRoot(JsonElement node) => CreateObject(node, parent: null);

    /// <summary>Second pass: fields and overrides, now that every object of the file exists.</summary>
    public void ReadFields()
    {
        foreach (var (component, node) in fieldWork)
        {
            var at = new FieldContext(file, component.Owner.Path, component.GetType().Name, null);
            reader.ReadMembers(node, component, component.Owner, at, ComponentKeys);
        }
        foreach (var (instance, overrides) in overrideWork)
            ApplyOverrides(instance, overrides);
    }

    /// <summary>Asks every component of the file that has rules of its own (<see cref="IContentCheck"/>) what is wrong.</summary>
    public void CheckComponents()
    {
        var checks = new List<IContentCheck>();
        foreach (var root in roots)
            root.GetComponentsInChildren(checks);
        foreach (var check in checks)
        {
            var component = (Component)check;
            foreach (var (field, message) in check.CheckContent())
                diagnostics.Add(new ContentDiagnostic(file, component.Owner.Path, component.GetType().Name, field, message));
        }
    }

    private void CreateObject(JsonElement node, SceneObject? parent)
    {
        var parentPath = parent?.Path ?? "";
        if (node.ValueKind != JsonValueKind.Object)
        {
            diagnostics.Add(new ContentDiagnostic(file, parentPath, null, null, $"an object must be a JSON object, got {JsonContent.Describe(node.ValueKind)}"));
            return;
        }
        var name = node.TryGetProperty("name", out var nameNode) && nameNode.ValueKind == JsonValueKind.String ? nameNode.GetString()! : null;
        SceneObject created;
        if (node.TryGetProperty("prefab", out var prefabNode))
        {
            var template = prefabNode.ValueKind == JsonValueKind.String ? prefabs.Find(prefabNode.GetString()!) : null;
            if (template is null)
            {
                diagnostics.Add(new ContentDiagnostic(file, $"{parentPath}/{name ?? "?"}", null, "prefab",
                    prefabNode.ValueKind == JsonValueKind.String ? $"no prefab \"{prefabNode.GetString()}\"" : "\"prefab\" must be a prefab name"));
                return;
            }
            created = ObjectCloner.Clone(template, world: null);
            if (name is not null)
                created.Name = name;
            if (node.TryGetProperty("overrides", out var overrides))
                overrideWork.Add((created, overrides));
        }
        else
        {
            if (name is null)
                diagnostics.Add(new ContentDiagnostic(file, $"{parentPath}/?", null, "name", "every object needs a \"name\" string"));
            created = SceneObject.CreateTemplate(name ?? "?");
        }
        if (parent is null)
            roots.Add(created);
        else
            created.Transform.SetParent(parent.Transform, keepWorldPose: false);

        ReadObjectProperties(node, created);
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
                diagnostics.Add(new ContentDiagnostic(file, created.Path, null, "children", "\"children\" must be an array of objects"));
            }
        }
    }

    private void ReadObjectProperties(JsonElement node, SceneObject target)
    {
        var at = new FieldContext(file, target.Path, null, null);
        foreach (var property in node.EnumerateObject())
        {
            var fieldAt = at with { Field = property.Name };
            switch (property.Name)
            {
                case "id":
                    if (Read<string>(property.Value, target, fieldAt) is { } id)
                    {
                        if (!ids.TryAdd(id, target))
                            diagnostics.Add(fieldAt.Problem($"id \"{id}\" is already used by \"{ids[id].Path}\""));
                        target.Id = id;
                    }
                    break;
                case "tag":
                    target.Tag = Read<string>(property.Value, target, fieldAt) ?? target.Tag;
                    break;
                case "layer":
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
            diagnostics.Add(new ContentDiagnostic(file, target.Path, null, "components", "\"components\" must be an array"));
            return;
        }
        foreach (var node in components.EnumerateArray())
        {
            if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty("kind", out var kindNode) || kindNode.ValueKind != JsonValueKind.String)
            {
                diagnostics.Add(new ContentDiagnostic(file, target.Path, null, "components", "each component needs a \"kind\" string"));
                continue;
            }
            var kind = kindNode.GetString()!;
            var type = kinds.Find(kind);
            if (type is null)
            {
                diagnostics.Add(new ContentDiagnostic(file, target.Path, kind, null, $"unknown component kind \"{kind}\""));
                continue;
            }
            var component = (Component)Activator.CreateInstance(type)!;
            target.Attach(component);
            fieldWork.Add((component, node));
        }
    }

    private void ApplyOverrides(SceneObject instance, JsonElement overrides)
    {
        var at = new FieldContext(file, instance.Path, null, "overrides");
        if (overrides.ValueKind != JsonValueKind.Object)
        {
            diagnostics.Add(at.Problem("\"overrides\" must map child paths to { \"Kind\": { fields } }"));
            return;
        }
        foreach (var entry in overrides.EnumerateObject())
        {
            var target = instance;
            foreach (var part in entry.Name.Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                if (part == ".")
                    continue;
                target = target?.FindChild(part);
            }
            if (target is null || entry.Value.ValueKind != JsonValueKind.Object)
            {
                diagnostics.Add(at.Problem(target is null ? $"missing target: the prefab has no \"{entry.Name}\"" : $"\"{entry.Name}\" must map component kinds to fields"));
                continue;
            }
            foreach (var kindEntry in entry.Value.EnumerateObject())
            {
                var component = target.Components.FirstOrDefault(c => c.GetType().Name == kindEntry.Name);
                if (component is null || kindEntry.Value.ValueKind != JsonValueKind.Object)
                {
                    diagnostics.Add(new ContentDiagnostic(file, target.Path, kindEntry.Name, null,
                        component is null ? $"missing target: \"{target.Path}\" has no {kindEntry.Name} to override" : "an override must be an object of fields"));
                    continue;
                }
                reader.ReadMembers(kindEntry.Value, component, target, new FieldContext(file, target.Path, kindEntry.Name, null));
            }
        }
    }

    private T? Read<T>(JsonElement json, SceneObject holder, FieldContext at) =>
        reader.TryRead(json, typeof(T), holder, at, null, out var value) && value is T typed ? typed : default;
}
