namespace Duskrider.Game.Tests.scene;

public sealed class SplashTests
{
    [Fact]
    public void The_splash_raises_its_loading_panel_in_its_first_frame_and_opens_the_main_menu_7_s_later()
    {
        using var host = GameHost.Launch();
        var panel = host.Find("/Canvas/LoadingPanel");
        Assert.False(panel.ActiveSelf);

        host.Step();
        Assert.True(panel.ActiveSelf);
        Screens.AssertAbout(7, host.SecondsUntil(() => host.ActiveScene == "Mainmenu", "the main menu"));
        Assert.Empty(host.UnexpectedErrors());
    }
}
