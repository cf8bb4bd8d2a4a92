/*
 * Checks how StoreLocation picks the data directory from environment variables, which reach it
 * through a lookup function, so the process's real environment plays no part.
 */
using Duskrider.Platform.Services;

namespace Duskrider.Platform.Tests.Services;

public sealed class StoreLocationTests
{
    /// <summary>
    /// Own directory, XDG directory, expected result. An empty value counts as unset, and a
    /// relative XDG path is passed over for the one under HOME.
    /// </summary>
    public static TheoryData<string?, string?, string> Cases => new()
    {
        { "/games/dusk", "/xdg", "/games/dusk" },
        { "", "/xdg", "/xdg/duskrider" },
        { null, "/xdg", "/xdg/duskrider" },
        { null, "", "/home/rider/.local/share/duskrider" },
        { null, null, "/home/rider/.local/share/duskrider" },
        { null, "relative/data", "/home/rider/.local/share/duskrider" },
    };

    [Theory, MemberData(nameof(Cases))]
    public void TheDataDirectoryFollowsTheEnvironment(string? own, string? xdg, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["DUSKRIDER_DATA_DIR"] = own,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = "/home/rider",
        };
        string? Lookup(string name) => environment.GetValueOrDefault(name);

        Assert.Equal(expected, StoreLocation.DefaultDirectory(Lookup));
        Assert.Equal(Path.Combine(expected, "progress.db"), StoreLocation.DefaultFile(Lookup));
    }
}
