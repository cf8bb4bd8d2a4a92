namespace Duskrider.Platform.Scenes;

/// <summary>One scene of the scene list: its name, other names that open it, and its file.</summary>
public sealed record SceneEntry(string Name, IReadOnlyList<string> Aliases, string File);
