namespace Duskrider.Desktop.Tests;

/// <summary>What a player is told when the machine is not ready for the game.</summary>
public sealed class StartProblemTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    // Far above the numbers that test runs and xvfb-run take, so no server of this machine answers there.
    [InlineData(":997", "DISPLAY is \":997\" but no X server answers there")]
    public void Without_a_display_it_says_so_and_how_to_run_under_Xvfb_and_exits_with_its_own_code(string? display, string why)
    {
        using var game = new GameProcess(display);

        Assert.Equal(Program.NoDisplay, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("Duskrider needs a display", game.StandardError);
        Assert.Contains(why, game.StandardError);
        Assert.Contains("xvfb-run", game.StandardError);
    }
}
