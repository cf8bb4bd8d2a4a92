/*
 * Runs the free-mode scene and checks how its controller reacts to counters, contacts and menu
 * buttons. Each test opens its own play and disposes it at the end, so no counter or panel carries
 * over to another test. A test raises a counter by calling the controller directly, walks the
 * player into a volume or presses a button, and then reads which objects are shown and which
 * advert calls were recorded. The controller acts on its counters during a frame, so a Step or Run
 * has to stand between raising one and checking its effect.
 */
using Duskrider.Platform.Media;
using Duskrider.Platform.Ready;
using Duskrider.Platform.Services;
using static Duskrider.Game.Tests.FreeMode.FreePlay;
using static Duskrider.Game.Tests.scene.Screens;

namespace Duskrider.Game.Tests.FreeMode;

public sealed class GameControllerFreeModeTests
{
    private const string Alarm = "/AlertSystem";

    // From the start up the main avenue, along the main street, up the bank's steps and through its doorway.
    private static readonly (float, float)[] IntoTheBank = [(2, -3), (-25, -3), (-25, -23)];

    /// <summary>
    /// The play is opened with the start's advert calls kept, because the two hide calls made while
    /// the scene starts are part of what is checked.
    /// </summary>
    [Fact]
    public void The_scene_starts_with_the_racer_held_the_start_panel_up_and_the_adverts_hidden()
    {
        using var play = Open(keepStartAds: true);
        Assert.Same(play.Get<GameControllerFreeMode>("/GameController"), GameControllerFreeMode.instance);
        Assert.Same(play.Get<PLAYERCARENTER>(Player), PLAYERCARENTER.instance);
        Assert.False(play.Get<WaypointMover>(Opponent).Enabled);
        Assert.True(play.Shown(StartPanel));
        Assert.Equal([BannerHide, MRecHide], play.AdCalls);
        Assert.Equal(CursorLockMode.None, play.Host.World.Services.Cursor.LockState);

        // The racer stays put, and the start panel's OK only closes it.
        var racer = play.Find(Opponent).Transform.Position;
        play.Press(StartOk);
        // Two seconds give a mover that had been switched on time to shift the racer, so the exact
        // position match further down proves that OK did not start it.
        play.Run(2f);
        Assert.False(play.Shown(StartPanel));
        Assert.Equal(racer, play.Find(Opponent).Transform.Position);
        Assert.Empty(play.Host.UnexpectedErrors());
    }

    [Fact]
    public void The_alarm_goes_off_at_the_bank_door_and_two_camera_shots_keep_it_off_but_a_third_lets_it_ring()
    {
        using var play = Playing();
        var siren = play.Get<AudioSource>(Alarm);
        play.Walk(IntoTheBank);
        Assert.True(play.Shown(Alarm));
        Assert.True(siren.IsPlaying);
        // No camera shot has been counted yet, so a second of frames must leave the alarm ringing.
        play.Run(1f);
        Assert.True(play.Shown(Alarm));

        play.Game.Camera();
        Assert.True(play.Shown(Alarm));
        play.Game.Camera();
        // The second shot only raises the count to two. The silencing happens in the next frame,
        // so without this step the alarm would still be up.
        play.Step();
        Assert.False(play.Shown(Alarm));

        // At exactly two, a new contact sets it off and the next frame silences it again.
        play.Walk((-25, -12));
        play.Walk((-25, -23));
        Assert.False(play.Shown(Alarm));

        // The third shot takes the count past two. The silencing matches exactly two, so the next
        // contact starts an alarm that is still up after a full second.
        play.Game.Camera();
        play.Walk((-25, -12));
        play.Walk((-25, -23));
        play.Run(1f);
        Assert.True(play.Shown(Alarm));
    }

    [Fact]
    public void The_chase_is_applied_every_frame_while_the_police_counter_stands_at_two_and_left_as_it_was_past_it()
    {
        using var play = Playing();
        var game = play.Game;
        game.police();
        play.Step();
        Assert.True(play.Shown(Player));
        Assert.False(play.Shown(PoliceCar));

        game.police();
        // The first call left the counter at one, which changed nothing. At two, this frame swaps
        // the walker and its camera for the police car and the car camera, and switches on both
        // chasing cars.
        play.Step();
        Assert.False(play.Shown(Player));
        Assert.True(play.Shown(PoliceCar));
        Assert.False(play.Shown("/Player/Camera"));
        Assert.True(play.Shown("/CarCamera"));
        Assert.True(play.Get<CarController>(PoliceCar).Enabled);
        Assert.True(play.Get<AiCarController>("/Police/PoliceCarChasing1").Enabled);
        Assert.True(play.Get<AiCarController>("/Police/PoliceCarChasing2").Enabled);
        // The car camera follows the police car from the frame after it comes on, and the keys shown are the car's.
        play.Step();
        Assert.True(play.Shown("/Canvas/HUD/ChaseKeys/Hint"));
        Assert.False(play.Shown("/Canvas/HUD/Controls/Hint"));
        Assert.Same(play.Find(PoliceCar).Transform, play.Get<BikeCamera>("/CarCamera").Target);
        Assert.Same(play.Get<Camera>("/CarCamera"), Camera.Active(play.Host.World));

        // Undone by someone else, it comes back the next frame while the counter is 2...
        game.player.SetActive(true);
        game.PolicePlayerCar.SetActive(false);
        // The walker and the police car were swapped back by hand above, so a single frame is
        // enough to show that the chase is applied again and not only when the counter changes.
        play.Step();
        Assert.False(play.Shown(Player));
        Assert.True(play.Shown(PoliceCar));

        // ...and stays undone once the counter is past it.
        game.police();
        game.player.SetActive(true);
        game.PolicePlayerCar.SetActive(false);
        // With the counter at three, a whole second of frames must leave the swap made by hand
        // alone. The chasing car checked below stays on, because passing two does not undo what
        // the chase switched on.
        play.Run(1f);
        Assert.True(play.Shown(Player));
        Assert.False(play.Shown(PoliceCar));
        Assert.True(play.Get<AiCarController>("/Police/PoliceCarChasing1").Enabled);
    }

    [Fact]
    public void The_task_done_panel_holds_while_exactly_three_enemies_are_down()
    {
        using var play = Playing();
        var game = play.Game;
        var watched = play.Get<enemycount>("/GameController").offthispnl;
        // Switched on first, so that finding it off at three enemies can only be the counter's
        // doing.
        watched.SetActive(true);
        game.OnDead();
        game.OnDead();
        play.Step();
        Assert.False(play.Shown(TaskDone));
        Assert.True(watched.ActiveSelf);

        game.OnDead();
        play.Step();
        Assert.True(play.Shown(TaskDone));
        Assert.False(watched.ActiveSelf);
        // Hidden by hand while the count stays at three: the next frame must bring the panel back,
        // which shows that it is held up and not just opened once.
        game.TaskDonePanal.SetActive(false);
        play.Step();
        Assert.True(play.Shown(TaskDone));

        // No frame runs between the fourth enemy and the panels being set by hand, so the rule for
        // three has no chance to act on them. After that the count is four and both must stay as
        // set.
        game.OnDead();
        game.TaskDonePanal.SetActive(false);
        watched.SetActive(true);
        play.Run(1f);
        Assert.False(play.Shown(TaskDone));
        Assert.True(watched.ActiveSelf);
    }

    [Fact]
    public void Pause_stops_the_clock_behind_the_adverts_and_Resume_brings_it_back()
    {
        using var play = Playing();
        var volume = play.Host.World.Audio.Volume;
        play.Press(PauseButton);
        Assert.Equal([MRecShow, BannerShow], play.AdCalls);
        Assert.Equal(0f, play.Host.World.Time.TimeScale);
        Assert.True(play.Shown(Paused));
        Assert.True(play.Shown("/Canvas/HUD"));

        // Drops the two show calls made by the pause, so the next check sees what Resume alone
        // asked for.
        play.Host.RecordingAds.ClearCalls();
        play.Press(Paused + "/Resume");
        Assert.Equal([BannerHide, MRecHide], play.AdCalls);
        Assert.Equal(1f, play.Host.World.Time.TimeScale);
        Assert.False(play.Shown(Paused));
        Assert.Equal(volume, play.Host.World.Audio.Volume);
    }

    [Fact]
    public void Home_from_the_pause_panel_hides_the_adverts_and_reaches_the_main_menu_5_s_later_behind_the_loading_panel()
    {
        using var play = Playing();
        play.Press(PauseButton);
        play.Host.RecordingAds.ClearCalls();
        play.Press(Paused + "/Home");
        // Taken straight after the press, as the 5 s are counted from it. The limit of 6 s below
        // leaves a second to spare, and AssertAbout then judges the time itself.
        var pressed = play.Host.World.Time.Now;
        Assert.Equal([BannerHide, MRecHide], play.AdCalls);
        Assert.Equal(1f, play.Host.World.Time.TimeScale);
        Assert.Equal(1, play.Overlays);
        Assert.True(play.Shown(Loading));
        play.Host.RunUntil(() => play.Host.ActiveScene == "Mainmenu", 6f, "the main menu");
        AssertAbout(5, play.Host.World.Time.Now - pressed);
    }

    [Fact]
    public void Restart_from_the_pause_panel_reloads_at_once_with_the_counters_as_the_scene_gives_them()
    {
        using var play = Playing();
        // The scene has the same name before and after a restart, so a different controller
        // instance is what shows that the reload has already happened, with no frames run in
        // between.
        var before = play.Game;
        before.police();
        before.OnDead();
        play.Press(PauseButton);
        play.Host.RecordingAds.ClearCalls();
        play.Press(Paused + "/Restart");
        Assert.Equal(1f, play.Host.World.Time.TimeScale);
        Assert.Equal(Scene, play.Host.ActiveScene);
        Assert.NotSame(before, play.Game);
        // The calls to police and OnDead raised counters before the restart, so these zeros must
        // come from the freshly loaded scene.
        Assert.Equal((0, 0, 0), (play.Game.Lvl13Count, play.Game.EnemyCount, play.Game.SecurityCamera));
        Assert.Equal(1, play.Overlays);
        play.Step();
        Assert.True(play.Shown(StartPanel));
        Assert.Equal([BannerHide, MRecHide], play.AdCalls);
    }

    [Fact]
    public void Next_twice_makes_two_overlays_and_the_level_choice_opens_3_s_after_the_first_press()
    {
        using var play = Playing();
        play.Game.OnDead();
        play.Game.OnDead();
        play.Game.OnDead();
        // Put up by hand so that its disappearance after Next can be seen.
        play.Game.CompletePanal.SetActive(true);
        play.Step();
        play.Press(TaskDone + "/Next");
        var pressed = play.Host.World.Time.Now;
        Assert.True(play.Shown(Loading));
        Assert.False(play.Shown(Complete));
        play.Run(1f);
        play.Press(TaskDone + "/Next");
        Assert.Equal(2, play.Overlays);
        Assert.DoesNotContain(play.AdCalls, c => c.StartsWith("Banner", StringComparison.Ordinal) || c.StartsWith("MRec", StringComparison.Ordinal));
        // The second press came about 1 s after the first, so the level choice is due about 2 s
        // into this wait. Had that press restarted the delay, the scene would open some 4 s after
        // the first one and AssertAbout would fail.
        play.Host.RunUntil(() => play.Host.ActiveScene == "Level selection", 3f, "the level choice");
        AssertAbout(3, play.Host.World.Time.Now - pressed);
    }

    private const string PoliceCar = "/Police/PolicePlayerCar";
}
