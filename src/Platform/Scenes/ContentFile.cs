using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Duskrider.Platform.Scenes;

/// <summary>
/// One parsed content file: its JSON, the name reports give it, and the line (counted from 1) on which each
/// value starts, so every problem can point at the line to fix.
/// </summary>
public sealed class ContentFile : IDisposable
{
    private readonly ReadOnlyMemory<byte> text;
    private readonly int[] lineStarts;
    private readonly JsonDocument document;

    private ContentFile(string name, ReadOnlyMemory<byte> text, JsonDocument document)
    {
        Name = name;
        this.text = text;
        this.document = document;
        var starts = new List<int> { 0 };
        var span = text.Span;
        for (var i = 0; i < span.Length; i++)
        {
            if (span[i] == (byte)'\n')
                starts.Add(i + 1);
        }
        lineStarts = [.. starts];
    }

    public string Name { get; }

    public JsonElement Root => document.RootElement;

    /// <summary>Parses a file, or adds a diagnostic (with the line of a syntax error) and returns null.</summary>
    public static ContentFile? Parse(string path, string name, List<ContentDiagnostic> diagnostics)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var body = bytes.AsMemory();
            if (body.Span.StartsWith("\uFEFF"u8))
                body = body[3..];
            // The document keeps pointing into these bytes, which is how a value's line is found later.
            return new ContentFile(name, body, JsonDocument.Parse(body, JsonContent.Options));
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } l ? (int)l + 1 : 0;
            var column = e.BytePositionInLine is { } c ? $" (column {c + 1})" : "";
            diagnostics.Add(new ContentDiagnostic(name, "", null, null, $"not valid JSON: {WithoutPosition(e.Message)}{column}", line));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            diagnostics.Add(new ContentDiagnostic(name, "", null, null, $"cannot be read: {e.Message}"));
        }
        return null;
    }

    /// <summary>The line on which <paramref name="value"/> starts; 0 for a value of another document.</summary>
    public int LineOf(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Undefined)
            return 0;
        var raw = JsonMarshal.GetRawUtf8Value(value);
        var whole = text.Span;
        var offset = (long)Unsafe.ByteOffset(ref MemoryMarshal.GetReference(whole), ref MemoryMarshal.GetReference(raw));
        if (offset < 0 || offset > whole.Length)
            return 0;
        var index = Array.BinarySearch(lineStarts, (int)offset);
        return (index >= 0 ? index : ~index - 1) + 1;
    }

    /// <summary>A problem at <paramref name="value"/>'s line.</summary>
    public ContentDiagnostic Problem(JsonElement value, string objectPath, string? component, string? field, string message) =>
        new(Name, objectPath, component, field, message, LineOf(value));

    public void Dispose() => document.Dispose();

    // The reader's own position counts from 0; the report gives its own line and column instead.
    private static string WithoutPosition(string message)
    {
        var at = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return at < 0 ? message : message[..at].TrimEnd();
    }
}
