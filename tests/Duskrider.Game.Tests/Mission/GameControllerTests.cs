/*
 * Checks the mission controller through the headless scene: its set-up, clock, time-out, pause,
 * respawn, completion, and the buttons that restart, go home or go on. MissionPlay.Open stores a
 * level, runs the set-up and forgets its advert calls unless told otherwise, and the clock then
 * waits for OK. Tests that need an exact moment write the controller's time, an enemy's health or
 * the health bar directly and step a frame or two. AdCalls keeps growing during a test, so the
 * expected lists depend on when it was last cleared; CompletedLevel0 clears it after the win.
 */
using System.Numerics;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Ready;
using Duskrider.Platform.Widgets;
using static Duskrider.Game.Tests.Mission.MissionPlay;
using static Duskrider.Game.Tests.scene.Screens;

namespace Duskrider.Game.Tests.Mission;

public sealed class GameControllerTests
{
    private const string Thief = "/Levels/Level1/MoneyThief";
    private const string Overlay = "/InterstitialOverlay";

    [Fact]
    public void Set_up_turns_the_sound_on_hides_both_adverts_and_stands_the_player_still_at_the_level_spawn()
    {
        // Sound, cursor and fail panel are put in the wrong state before set-up runs, so the
        // checks below pass through what set-up does and not through what the scene began with.
        // The advert calls are kept, because set-up's own are under test.
        using var play = MissionPlay.Open(6, bike: 3, keepSetUpAds: true, beforeStart: g =>
        {
            g.Owner.World!.Audio.Volume = 0f;
            g.Owner.World.Services.Cursor.LockState = Duskrider.Platform.Services.CursorLockMode.Locked;
            // Level index 6 starts with the fail panel off, whatever the scene left on.
            g.FailPanal.SetActive(true);
        });
        Assert.Equal([BannerHide, MRecHide], play.AdCalls);
        Assert.Equal(1f, play.Volume);
        Assert.Equal(Duskrider.Platform.Services.CursorLockMode.None, play.Host.World.Services.Cursor.LockState);
        Assert.Contains("1", play.Host.Log.Infos);
        Assert.False(play.Shown(Fail));

        var spawn = play.Host.Find("/Levels/Level7/Spawn");
        Assert.Same(spawn, play.Game.checkPoint);
        Assert.Equal(spawn.Transform.Rotation, play.Host.Find(Player).Transform.Rotation);
        Assert.True(play.Get<Rigidbody>(Player).IsKinematic);
        // The clock adds a second to the 240 s left: 241 s reads 04: 01.
        Assert.Equal((240f, true, "04: 01"), (play.Game.time, play.Game.isStop, play.Clock));
        Assert.Same(play.Host.Find("/Bikes/Bike3"), play.Game.vehicle);
        Assert.Equal("Meet the dock boss at the harbour", play.ObjectiveText);
        Assert.True(play.Shown("/Levels/Level7"));
        Assert.All(Enumerable.Range(1, 10).Where(n => n != 7), n => Assert.False(play.Shown($"/Levels/Level{n}")));
    }

    /// <summary>
    /// The rows above zero show the remaining time plus one second, cut to whole seconds: 75.3
    /// becomes 76.3 and reads 01: 16, and 59.5 becomes 60.5 and reads 01: 00. Zero and below break
    /// that pattern and read 00: 00, and minutes are not wrapped into hours.
    /// </summary>
    [Theory]
    [InlineData(75.3f, "01: 16")]
    [InlineData(59.5f, "01: 00")]
    [InlineData(0.6f, "00: 01")]
    [InlineData(0f, "00: 00")]
    [InlineData(-4f, "00: 00")]
    [InlineData(6000f, "100: 01")]
    public void The_clock_shows_whole_minutes_and_seconds_a_second_ahead_so_it_reads_00_01_until_the_time_out(float left, string shown)
    {
        using var play = MissionPlay.Open(0);
        // OK has not been pressed, and no frame runs between this call and the reading, so nothing
        // overwrites the label.
        play.Game.DisplayTime(left);
        Assert.Equal(shown, play.Clock);
    }

    [Fact]
    public void The_clock_stands_still_until_OK_and_times_out_below_half_a_second_with_the_fail_panel_and_the_sound_off()
    {
        using var play = MissionPlay.Open(0);
        Assert.Equal("05: 01", play.Clock);
        play.Run(2);
        Assert.Equal((300f, "05: 01"), (play.Game.time, play.Clock));

        play.PressOk();
        // Starts at 0.525 s: one frame leaves about 0.508, still above the half-second limit, and
        // the second leaves about 0.492 and times out.
        play.Game.time = 0.5f + 1.5f / 60f;
        play.Host.Step();
        Assert.Equal("00: 01", play.Clock);
        Assert.False(play.Shown(Fail));
        play.Host.Step();
        Assert.True(play.Shown(Fail));
        Assert.Equal((0f, true, "00: 00", 0f), (play.Game.time, play.Game.isStop, play.Clock, play.Volume));
        Assert.True(play.Shown(Hud));
    }

    [Theory]
    [InlineData(0.3f, "00: 01")]
    [InlineData(0f, "00: 00")]
    public void A_level_record_with_less_than_half_a_second_times_out_on_the_first_frame_after_OK_and_again_after_another_OK(float seconds, string clock)
    {
        using var play = MissionPlay.Open(0, beforeStart: g => g.levels[0].time = seconds);
        play.Run(1);
        Assert.Equal(clock, play.Clock);
        Assert.False(play.Shown(Fail));

        // PressOk runs a frame as well, so the time-out has happened when it returns; OK called
        // directly further down needs its own Step.
        play.PressOk();
        Assert.True(play.Shown(Fail));
        Assert.Equal((0f, true), (play.Game.time, play.Game.isStop));

        play.Game.FailPanal.SetActive(false);
        play.Game.OK();
        play.Host.Step();
        Assert.True(play.Shown(Fail));
        Assert.Equal((0f, true), (play.Game.time, play.Game.isStop));
    }

    [Fact]
    public void Pause_holds_the_clock_the_countdown_and_a_pending_completion_and_Resume_lets_them_go_on()
    {
        using var play = MissionPlay.Open(0);
        play.PressOk();
        play.Run(1);
        // Starts the completion, which is due 2 s later; the pause falls about 0.5 s into that
        // wait.
        play.Kill(Thief);
        play.Run(0.5f);

        play.Press(PauseButton);
        Assert.Equal([MRecShow, BannerShow], play.AdCalls);
        Assert.True(play.Shown(Paused));
        Assert.False(play.Shown(Hud));
        Assert.Equal((0f, 0f), (play.Host.World.Time.TimeScale, play.Volume));
        var (left, clock) = (play.Game.time, play.Clock);
        // Longer than the 1.5 s the completion still needs, so a completion that ignored the pause
        // would show.
        play.Run(5);
        Assert.Equal((left, clock), (play.Game.time, play.Clock));
        Assert.False(play.Shown(Complete));

        play.Press(Paused + "/Resume");
        Assert.Equal([MRecShow, BannerShow, MRecHide, BannerHide], play.AdCalls);
        Assert.False(play.Shown(Paused));
        Assert.True(play.Shown(Hud));
        Assert.Equal((1f, 1f), (play.Host.World.Time.TimeScale, play.Volume));
        // At most 1.5 s can remain of the 2 s; the lower limit allows for three frames spent in
        // the kill and the presses.
        Assert.InRange(play.SecondsUntil(() => play.Shown(Complete), "the completion"), 1.45, 1.5);
        Assert.True(play.Game.time < left);
        Assert.Equal(50, play.Coins);
    }

    [Fact]
    public void Pause_holds_the_opening_cut_scene_and_its_routine()
    {
        using var play = MissionPlay.Open(2);
        const string opening = "/Levels/Level3/Lvl3Cut1";
        // Two seconds of the opening are used, so six must remain after Resume. The ten paused
        // seconds would outlast those six if the pause did not hold them.
        play.Run(2);
        play.Game.pause();
        play.Run(10);
        Assert.True(play.Shown(opening));
        Assert.False(play.Shown(Player));

        play.Game.Resume();
        Assert.InRange(play.SecondsUntil(() => !play.Shown(opening), "the opening's end"), 5.9, 6.001);
        Assert.True(play.Shown(Player));
        Assert.True(play.Shown(Fire));
    }

    [Fact]
    public void Low_health_shows_the_fail_panel_and_mutes_every_frame_while_the_clock_runs_on_to_its_time_out()
    {
        using var play = MissionPlay.Open(0);
        play.PressOk();
        play.Get<Slider>("/Canvas/HUD/Health/Bar").Value = 1f;
        play.Host.Step();
        Assert.True(play.Shown(Fail));
        Assert.True(play.Shown(Hud));
        Assert.Equal(0f, play.Volume);

        // Volume and panel are put back by hand so that the next frame has to mute and show them
        // again; a check made once, when health first dropped, would fail here.
        play.Host.World.Audio.Volume = 1f;
        play.Game.FailPanal.SetActive(false);
        var left = play.Game.time;
        play.Host.Step();
        Assert.Equal(0f, play.Volume);
        Assert.True(play.Shown(Fail));
        Assert.True(play.Game.time < left);

        // Resume turns the sound up; the same frame's health check turns it down again.
        play.Press(PauseButton);
        play.Press(Paused + "/Resume");
        Assert.Equal(0f, play.Volume);
        Assert.False(play.Game.isStop);

        // Two frames take 0.52 to about 0.487, below the half-second limit, which shows the clock
        // was still running under the fail panel.
        play.Game.time = 0.52f;
        play.Host.Step(2);
        Assert.True(play.Game.isStop);
        Assert.Equal("00: 00", play.Clock);
    }

    [Fact]
    public void Respawn_holds_the_player_still_at_the_last_respawn_point_for_a_fifth_of_a_second_and_changes_nothing_else()
    {
        using var play = MissionPlay.Open(0);
        play.PressOk();
        var volume = play.Host.Find("/Levels/Level1/RespawnDocks");
        play.Reach("/Levels/Level1/RespawnDocks");
        Assert.Same(volume, play.Game.checkPoint);
        play.Host.Place(Player, new Vector3(-150, 0.95f, -60));
        play.Host.Step(5);

        var body = play.Get<Rigidbody>(Player);
        var left = play.Game.time;
        play.Press(RespawnButton);
        Assert.True(body.IsKinematic);
        var player = play.Host.Find(Player).Transform;
        Assert.Equal(volume.Transform.Position, player.Position);
        Assert.Equal(volume.Transform.Rotation, player.Rotation);
        // Forward is held from here on, so the player's stillness comes from the respawn and not
        // from a lack of input.
        play.Host.World.Input.Move = new Vector2(0, 1);
        // With the frame of the press this comes to just under 0.2 s; the 0.05 s that follow carry
        // it past the release.
        play.Run(0.18f);
        Assert.True(body.IsKinematic);
        Assert.Equal(volume.Transform.Position, player.Position);

        play.Run(0.05f);
        Assert.False(body.IsKinematic);
        play.Run(0.5f);
        Assert.True(Vector3.Distance(volume.Transform.Position, player.Position) > 1f, "the player walks again");
        Assert.True(play.Game.time < left);
        Assert.False(play.Shown(Fail));
        Assert.Equal(1f, play.Volume);
    }

    [Fact]
    public void The_last_level_starts_its_closing_cut_scene_once_its_enemy_bar_is_at_10_and_pays_once_8_s_later()
    {
        using var play = MissionPlay.Open(9);
        play.Run(6.1f);
        play.PressOk();
        var son = play.Get<Enemy>("/Levels/Level10/MayorSon");
        // Leaves 11 on the bar, one above the trigger; the next hit brings it to 10, and the son
        // is out of the scene without being dead.
        son.TakeDamage(89f);
        play.Host.Step();
        Assert.False(play.Shown("/Levels/Level10/Lvl10Cut2"));
        son.TakeDamage(1f);
        play.Host.Step();
        Assert.True(play.Shown("/Levels/Level10/Lvl10Cut2"));
        Assert.False(son.IsDead);
        Assert.False(play.Shown("/Levels/Level10/MayorSon"));
        Assert.False(play.Shown("/Ambience"));

        Assert.InRange(play.SecondsUntil(() => play.Shown(Complete), "the completion"), 7.95, 8.001);
        Assert.False(play.Shown("/Levels/Level10/Lvl10Cut2"));
        Assert.Equal(50, play.Coins);
        // An empty bar would meet the condition again. The ten seconds exceed the 8 s delay, so a
        // second payment would have arrived.
        play.Game.Lvl10EnemyHealth.Value = 0f;
        play.Run(10);
        Assert.Equal(50, play.Coins);
        // One pair of calls shows the completion ran once.
        Assert.Equal([BannerShow, MRecShow], play.AdCalls);
    }

    [Fact]
    public void An_enemy_down_after_the_time_out_still_completes_the_level_beside_the_fail_panel()
    {
        using var play = MissionPlay.Open(0, coins: 120);
        play.PressOk();
        play.Game.time = 0.4f;
        play.Host.Step();
        Assert.True(play.Shown(Fail));

        play.Kill(Thief);
        play.Run(2.05f);
        Assert.True(play.Shown(Complete));
        Assert.True(play.Shown(Fail));
        Assert.Equal(170, play.Coins);
    }

    [Fact]
    public void Restart_from_the_fail_panel_copies_the_overlay_hides_the_adverts_and_reloads_at_once()
    {
        using var play = MissionPlay.Open(0);
        play.PressOk();
        play.Game.time = 0.4f;
        play.Host.Step();
        var loads = play.Host.World.Scenes.LoadCount;

        play.Press(Fail + "/Restart");
        Assert.Equal(loads + 1, play.Host.World.Scenes.LoadCount);
        // The list starts with Restart's own calls because the time-out made none.
        Assert.Equal([MRecHide, BannerHide], play.AdCalls);
        Assert.NotNull(play.Host.World.Find(Overlay));
        // The reload has been counted, but the new scene needs a frame for its set-up. MissionPlay
        // looks objects up by path on each use, so the same play now reads the new scene.
        play.Host.Step();
        Assert.Equal("05: 01", play.Clock);
        Assert.True(play.Shown(Objective));
        Assert.False(play.Shown(Fail));
        Assert.Equal(1f, play.Volume);
        Assert.Equal(0, play.Store.GetInt("selectedlevel"));
        play.Run(2.5f);
        Assert.Null(play.Host.World.Find(Overlay));
    }

    [Fact]
    public void Restart_and_Home_from_the_pause_panel_set_the_time_scale_back_to_1()
    {
        using var play = MissionPlay.Open(0);
        play.PressOk();
        play.Press(PauseButton);
        var loads = play.Host.World.Scenes.LoadCount;
        play.Press(Paused + "/Restart");
        Assert.Equal(1f, play.Host.World.Time.TimeScale);
        Assert.Equal(loads + 1, play.Host.World.Scenes.LoadCount);

        play.Host.Step();
        play.PressOk();
        play.Press(PauseButton);
        // Drops the calls made by the first restart and both pauses, leaving those of Home.
        play.Host.RecordingAds.ClearCalls();
        play.Press(Paused + "/Home");
        Assert.Equal(1f, play.Host.World.Time.TimeScale);
        Assert.Equal([MRecHide, BannerHide], play.AdCalls);
        Assert.NotNull(play.Host.World.Find(Overlay));
        Assert.True(play.Shown(Paused));
        AssertAbout(3, play.SecondsUntil(() => play.Host.ActiveScene == "Mainmenu", "the main menu"));
        Assert.Equal(0, play.Store.GetInt("selectedlevel"));
    }

    /// <summary>
    /// Finishing level index 0 stores 1 as the next level. An unlock value of 1 rises to 2; one of
    /// 5 is already further on and stays, so replaying an early level takes nothing away.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 5)]
    public void Home_on_the_complete_panel_makes_the_progress_step_and_opens_the_main_menu_3_s_later(int unlockBefore, int unlockAfter)
    {
        using var play = CompletedLevel0(unlockBefore);
        play.Press(Complete + "/Home");
        Assert.Equal((1, unlockAfter), (play.Store.GetInt("selectedlevel"), play.Store.GetInt("unlocklevel")));
        Assert.False(play.Shown(Complete));
        Assert.True(play.Shown(Loading));
        Assert.Equal([MRecHide, BannerHide], play.AdCalls);
        Assert.NotNull(play.Host.World.Find(Overlay));
        AssertAbout(3, play.SecondsUntil(() => play.Host.ActiveScene == "Mainmenu", "the main menu"));
        Assert.Equal(50, play.Coins);
    }

    [Fact]
    public void Next_waits_3_s_of_game_time_so_a_pause_holds_it()
    {
        using var play = CompletedLevel0(1);
        var loads = play.Host.World.Scenes.LoadCount;
        play.Press(Complete + "/Next");
        Assert.Equal([MRecHide, BannerHide], play.AdCalls);
        Assert.NotNull(play.Host.World.Find(Overlay));
        play.Run(1);
        play.Game.pause();
        // One of the three seconds has passed before the pause, so two must be left after Resume;
        // a wait that ignored the pause would have reloaded during these five.
        play.Run(5);
        Assert.Equal(loads, play.Host.World.Scenes.LoadCount);
        play.Game.Resume();
        AssertAbout(2, play.SecondsUntil(() => play.Host.World.Scenes.LoadCount > loads, "the reload"));
        play.Host.Step();
        Assert.Equal("Simple", play.Host.ActiveScene);
        Assert.Equal("Meet your informant at the park", play.ObjectiveText);
    }

    /// <summary>
    /// One past each end of the level indexes 0 to 9.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(-1)]
    public void A_stored_level_without_a_record_opens_the_level_choice_with_every_level_on_offer(int stored)
    {
        using var play = MissionPlay.Open(stored);
        play.Host.Step(2);
        MissionPlayThroughTests.AllLevelsOnOffer(play);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(7, 7)]
    public void The_stored_bike_waits_at_the_level_bike_spawn_and_the_others_stay_away(int stored, int shown)
    {
        using var play = MissionPlay.Open(4, bike: stored);
        // The stored values 0, 3 and 7 cover both ends of the list and its middle, and exactly the
        // matching bike may be shown.
        for (var i = 0; i < 8; i++)
            Assert.Equal(i == shown, play.Shown($"/Bikes/Bike{i}"));
        Assert.Equal(play.Host.Find("/Levels/Level5/BikeSpawn").Transform.Position, play.Game.vehicle.Transform.Position, new Vector3Near(0.05f));
        Assert.Empty(play.Host.UnexpectedErrors());
    }

    [Fact]
    public void A_stored_bike_without_an_entry_is_reported_and_the_default_bike_is_used()
    {
        using var play = MissionPlay.Open(0, bike: 9);
        Assert.True(play.Shown("/Bikes/Bike1"));
        var error = Assert.Single(play.Host.Log.Errors);
        Assert.Contains("SelectedBike 9 has no entry in bikes (0 to 7); using bike 1", error);
    }

    private static MissionPlay CompletedLevel0(int unlock)
    {
        var play = MissionPlay.Open(0, unlock);
        play.PressOk();
        play.Kill(Thief);
        // The completion comes 2 s after the kill; 0.05 s more lets it show.
        play.Run(2.05f);
        Assert.True(play.Shown(Complete));
        // The completion's own advert calls are dropped, so a test sees what its button does.
        play.Host.RecordingAds.ClearCalls();
        return play;
    }
}
