namespace Duskrider.Platform.Scenes;

/// <summary>One problem in a content file, placed as precisely as the loader can; line 0 when no line applies.</summary>
public sealed record ContentDiagnostic(string File, string ObjectPath, string? Component, string? Field, string Message, int Line = 0)
{
    public override string ToString()
    {
        var line = Line > 0 ? $":{Line}" : "";
        var where = ObjectPath.Length > 0 ? $" {ObjectPath}" : "";
        var member = Component is null ? Field is null ? "" : $" {Field}" : Field is null ? $" {Component}" : $" {Component}.{Field}";
        return where.Length + member.Length == 0 ? $"{File}{line}: {Message}" : $"{File}{line}:{where}{member}: {Message}";
    }
}
