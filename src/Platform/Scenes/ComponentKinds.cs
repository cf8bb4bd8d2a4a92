using System.Reflection;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Scenes;

/// <summary>Component kinds that content files may name: every concrete component class, by its class name.</summary>
public sealed class ComponentKinds
{
    private readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);

    public ComponentKinds(params Assembly[] assemblies)
    {
        Assemblies = [.. assemblies.Append(typeof(Component).Assembly).Distinct()];
        foreach (var assembly in Assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
                    continue;
                if (byName.TryGetValue(type.Name, out var existing) && existing != type)
                    throw new InvalidOperationException($"Two component kinds are called \"{type.Name}\": {existing.FullName} and {type.FullName}.");
                byName[type.Name] = type;
            }
        }
    }

    /// <summary>The assemblies the kinds come from, the engine's own included.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; }

    public IEnumerable<string> Names => byName.Keys;

    public Type? Find(string name) => byName.GetValueOrDefault(name);
}
