using System.Collections;
using System.Collections.Concurrent;

namespace Duskrider.Platform.Core;

/// <summary>
/// Deep copy of object trees into a world, or into free-standing templates when there is no world. Saved members are copied; references to objects,
/// transforms and components inside the original are redirected to their counterparts in the copy,
/// lists and records are copied element by element, and everything else is shared.
/// </summary>
internal sealed class ObjectCloner
{
    // What each type is, found once: a scene copies thousands of lists and records.
    private static readonly ConcurrentDictionary<Type, Type?> ListItems = new();
    private static readonly ConcurrentDictionary<Type, bool> Records = new();

    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    private readonly World? world;

    private ObjectCloner(World? world) => this.world = world;

    public static SceneObject Clone(SceneObject original, World? world) => Clone([original], world)[0];

    /// <summary>Copies several roots at once, so references between them point between the copies.</summary>
    public static List<SceneObject> Clone(IReadOnlyList<SceneObject> originals, World? world)
    {
        var cloner = new ObjectCloner(world);
        var copies = new List<SceneObject>(originals.Count);
        foreach (var original in originals)
            copies.Add(cloner.CloneTree(original, parent: null));
        foreach (var original in originals)
            cloner.CopyMembers(original);
        return copies;
    }

    private SceneObject CloneTree(SceneObject original, SceneObject? parent)
    {
        var copy = world?.CreateObject(original.Name) ?? SceneObject.CreateTemplate(original.Name);
        copy.Id = original.Id;
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        if (parent is not null)
            copy.Transform.SetParent(parent.Transform, keepWorldPose: false);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copy.SetActive(original.ActiveSelf);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var component in original.Components)
        {
            if (component.IsRemoved)
                continue;
            var cloned = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.Attach(cloned);
            map[component] = cloned;
        }
        foreach (var child in original.Transform.Children)
        {
            if (!child.Owner.IsRemoved)
                CloneTree(child.Owner, copy);
        }
        return copy;
    }

    private void CopyMembers(SceneObject original)
    {
        foreach (var component in original.Components)
        {
            if (component.IsRemoved)
                continue;
            var target = map[component];
            foreach (var member in component.TypeInfo.SavedMembers)
                member.Set(target, CloneValue(member.Get(component), member.ValueType));
        }
        foreach (var child in original.Transform.Children)
        {
            if (!child.Owner.IsRemoved)
                CopyMembers(child.Owner);
        }
    }

    private object? CloneValue(object? value, Type declared)
    {
        switch (value)
        {
            case null:
                return null;
            case string or ValueType or Delegate or Type:
                return value;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var inside) ? inside : value;
            case Array array:
                var elementType = array.GetType().GetElementType()!;
                var copiedArray = Array.CreateInstance(elementType, array.Length);
                for (var i = 0; i < array.Length; i++)
                    copiedArray.SetValue(CloneValue(array.GetValue(i), elementType), i);
                return copiedArray;
            case IList list when ListItemType(value.GetType()) is { } itemType:
                var copiedList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    copiedList.Add(CloneValue(item, itemType));
                return copiedList;
        }
        return CloneRecord(value) ?? value;
    }

    /// <summary>The item type of a generic list type, or null for anything else.</summary>
    private static Type? ListItemType(Type type) =>
        ListItems.GetOrAdd(type, static t => t.IsGenericType && typeof(IList).IsAssignableFrom(t) ? t.GetGenericArguments()[0] : null);

    /// <summary>Copies a plain data record member by member; types without saved members are shared.</summary>
    private object? CloneRecord(object value)
    {
        var type = value.GetType();
        if (!Records.GetOrAdd(type, static t => t.GetConstructor(Type.EmptyTypes) is not null && SavedMember.Find(t).Count > 0))
            return null;
        var members = SavedMember.Find(type);
        var copy = Activator.CreateInstance(type)!;
        foreach (var member in members)
            member.Set(copy, CloneValue(member.Get(value), member.ValueType));
        return copy;
    }
}
