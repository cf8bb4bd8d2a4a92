namespace Duskrider.Platform.Core;

/// <summary>Marks a non-public field that the content sets and copies carry over.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute;
