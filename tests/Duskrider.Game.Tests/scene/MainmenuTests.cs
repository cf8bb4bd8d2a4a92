/*
 * Opens the main menu in a headless host, presses its buttons by path and checks what reaches the
 * adverts, the music, the browser, the app and the scene loader. Play is the longest path: it
 * shows two adverts, raises a panel and loads the mode choice after a wait, and the next scene
 * then hides the adverts. Some tests call Mainmenu.instance directly, for operations without a
 * press or for buttons that are gone. Advert checks compare the entire recorded call list, so an
 * extra or reordered call fails them.
 */
using Duskrider.Platform.Media;
using Duskrider.Platform.Services;
using static Duskrider.Game.Tests.scene.Screens;

namespace Duskrider.Game.Tests.scene;

public sealed class MainmenuTests
{
    [Fact]
    public void Opening_after_muted_play_restores_the_volume_unlocks_the_cursor_and_hides_both_adverts()
    {
        // The host is taken before its first frame, so the mute, the locked cursor and the shown
        // adverts are in place when the menu starts.
        using var host = GameHost.In("Mainmenu");
        host.World.Audio.Volume = 0f;
        host.World.Services.Cursor.LockState = CursorLockMode.Locked;
        AdManager.Instance.ShowBannerAd();
        AdManager.Instance.ShowMRECAd();
        // Drops the two show calls made above, leaving the menu's own hide calls as the whole
        // list.
        host.RecordingAds.ClearCalls();

        host.Step();
        Assert.Equal(1f, host.World.Audio.Volume);
        Assert.Equal(CursorLockMode.None, host.World.Services.Cursor.LockState);
        Assert.Equal([MRecHide, BannerHide], host.RecordingAds.Calls);
        Assert.Same(host.Get<Mainmenu>("/Canvas"), Mainmenu.instance);
        Assert.Empty(host.UnexpectedErrors());
    }

    [Fact]
    public void Play_shows_the_medium_rectangle_then_the_banner_raises_the_loading_panel_and_opens_the_mode_choice_5_s_later()
    {
        using var host = Open("Mainmenu");
        host.Press("/Canvas/Play");
        Assert.Equal([MRecShow, BannerShow], host.RecordingAds.Calls);
        Assert.True(host.Find("/Canvas/LoadingPanel").ActiveSelf);

        AssertAbout(5, host.SecondsUntil(() => host.ActiveScene == "Mode Selection", "the mode choice"));
        // The mode choice needs one frame after it becomes active before its hide calls are on
        // record.
        host.Step();
        Assert.Equal([MRecShow, BannerShow, MRecHide, BannerHide], host.RecordingAds.Calls);
        Assert.Empty(host.UnexpectedErrors());
    }

    [Fact]
    public void A_second_Play_shows_the_adverts_again_and_the_first_wait_to_end_opens_the_mode_choice_once()
    {
        using var host = Open("Mainmenu");
        var loadsBefore = host.World.Scenes.LoadCount;
        host.Press("/Canvas/Play");
        var firstPress = host.World.Time.Now;
        host.Run(2f);
        host.Press("/Canvas/Play");
        Assert.Equal([MRecShow, BannerShow, MRecShow, BannerShow], host.RecordingAds.Calls);

        // The first wait has 3 s left at this point. Had the second press restarted it, 5 s would
        // be left and the 4 s limit would run out.
        host.RunUntil(() => host.ActiveScene == "Mode Selection", 4f, "the mode choice");
        AssertAbout(5, host.World.Time.Now - firstPress);
        // Runs to about 10 s after the first press, past the 7 s mark where the second wait would
        // end, to show that it loads nothing more.
        host.Run(5f);
        Assert.Equal(loadsBefore + 1, host.World.Scenes.LoadCount);
    }

    [Fact]
    public void The_music_buttons_pause_and_play_the_music_swap_each_other_and_log_it()
    {
        using var host = Open("Mainmenu");
        var music = host.Get<AudioSource>("/Music");
        var on = host.Find("/Canvas/BtnOn");
        var off = host.Find("/Canvas/BtnOff");
        Assert.Equal(("menu_loop.wav", true), (music.Clip, music.Loop));
        Assert.Equal((true, true, false), (music.IsPlaying, on.ActiveSelf, off.ActiveSelf));

        // BtnOn is the button seen while music plays, and pressing it pauses the music; BtnOff
        // then takes its place and starts it again.
        host.Press("/Canvas/BtnOn");
        Assert.Equal((true, false, true), (music.IsPaused, on.ActiveSelf, off.ActiveSelf));
        host.Press("/Canvas/BtnOff");
        Assert.Equal((true, true, false), (music.IsPlaying, on.ActiveSelf, off.ActiveSelf));
        Assert.Equal(["sound btnon", "sound btnof"], host.Log.Infos);
        Assert.Equal(1f, host.World.Audio.Volume);
    }

    [Fact]
    public void A_music_button_that_is_gone_does_nothing_and_logs_nothing()
    {
        using var host = Open("Mainmenu");
        var music = host.Get<AudioSource>("/Music");
        host.World.Destroy(host.Find("/Canvas/BtnOn"));
        // Lets the destruction take effect before SoundBtnOn is called with its button gone.
        host.Step();
        Mainmenu.instance.SoundBtnOn();
        Assert.True(music.IsPlaying);

        // Covers the other way a button can be missing: a null reference instead of a destroyed
        // object.
        Mainmenu.instance.BtnOff = null!;
        var plays = music.Plays;
        Mainmenu.instance.SoundBtnOff();
        // The music was playing all along, so IsPlaying could not reveal a restart; the count of
        // plays does.
        Assert.Equal(plays, music.Plays);
        Assert.Empty(host.Log.Infos);
        Assert.Empty(host.UnexpectedErrors());
    }

    [Fact]
    public void Music_switched_off_is_back_on_when_the_menu_opens_again()
    {
        using var host = Open("Mainmenu");
        host.Press("/Canvas/BtnOn");
        // Leaves with the music paused and returns through the mode choice, so the menu is opened
        // anew and not merely shown again.
        host.Press("/Canvas/Play");
        host.RunUntil(() => host.ActiveScene == "Mode Selection", 6f, "the mode choice");
        host.Step();
        host.Press("/Canvas/Back");
        host.Step();

        Assert.True(host.Get<AudioSource>("/Music").IsPlaying);
        Assert.True(host.Find("/Canvas/BtnOn").ActiveSelf);
        Assert.False(host.Find("/Canvas/BtnOff").ActiveSelf);
    }

    [Theory]
    [InlineData("/Canvas/Rate", "https://store.example.com/store/apps/details?id=com.tolvex.duskrider.bike.driving.game")]
    [InlineData("/Canvas/MoreGames", "https://store.example.com/store/apps/developer?id=Halvenmoor")]
    [InlineData("/Canvas/Privacy", "https://privacy.example.com/live/duskrider-privacy-2f7c91")]
    public void Each_link_button_opens_its_page_from_the_settings(string button, string address)
    {
        using var host = Open("Mainmenu");
        host.Press(button);
        Assert.Equal([address], host.Web.Opened.Select(u => u.AbsoluteUri));
        Assert.Empty(host.RecordingAds.Calls);
    }

    [Fact]
    public void Settings_are_escaped_into_the_addresses_and_a_missing_one_is_a_clear_error_that_opens_nothing()
    {
        // The document id holds a space and an ampersand, which must come out as %20 and %26. The
        // store host is left out on purpose for the second half of the test.
        using var content = new ContentCopy("""{ "privacyHost": "legal.example.org", "privacyDocumentId": "terms & privacy" }""");
        using var host = content.Open("Mainmenu");
        host.Press("/Canvas/Privacy");
        Assert.Equal("https://legal.example.org/live/terms%20%26%20privacy", host.Web.Opened.Single().AbsoluteUri);

        host.Press("/Canvas/Rate");
        // The one page on record is still the privacy page from before, so the failed press added
        // nothing.
        Assert.Single(host.Web.Opened);
        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("Mainmenu.rateus", error);
        Assert.Contains("Setting \"storeHost\" is missing from settings.json", error);
    }

    [Fact]
    public void Exit_quits_the_app()
    {
        using var host = Open("Mainmenu");
        host.Press("/Canvas/Exit");
        Assert.True(host.App.QuitRequested);
        Assert.Equal("Mainmenu", host.ActiveScene);
    }

    [Fact]
    public void The_medium_rectangle_operations_leave_the_banner_alone_and_Play_asks_for_it_again()
    {
        using var host = Open("Mainmenu");
        Mainmenu.instance.showMRCads();
        Mainmenu.instance.HideMRCads();
        host.Press("/Canvas/Play");
        // No banner call stands between the first three entries, so the rectangle was shown and
        // hidden alone. Play then repeats its show call although the rectangle had been used
        // before.
        Assert.Equal([MRecShow, MRecHide, MRecShow, BannerShow], host.RecordingAds.Calls);
    }
}
