/*
 * Checks the mode choice: its adverts, its coin label and the ways out of it. The two mode buttons
 * share one timed path, in which an overlay and the loading panel appear at once, the overlay goes
 * first and the scene changes about 4 s after the press. Escape leaves at once and uses none of
 * that.
 */
using Duskrider.Platform.Widgets;
using static Duskrider.Game.Tests.ads.AdServiceFixture;
using static Duskrider.Game.Tests.scene.Screens;

namespace Duskrider.Game.Tests.Scripts;

public sealed class ModeSelectionTests
{
    /// <summary>
    /// Counts only root objects that have not been removed, so an overlay that has finished no
    /// longer counts.
    /// </summary>
    private static int Overlays(HeadlessHost host) =>
        host.World.Objects.Count(o => o.Parent is null && !o.IsRemoved && o.Name == "InterstitialOverlay");

    [Fact]
    public void Its_start_hides_both_adverts_and_publishes_the_screen()
    {
        using var host = GameHost.In("Mode Selection");
        host.RecordingAds.ClearCalls();
        host.Step();
        Assert.Equal([MRecHide, BannerHide], host.RecordingAds.Calls);
        Assert.Same(host.Get<ModeSelection>("/Canvas"), ModeSelection.instance);
    }

    [Fact]
    public void The_coin_label_follows_the_balance_within_a_frame()
    {
        using var host = Open("Mode Selection");
        var coin = host.Get<TextLabel>("/Canvas/Coins/Value");
        Assert.Equal("0", coin.Text);
        // Includes a negative balance and the largest int to show that the label neither clamps
        // nor groups digits.
        foreach (var balance in new[] { 1250, -40, int.MaxValue })
        {
            gamemanager.instance.TotalEarning = balance;
            host.Step();
            Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), coin.Text);
        }
    }

    [Theory]
    [InlineData("/Canvas/MissionMode", new[] { MRecShow, BannerShow }, "VehiclesSelection")]
    [InlineData("/Canvas/FreeMode", new[] { MRecShow, BannerShow, MRecShow }, "Free Mode")]
    public void A_mode_button_copies_the_overlay_shows_the_adverts_and_asks_for_its_scene_4_s_later(
        string button, string[] adverts, string scene)
    {
        using var host = Open("Mode Selection");
        host.Press(button);
        var pressedAt = host.World.Time.Now;
        Assert.Equal(1, Overlays(host));
        Assert.Equal(adverts, host.RecordingAds.Calls);
        Assert.True(host.Find("/Canvas/LoadingPanel").ActiveSelf);

        // The overlay asks for its interstitial and is gone well before the scene change.
        host.Run(2.3f);
        Assert.Equal([.. adverts, $"Interstitial.IsReady({Interstitial})"], host.RecordingAds.Calls);
        Assert.Equal(0, Overlays(host));

        // The 3 s limit counts from here, so it reaches 5.3 s after the press and leaves room for
        // the expected 4.
        host.RunUntil(() => host.ActiveScene == scene, 3f, $"\"{scene}\" opening");
        AssertAbout(4, host.World.Time.Now - pressedAt);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Escape_goes_back_to_the_main_menu_in_the_same_frame_without_panel_or_adverts()
    {
        using var host = Open("Mode Selection");
        // Fetched before the key press, because the scene has already changed by the time the
        // panel is checked.
        var panel = host.Find("/Canvas/LoadingPanel");
        Assert.NotNull(WidgetInput.PostHotkey(host.World, "Escape"));
        host.Step();
        Assert.Equal("Mainmenu", host.ActiveScene);
        Assert.False(panel.ActiveSelf);
        Assert.Empty(host.RecordingAds.Calls);
        Assert.Equal(0, Overlays(host));
    }
}
