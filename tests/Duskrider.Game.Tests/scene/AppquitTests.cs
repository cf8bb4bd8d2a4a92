/*
 * Adds appquit to the main menu's canvas and checks that calling Quit directly turns the app's
 * QuitRequested from false to true.
 */
namespace Duskrider.Game.Tests.scene;

public sealed class AppquitTests
{
    [Fact]
    public void Quit_asks_the_app_to_quit()
    {
        using var host = Screens.Open("Mainmenu");
        var quit = host.Find("/Canvas").AddComponent<appquit>();
        Assert.False(host.App.QuitRequested);
        quit.Quit();
        Assert.True(host.App.QuitRequested);
    }
}
