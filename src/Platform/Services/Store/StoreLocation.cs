namespace Duskrider.Platform.Services;

/// <summary>Where the desktop game keeps its progress file.</summary>
public static class StoreLocation
{
    public const string FileName = "progress.db";

    public static string DefaultDirectory() => DefaultDirectory(Environment.GetEnvironmentVariable);

    public static string DefaultFile() => DefaultFile(Environment.GetEnvironmentVariable);

    public static string DefaultFile(Func<string, string?> environment) =>
        Path.Combine(DefaultDirectory(environment), FileName);

    /// <summary>
    /// $DUSKRIDER_DATA_DIR, else $XDG_DATA_HOME/duskrider, else ~/.local/share/duskrider.
    /// A relative XDG_DATA_HOME is ignored, as the XDG rules say.
    /// </summary>
    public static string DefaultDirectory(Func<string, string?> environment)
    {
        var own = environment("DUSKRIDER_DATA_DIR");
        if (!string.IsNullOrEmpty(own))
            return own;
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "duskrider");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "duskrider");
    }
}
