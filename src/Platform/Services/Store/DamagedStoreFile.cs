namespace Duskrider.Platform.Services;

/// <summary>Moves a progress file we cannot read out of the way, keeping every byte of it.</summary>
internal static class DamagedStoreFile
{
    /// <summary>Renames the file to "name.damaged-yyyyMMdd-HHmmss" (plus "-2", "-3"... if taken); returns the new path.</summary>
    public static string MoveAside(string path, DateTime localNow)
    {
        var stem = $"{path}.damaged-{localNow:yyyyMMdd-HHmmss}";
        for (var attempt = 1; ; attempt++)
        {
            var target = attempt == 1 ? stem : $"{stem}-{attempt}";
            if (Exists(target))
                continue;
            try
            {
                File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (Exists(target))
            {
                // Someone took the name since the check; try the next one.
            }
        }
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);
}
