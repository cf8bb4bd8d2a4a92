/*
 * Walks the types of the given assemblies by reflection and lazily yields each marked string
 * constant with its owning type and value, so that a check can compare the names with the scene
 * list.
 */
using System.Reflection;

namespace Duskrider.Platform.Scenes;

/// <summary>The scene names that code loads, found as constants marked <see cref="SceneNameAttribute"/> in the component assemblies.</summary>
internal static class SceneNamesInCode
{
    public static IEnumerable<(Type Owner, string Constant, string Scene)> Find(IEnumerable<Assembly> assemblies)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                foreach (var field in type.GetFields(statics))
                {
                    // IsLiteral is true only for const fields, so a static readonly string is
                    // passed over.
                    if (field.IsLiteral && field.FieldType == typeof(string) && field.IsDefined(typeof(SceneNameAttribute)))
                        yield return (type, field.Name, (string)field.GetRawConstantValue()!);
                }
            }
        }
    }
}
