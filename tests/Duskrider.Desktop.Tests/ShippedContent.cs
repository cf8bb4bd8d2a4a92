namespace Duskrider.Desktop.Tests;

/// <summary>Throwaway copies of the shipped content, for runs that change a file of it.</summary>
internal static class ShippedContent
{
    /// <summary>Copies the whole content folder to a new temporary folder and returns its path; the caller deletes it.</summary>
    public static string Copy()
    {
        var shipped = Platform.Scenes.ContentLocator.Find();
        var copy = Directory.CreateTempSubdirectory("duskrider-content-copy-").FullName;
        foreach (var source in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(shipped, source));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target);
        }
        return copy;
    }

    /// <summary>Replaces the one occurrence of <paramref name="find"/> in a file of a copy; fails if it is not there exactly once.</summary>
    public static void Change(string copy, string file, string find, string replace)
    {
        var path = Path.Combine(copy, file);
        var text = File.ReadAllText(path);
        var at = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(at >= 0 && text.IndexOf(find, at + 1, StringComparison.Ordinal) < 0, $"{file} should hold \"{find}\" exactly once.");
        File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));
    }
}
