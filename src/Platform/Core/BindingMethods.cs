using System.Collections.Concurrent;
using System.Reflection;

namespace Duskrider.Platform.Core;

/// <summary>Finds the public operations that bindings may call, once per type and name.</summary>
public static class BindingMethods
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    private static readonly Type[] ArgumentTypes = [typeof(int), typeof(float), typeof(bool), typeof(string)];

    /// <summary>Public instance methods of that name taking nothing or one int, float, bool or string.</summary>
    public static MethodInfo[] Candidates(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
        key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == key.Item2 && m.ReturnType == typeof(void) && !m.ContainsGenericParameters)
            .Where(m => m.GetParameters() is var p && (p.Length == 0 || (p.Length == 1 && ArgumentTypes.Contains(p[0].ParameterType))))
            .ToArray());

    /// <summary>The method a binding with this argument calls, or null with the reason.</summary>
    public static MethodInfo? Choose(Type type, string name, object? argument, bool raiserPassesFloat, out string? problem)
    {
        var candidates = Candidates(type, name);
        problem = null;
        if (candidates.Length == 0)
        {
            problem = $"{type.Name} has no public operation \"{name}\" taking nothing or one int, float, bool or string";
            return null;
        }
        foreach (var method in candidates)
        {
            var parameters = method.GetParameters();
            if (argument is null && parameters.Length == 0 && !raiserPassesFloat)
                return method;
            if (argument is null && raiserPassesFloat && parameters.Length == 1 && parameters[0].ParameterType == typeof(float))
                return method;
            if (argument is not null && parameters.Length == 1 && Accepts(parameters[0].ParameterType, argument))
                return method;
        }
        // A slider may still call an operation that takes nothing.
        foreach (var method in candidates)
        {
            if (argument is null && method.GetParameters().Length == 0)
                return method;
        }
        problem = argument is null
            ? $"{type.Name}.{name} needs an argument"
            : $"{type.Name}.{name} does not take a {argument.GetType().Name} argument";
        return null;
    }

    public static object? Convert(object argument, Type to) => to == typeof(float) ? System.Convert.ToSingle(argument) : argument;

    private static bool Accepts(Type parameter, object argument) =>
        parameter == argument.GetType() || (parameter == typeof(float) && argument is int);
}
