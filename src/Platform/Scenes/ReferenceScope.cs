using Duskrider.Platform.Core;

namespace Duskrider.Platform.Scenes;

/// <summary>
/// Resolves references written in one file: "#id", "/Root/Child" (from the file's roots), "./Child"
/// or "." (from the object holding the field), and "prefab:Name" (a template). A reference into a broken
/// prefab fails without a problem of its own: the prefab's own problem is the one to fix.
/// </summary>
internal sealed class ReferenceScope(IReadOnlyList<SceneObject> roots, IReadOnlyDictionary<string, SceneObject> ids, Func<string, Prefab?> templates, ISet<SceneObject> unknown)
{
    /// <summary>The target, or null with the problem (null when nothing new is to be said).</summary>
    public SceneObject? Resolve(string reference, SceneObject holder, out string? problem)
    {
        problem = null;
        if (reference.StartsWith("prefab:", StringComparison.Ordinal))
        {
            var name = reference["prefab:".Length..];
            var prefab = templates(name);
            if (prefab is null)
                problem = $"no prefab \"{name}\"";
            else if (prefab.Loading)
                problem = $"prefab \"{name}\" contains itself";
            return prefab is { Loading: false, Template: { } template } && !IsBroken(prefab) ? template : null;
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

    /// <summary>True inside a copy of a broken prefab, where what is missing is already reported.</summary>
    public bool IsUnknown(SceneObject target)
    {
        for (var current = target; current is not null; current = current.Parent)
        {
            if (unknown.Contains(current))
                return true;
        }
        return false;
    }

    private static bool IsBroken(Prefab prefab) => PrefabLibrary.ProblemsOf([prefab]).Count > 0;

    private SceneObject? Walk(SceneObject from, string relative, string reference, out string? problem)
    {
        problem = null;
        var current = from;
        foreach (var part in relative.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = current.FindChild(part);
            if (next is null)
            {
                if (!IsUnknown(current))
                    problem = $"\"{current.Path}\" has no child \"{part}\" (in \"{reference}\")";
                return null;
            }
            current = next;
        }
        return current;
    }
}
