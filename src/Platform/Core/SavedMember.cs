using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Duskrider.Platform.Core;

/// <summary>
/// One member that content files set and copies carry over: public instance fields, public read-write
/// properties, and non-public fields marked <see cref="SavedAttribute"/>.
/// </summary>
public sealed class SavedMember
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyList<SavedMember>> Known = new();

    // Reflection first; a member used this often gets compiled accessors instead. Compiling one costs as much
    // as a few thousand reflective calls: the content check at start-up meets hundreds of members a few times
    // each, while copying a scene sets a few dozen members thousands of times.
    private const int CompileAfter = 64;

    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;
    private readonly bool compilable;
    private Func<object, object?> get;
    private Action<object, object?> set;
    private int uses;
    private NullabilityInfo? nullability;

    private SavedMember(FieldInfo field)
    {
        this.field = field;
        (get, set) = (field.GetValue, field.SetValue);
        compilable = !field.IsStatic && !field.DeclaringType!.IsValueType;
        Name = field.Name;
        ValueType = field.FieldType;
        Range = field.GetCustomAttribute<ValueRangeAttribute>();
    }

    private SavedMember(PropertyInfo property)
    {
        this.property = property;
        (get, set) = (property.GetValue, property.SetValue);
        compilable = !property.DeclaringType!.IsValueType;
        Name = property.Name;
        ValueType = property.PropertyType;
        Range = property.GetCustomAttribute<ValueRangeAttribute>();
    }

    public string Name { get; }

    public Type ValueType { get; }

    /// <summary>The field or property itself, for attributes that the layers above give meaning to.</summary>
    public MemberInfo Member => (MemberInfo?)this.field ?? property!;

    /// <summary>The values content may give this member, when it has a range.</summary>
    public ValueRangeAttribute? Range { get; }

    /// <summary>Whether the member (and the items of a list member) is declared to take null: a reference left empty is then fine.</summary>
    public NullabilityInfo Nullability =>
        nullability ??= this.field is { } f ? new NullabilityInfoContext().Create(f) : new NullabilityInfoContext().Create(property!);

    public object? Get(object target)
    {
        Use();
        return get(target);
    }

    public void Set(object target, object? value)
    {
        Use();
        set(target, value);
    }

    // Two threads may both compile a member at the threshold; either pair of accessors is right.
    private void Use()
    {
        if (compilable && uses < CompileAfter && ++uses == CompileAfter)
            (get, set) = Compiled(Member, ValueType);
    }

    /// <summary>
    /// Compiled accessors: copying a scene sets thousands of members, and reflection's own calls were most of
    /// the time it took. Value-type holders keep the reflection path, which boxes correctly.
    /// </summary>
    private static (Func<object, object?> Get, Action<object, object?> Set) Compiled(MemberInfo member, Type valueType)
    {
        var holder = member.DeclaringType!;
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var access = Expression.MakeMemberAccess(Expression.Convert(target, holder), member);
        var getter = Expression.Lambda<Func<object, object?>>(Expression.Convert(access, typeof(object)), target).Compile();
        var setter = Expression.Lambda<Action<object, object?>>(
            Expression.Assign(access, Expression.Convert(value, valueType)), target, value).Compile();
        return (getter, setter);
    }

    /// <summary>Saved members of a component or record type, base types first; found once per type.</summary>
    public static IReadOnlyList<SavedMember> Find(Type type) => Known.GetOrAdd(type, static t => Read(t));

    private static List<SavedMember> Read(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            chain.Push(t);

        var members = new List<SavedMember>();
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(declared))
            {
                if (f.IsInitOnly || f.IsLiteral || f.IsDefined(typeof(NotSavedAttribute)) || f.Name.Contains('<'))
                    continue;
                if (f.IsPublic || f.IsDefined(typeof(SavedAttribute)))
                    members.Add(new SavedMember(f));
            }
            if (t.IsDefined(typeof(NotSavedAttribute), inherit: false))
                continue;
            foreach (var p in t.GetProperties(declared))
            {
                if (p.GetMethod?.IsPublic != true || p.SetMethod?.IsPublic != true || p.GetIndexParameters().Length > 0)
                    continue;
                if (p.IsDefined(typeof(NotSavedAttribute)))
                    continue;
                members.Add(new SavedMember(p));
            }
        }
        return members;
    }
}
