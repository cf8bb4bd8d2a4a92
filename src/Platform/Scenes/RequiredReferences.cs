using System.Collections;
using System.Reflection;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Scenes;

/// <summary>
/// Finds the references a component cannot do without that are still empty once its file is read: members
/// declared non-nullable (and the items of such lists, and such members of its records). Optional ones are
/// declared nullable.
/// </summary>
internal static class RequiredReferences
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, TypeShape> Shapes = new();

    /// <summary>The empty required references of the component, leaving out members whose value could not be read (<paramref name="unread"/>).</summary>
    public static List<(string Field, string Message)> Missing(Component component, ISet<(object Target, string Member)> unread)
    {
        var missing = new List<(string, string)>();
        Walk(component, component.TypeInfo.SavedMembers, "", missing, unread, new HashSet<object>(ReferenceEqualityComparer.Instance));
        return missing;
    }

    private static void Walk(object target, IReadOnlyList<SavedMember> members, string prefix, List<(string, string)> missing, ISet<(object, string)> unread, HashSet<object> seen)
    {
        if (!seen.Add(target))
            return;
        foreach (var member in members)
        {
            if (unread.Contains((target, member.Name)))
                continue;
            var name = prefix + member.Name;
            var value = member.Get(target);
            var shape = Shape(member.ValueType);
            if (shape.Reference)
            {
                if (value is null && member.Nullability.ReadState == NullabilityState.NotNull)
                    missing.Add((name, Unset(member.ValueType)));
            }
            else if (value is IList list && shape.Item is { } itemType)
            {
                var item = Shape(itemType);
                var itemNullability = shape.IsArray ? member.Nullability.ElementType : member.Nullability.GenericTypeArguments.FirstOrDefault();
                for (var i = 0; i < list.Count; i++)
                {
                    if (list[i] is null && item.Reference && itemNullability?.ReadState == NullabilityState.NotNull)
                        missing.Add(($"{name}[{i}]", Unset(itemType)));
                    else if (list[i] is { } entry && item.Record)
                        Walk(entry, SavedMember.Find(entry.GetType()), $"{name}[{i}].", missing, unread, seen);
                }
            }
            else if (value is not null && shape.Record)
            {
                Walk(value, SavedMember.Find(value.GetType()), name + ".", missing, unread, seen);
            }
        }
    }

    // Worked out once per type: asked of every member of every component, reflection's answers were a tenth of the content check.
    private static TypeShape Shape(Type type) => Shapes.GetOrAdd(type, static t => new TypeShape(IsReference(t), IsRecord(t), ItemType(t), t.IsArray));

    private static string Unset(Type type) => $"required but not set: give it {ValueReader.Expected(type)}";

    private static bool IsReference(Type type) =>
        type == typeof(SceneObject) || type == typeof(Core.Transform) || typeof(Component).IsAssignableFrom(type);

    // Scene events and bindings are checked as they are read; strings and other leaves hold no references.
    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && type != typeof(SceneEvent) && type != typeof(Binding) && !IsReference(type)
        && !typeof(IEnumerable).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;

    private static Type? ItemType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    private readonly record struct TypeShape(bool Reference, bool Record, Type? Item, bool IsArray);
}
