using Duskrider.Platform.Core;

namespace Duskrider.Platform.Scenes;

/// <summary>
/// Resolves references written in one file: "#id", "/Root/Child" (from the file's roots), "./Child"
/// or "." (from the object holding the field), and "prefab:Name" (a template).
/// </summary>
internal sealed class ReferenceScope(IReadOnlyList<SceneObject> roots, IReadOnlyDictionary<string, SceneObject> ids, PrefabLibrary? prefabs)
{
    public SceneObject? Resolve(string reference, SceneObject holder, out string? problem)
    {
        problem = null;
        if (reference.StartsWith("prefab:", StringComparison.Ordinal))
        {
            var name = reference["prefab:".Length..];
            var template = prefabs?.Find(name);
            if (template is null)
                problem = $"no prefab \"{name}\"";
            return template;
        }
        if (reference.StartsWith('#'))
        {
            if (ids.TryGetValue(reference[1..], out var byId))
                return byId;
            problem = $"no object with id \"{reference[1..]}\"";
            return null;
        }
        if (reference == "." || reference.StartsWith("./", StringComparison.Ordinal))
            return Walk(holder, reference.Length > 2 ? reference[2..] : "", reference, out problem);
        if (reference.StartsWith('/'))
        {
            var slash = reference.IndexOf('/', 1);
            var rootName = slash < 0 ? reference[1..] : reference[1..slash];
            foreach (var root in roots)
            {
                if (root.Name == rootName)
                    return Walk(root, slash < 0 ? "" : reference[(slash + 1)..], reference, out problem);
            }
            problem = $"no root object \"{rootName}\" for \"{reference}\"";
            return null;
        }
        problem = $"\"{reference}\" is not a reference (use \"#id\", \"/Root/Child\", \"./Child\" or \"prefab:Name\")";
        return null;
    }

    private static SceneObject? Walk(SceneObject from, string relative, string reference, out string? problem)
    {
        problem = null;
        var current = from;
        foreach (var part in relative.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = current.FindChild(part);
            if (next is null)
            {
                problem = $"\"{current.Path}\" has no child \"{part}\" (in \"{reference}\")";
                return null;
            }
            current = next;
        }
        return current;
    }
}
