using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// What one marker step does to the nine mission groups of the free-mode controller, written like a line of
/// the group table: "on", "off" or "-" (untouched) for entries 0 to 8, which are switched in that order.
/// </summary>
public sealed class MissionGroupRow
{
    private readonly bool?[] entries;

    private MissionGroupRow(bool?[] entries) => this.entries = entries;

    /// <summary>On, off, or null for untouched, for entries 0 to 8.</summary>
    public IReadOnlyList<bool?> Entries => entries;

    public static MissionGroupRow Of(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != GameControllerFreeMode.MissionGroupCount)
            throw new ArgumentException($"A mission-group row needs {GameControllerFreeMode.MissionGroupCount} entries, got {words.Length}: \"{line}\".", nameof(line));
        return new MissionGroupRow([.. words.Select(Entry)]);
    }

    public void Apply(IList<SceneObject> level)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i] is { } on)
                level[i].SetActive(on);
        }
    }

    private static bool? Entry(string word) => word switch
    {
        "on" => true,
        "off" => false,
        "-" => null,
        _ => throw new ArgumentException($"A mission-group entry is \"on\", \"off\" or \"-\", not \"{word}\"."),
    };
}
