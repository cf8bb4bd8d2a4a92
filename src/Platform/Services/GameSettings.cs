using System.Text.Json;
using Duskrider.Platform.Scenes;

namespace Duskrider.Platform.Services;

/// <summary>
/// String settings by key from content/settings.json (web hosts and the like). A missing key is a
/// content fault, so asking for one throws with the file and the key named.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    private readonly IReadOnlyDictionary<string, string> values;

    private GameSettings(string source, IReadOnlyDictionary<string, string> values)
    {
        Source = source;
        this.values = values;
    }

    /// <summary>No settings at all: for hosts and tests that load none.</summary>
    public static GameSettings Empty { get; } = new("the settings (none were loaded)", new Dictionary<string, string>());

    /// <summary>Where the values came from, as error messages name it.</summary>
    public string Source { get; }

    /// <summary>The value under <paramref name="key"/>; throws <see cref="KeyNotFoundException"/> naming the file and the key.</summary>
    public string Get(string key) =>
        values.TryGetValue(key, out var value)
            ? value
            : throw new KeyNotFoundException($"Setting \"{key}\" is missing from {Source} (known: {Known()}).");

    public bool TryGet(string key, out string value) => values.TryGetValue(key, out value!);

    /// <summary>
    /// Reads the settings file of a content folder: one JSON object of string values, comments allowed.
    /// A file that is absent gives no values but keeps its name for the errors; a broken one throws.
    /// </summary>
    public static GameSettings Load(string contentRoot)
    {
        var path = Path.Combine(contentRoot, FileName);
        if (!File.Exists(path))
            return new GameSettings($"{FileName} (missing at {path})", new Dictionary<string, string>());
        var diagnostics = new List<ContentDiagnostic>();
        var read = new Dictionary<string, string>(StringComparer.Ordinal);
        using (var file = ContentFile.Parse(path, FileName, diagnostics))
        {
            if (file is not null)
                ReadValues(file, read, diagnostics);
        }
        return diagnostics.Count == 0 ? new GameSettings(FileName, read) : throw new ContentException(diagnostics);
    }

    private static void ReadValues(ContentFile file, Dictionary<string, string> into, List<ContentDiagnostic> diagnostics)
    {
        var root = file.Root;
        if (root.ValueKind != JsonValueKind.Object)
        {
            diagnostics.Add(file.Problem(root, "", null, null, "the settings must be one JSON object of string values"));
            return;
        }
        foreach (var property in root.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.String)
                into[property.Name] = property.Value.GetString()!;
            else
                diagnostics.Add(file.Problem(property.Value, "", null, property.Name, $"wrong type: expected a string, got {JsonContent.Describe(property.Value.ValueKind)}"));
        }
    }

    private string Known() => values.Count == 0 ? "none" : string.Join(", ", values.Keys.Order(StringComparer.Ordinal).Select(k => $"\"{k}\""));
}
