/*
 * Walks the colon-separated PATH in order and returns the first existing file of that name, or
 * null when none is found or PATH is unset.
 */
namespace Duskrider.Desktop.Tests;

/// <summary>Programs on PATH, found without a shell.</summary>
internal static class Tools
{
    public static string? Find(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
