/*
 * Holds the parser options that ContentFile.Parse hands to JsonDocument, and words a JSON value
 * kind with its article so that it reads well after "got" in an error message.
 */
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

    /// <summary>
    /// True and False are separate JSON kinds but share one phrase.
    /// </summary>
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
