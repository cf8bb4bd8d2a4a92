using System.Reflection;

namespace Duskrider.Platform.Core;

/// <summary>
/// One member that content files set and copies carry over: public instance fields, public read-write
/// properties, and non-public fields marked <see cref="SavedAttribute"/>.
/// </summary>
public sealed class SavedMember
{
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    private SavedMember(FieldInfo field)
    {
        this.field = field;
        Name = field.Name;
        ValueType = field.FieldType;
        Range = field.GetCustomAttribute<ValueRangeAttribute>();
        Nullability = new NullabilityInfoContext().Create(field);
    }

    private SavedMember(PropertyInfo property)
    {
        this.property = property;
        Name = property.Name;
        ValueType = property.PropertyType;
        Range = property.GetCustomAttribute<ValueRangeAttribute>();
        Nullability = new NullabilityInfoContext().Create(property);
    }

    public string Name { get; }

    public Type ValueType { get; }

    /// <summary>The field or property itself, for attributes that the layers above give meaning to.</summary>
    public MemberInfo Member => (MemberInfo?)this.field ?? property!;

    /// <summary>The values content may give this member, when it has a range.</summary>
    public ValueRangeAttribute? Range { get; }

    /// <summary>Whether the member (and the items of a list member) is declared to take null: a reference left empty is then fine.</summary>
    public NullabilityInfo Nullability { get; }

    public object? Get(object target) => field is not null ? field.GetValue(target) : property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (field is not null)
            field.SetValue(target, value);
        else
            property!.SetValue(target, value);
    }

    /// <summary>Saved members of a component or record type, base types first.</summary>
    public static IReadOnlyList<SavedMember> Find(Type type)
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
