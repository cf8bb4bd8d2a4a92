using System.Numerics;
using System.Text;

namespace Duskrider.Platform.Core;

/// <summary>
/// A named thing in a scene: a transform, a tag, a layer, an active flag and a list of components.
/// Templates (prefabs) have no world and never run; copies of them do.
/// </summary>
public sealed class SceneObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private int layer;

    internal SceneObject(World? world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    /// <summary>Makes a free-standing template object (the root or part of a prefab).</summary>
    public static SceneObject CreateTemplate(string name) => new(null, name) { IsTemplate = true };

    public World? World { get; }

    public string Name { get; set; }

    /// <summary>Optional author id, for references in content files.</summary>
    public string? Id { get; set; }

    public string Tag { get; set; } = DefaultTag;

    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and <= 31
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"Layer of \"{Path}\" must be 0 to 31.");
    }

    public Transform Transform { get; }

    public bool IsTemplate { get; private init; }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every parent are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Marked by Destroy; it still acts until the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Gone from the world: never handed out by look-ups again.</summary>
    public bool IsRemoved { get; internal set; }

    public bool IsKeptAlive { get; internal set; }

    /// <summary>Index of the scene that created it, or -1 for copies made at run time and templates.</summary>
    public int SceneIndex { get; internal set; } = -1;

    public IReadOnlyList<Component> Components => components;

    public SceneObject? Parent => Transform.Parent?.Owner;

    public string Path
    {
        get
        {
            if (Parent is null)
                return "/" + Name;
            var builder = new StringBuilder();
            AppendPath(builder);
            return builder.ToString();
        }
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        RefreshActiveInHierarchy();
        World?.ActiveSelfSwitched(this);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsRemoved)
                return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
        {
            if (type.IsInstanceOfType(component) && !component.IsRemoved)
                return component;
        }
        return null;
    }

    /// <summary>First component of a kind on this object or a descendant, depth first; inactive ones included.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).Owner.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsRemoved)
                results.Add(match);
        }
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Owner.GetComponentsInChildren(results);
    }

    /// <summary>Direct child by name, or null.</summary>
    public SceneObject? FindChild(string name) => Transform.Find(name)?.Owner;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a new component; in a live world its OnCreate runs at once.</summary>
    public Component AddComponent(Component component)
    {
        Attach(component);
        World?.ComponentAdded(component, runCreate: true);
        return component;
    }

    /// <summary>Attaches without telling the world; the loader and copies register a whole tree at once.</summary>
    internal void Attach(Component component)
    {
        if (component.Owner is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to \"{component.Owner.Path}\".");
        component.Owner = this;
        components.Add(component);
    }

    /// <summary>Makes a child object in the same world (or template).</summary>
    public SceneObject CreateChild(string name, Vector3 localPosition = default)
    {
        var child = IsTemplate ? CreateTemplate(name) : World!.CreateObject(name);
        child.Transform.SetParent(Transform, keepWorldPose: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public override string ToString() => Path;

    internal void ParentChanged() => RefreshActiveInHierarchy();

    private void RefreshActiveInHierarchy()
    {
        var now = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        if (now)
            World?.ActivityRaised();
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Owner.RefreshActiveInHierarchy();
    }

    private void AppendPath(StringBuilder builder)
    {
        Parent?.AppendPath(builder);
        builder.Append('/').Append(Name);
    }
}
