using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Duskrider.Platform.Core;

/// <summary>
/// What the world needs to know about a component type, worked out once per type: which callbacks it
/// overrides, its saved members and its methods callable by name.
/// </summary>
internal sealed class ComponentTypeInfo
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private readonly ConcurrentDictionary<string, Action<Component>?> invokables = new(StringComparer.Ordinal);

    private ComponentTypeInfo(Type type)
    {
        Type = type;
        HasCreate = Overrides(type, "OnCreate");
        HasStart = Overrides(type, "OnStart");
        HasUpdate = Overrides(type, "OnUpdate");
        HasLateUpdate = Overrides(type, "OnLateUpdate");
        HasTriggerEnter = Overrides(type, "OnTriggerEnter");
        HasTriggerExit = Overrides(type, "OnTriggerExit");
        HasAppPause = Overrides(type, "OnAppPause");
        SavedMembers = SavedMember.Find(type);
    }

    public Type Type { get; }

    public bool HasCreate { get; }

    public bool HasStart { get; }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasTriggerEnter { get; }

    public bool HasTriggerExit { get; }

    public bool HasAppPause { get; }

    /// <summary>Members the content sets and a copy carries over, in declaration order.</summary>
    public IReadOnlyList<SavedMember> SavedMembers { get; }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, t => new ComponentTypeInfo(t));

    /// <summary>A parameterless instance method by name, public or not, or null when there is none.</summary>
    public Action<Component>? FindInvokable(string name) => invokables.GetOrAdd(name, Compile, Type);

    private static Action<Component>? Compile(string name, Type type)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is null || method.ContainsGenericParameters)
                continue;
            var component = Expression.Parameter(typeof(Component), "component");
            var call = Expression.Call(Expression.Convert(component, t), method);
            return Expression.Lambda<Action<Component>>(call, component).Compile();
        }
        return null;
    }

    private static bool Overrides(Type type, string callback)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(callback, Instance | BindingFlags.DeclaredOnly);
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component))
                return true;
        }
        return false;
    }
}
