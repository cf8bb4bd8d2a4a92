namespace Duskrider.Platform.Scenes;

/// <summary>
/// Marks a string that names a scene to load: a constant the code loads, or a member whose value the content
/// gives. The check at start reports every such name that the scene list lacks, so a missing scene is found
/// before a player waits on it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneNameAttribute : Attribute;
