namespace Duskrider.Platform.Scenes;

/// <summary>Where a value being read sits, so a problem can be reported against it.</summary>
internal readonly record struct FieldContext(string File, string ObjectPath, string? Component, string? Field, int Line = 0)
{
    public ContentDiagnostic Problem(string message) => new(File, ObjectPath, Component, Field, message, Line);

    public FieldContext Inner(string part) => this with { Field = Field is null ? part : $"{Field}{part}" };
}
