namespace Duskrider.Platform.Core;

/// <summary>
/// Keeps a public field or property out of content files and copies. On a class, it does so for every
/// property the class declares (properties that front other state, such as the store).
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class NotSavedAttribute : Attribute;
