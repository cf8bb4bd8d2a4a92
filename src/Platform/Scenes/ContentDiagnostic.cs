namespace Duskrider.Platform.Scenes;

/// <summary>One problem in a content file, placed as precisely as the loader can.</summary>
public sealed record ContentDiagnostic(string File, string ObjectPath, string? Component, string? Field, string Message)
{
    public override string ToString()
    {
        var where = ObjectPath.Length > 0 ? $" {ObjectPath}" : "";
        var member = Component is null ? "" : Field is null ? $" {Component}" : $" {Component}.{Field}";
        return $"{File}:{where}{member}: {Message}";
    }
}
