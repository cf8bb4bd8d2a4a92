/*
 * Reports a scene name that the list lacks, quoting the known names in its message.
 */
namespace Duskrider.Platform.Scenes;

public sealed class SceneNotFoundException(string requested, IReadOnlyList<string> known)
    : Exception($"Scene \"{requested}\" is not in the scene list; known scenes: {string.Join(", ", known.Select(n => $"\"{n}\""))}.")
{
    public string Requested { get; } = requested;
}
