using System.Text.Json;

namespace Duskrider.Platform.Scenes;

/// <summary>How content files are parsed: JSON with comments and trailing commas allowed.</summary>
public static class JsonContent
{
    public static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Parses a file, or adds a diagnostic and returns null.</summary>
    public static JsonDocument? Parse(string path, string displayName, List<ContentDiagnostic> diagnostics)
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllText(path), Options);
        }
        catch (JsonException e)
        {
            diagnostics.Add(new ContentDiagnostic(displayName, "", null, null, $"not valid JSON: {e.Message}"));
        }
        catch (IOException e)
        {
            diagnostics.Add(new ContentDiagnostic(displayName, "", null, null, $"cannot be read: {e.Message}"));
        }
        catch (UnauthorizedAccessException e)
        {
            diagnostics.Add(new ContentDiagnostic(displayName, "", null, null, $"cannot be read: {e.Message}"));
        }
        return null;
    }

    public static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => kind.ToString(),
    };
}
