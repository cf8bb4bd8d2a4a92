/*
 * Plays missions 6, 7 and 8 from start marker to finish in the real scene, then checks two rules
 * of their markers on their own. Walking into a start marker brings up its prompt, Read checks the
 * text and presses OK, and Watch follows the cut-scene to its end, after which the mission's
 * objects are out and the groups are switched. Watch has to come soon after Read, since it expects
 * the cut-scene to be running already. GroupsOn returns nine digits with group 0 first, so a row
 * such as 010000000 means that only group 1 is on.
 */
using System.Numerics;
using Duskrider.Platform.Physics;
using static Duskrider.Game.Tests.FreeMode.Gunfight;
using static Duskrider.Game.Tests.FreeMode.MissionRun;

namespace Duskrider.Game.Tests.FreeMode;

public sealed class MeetingMissionTests
{
    private const string Bike = "/Missions/Lvl6Bike";
    private const string Dealer = "/Missions/Lvl6Enemy";
    private const string Package = "/Missions/lvl7Obj";
    private const string Music = "/Ambience";
    private const string Rivals = "/Missions/Lvl8Enemies";
    /// <summary>
    /// Three paths on purpose: bringing all of them down takes EnemyCount to three, the count at
    /// which the task-done panel comes up.
    /// </summary>
    private static readonly string[] RivalGang = [Rivals + "/GangMember", Rivals + "/RivalBoss", Rivals + "/Bodyguard"];

    [Fact]
    public void Mission_6_meet_at_the_dock_square_bring_the_dealer_down_and_ride_his_bike_to_the_fence()
    {
        using var play = FreePlay.Playing();
        // Down the main avenue, clear of the parked cars and the station's patrol cars, to the dock square.
        play.Walk((-4, -20), (-4, -147), (-25, -153));
        Read(play, "Mission6Pick", "Meet the person");
        // The music is off while this cut-scene plays and has to be back once Watch returns.
        Assert.False(play.Shown(Music));
        Watch(play, "/Missions/Lvl6Cut1", 6);
        Assert.True(play.Shown(Music));
        Assert.True(play.Shown(Bike));
        Assert.True(play.Shown(Dealer));
        Assert.True(play.Shown("/Missions/Mission6Drop"));
        Assert.False(play.Shown("/Missions/Groups/Group1/Mission6Pick/Beacon"));
        // The marker sets group 0 on and groups 2 to 6 and 8 off. It leaves groups 1 and 7 as it
        // found them, here on and off.
        Assert.Equal("110000000", GroupsOn(play));

        // Along the sea-front street and up the west avenue until the dealer sees the player coming.
        play.Walk((-147, -147), (-147, 12));
        ShootDown(play, Dealer);
        play.Walk((-151, 16), (-148.5f, 24));
        play.Press(FreePlay.BikeIn);
        Travel.Along(play.Host, Bike, (-149, 60), (-153, 75));
        // Noted while the player is on the bike, to show later that the end marker's cut-scene
        // does not move the walker.
        var walker = play.Find(FreePlay.Player).Transform.Position;

        Read(play, "Mission6Drop", "Steal the bike and kill the person");
        Watch(play, "/Missions/Lvl6Cut2", 4);
        // The reverse of the start: group 0 goes off and groups 2 to 6 and 8 come on, while group
        // 1 is still on and group 7 still off.
        Assert.Equal("011111101", GroupsOn(play));
        Assert.True(play.Shown("/Missions/Mission6Done"));
        Assert.False(play.Shown("/Missions/Mission6Drop/Beacon"));
        Assert.False(play.Shown(Prompt("Mission6Drop") + "/OK"));
        Assert.True(play.Shown(Music));
        Assert.True(play.Shown(Bike));
        Assert.True(PLAYERCARENTER.instance.isPlayerInCar);
        Assert.Equal(walker, play.Find(FreePlay.Player).Transform.Position);
        Assert.True(play.Get<Mission6Drop>("/Missions/Mission6Drop").hasShownInstructions);
        // The dealer is down by now, yet the count is zero: his fall does not add to the enemies
        // that bring up the task-done panel.
        Assert.Equal(0, play.Game.EnemyCount);
        Assert.Empty(play.Host.UnexpectedErrors());
    }

    [Fact]
    public void Mission_7_meet_the_courier_take_the_bike_again_and_ride_it_to_the_package_on_the_east_side()
    {
        using var play = FreePlay.Playing();
        play.Walk((2, 147), (-75, 147));
        Read(play, "Mission7Pick", "Meet the person");
        // Here the music plays on during the cut-scene, where mission 6 silences it.
        Assert.True(play.Shown(Music));
        Watch(play, "/Missions/Lvl7Cut1", 6);
        Assert.True(play.Shown(Bike));
        Assert.True(play.Shown(Dealer));
        Assert.True(play.Shown(Package));
        Assert.True(play.Shown("/Missions/Mission7Drop"));
        // Group 0 is switched off as well this time, so group 1, which the marker does not touch,
        // is the only one left on.
        Assert.Equal("010000000", GroupsOn(play));

        // West along the far lane of the north street, clear of the parked bike, and down the west avenue.
        play.Walk((-75, 153), (-147, 153), (-147, 42));
        ShootDown(play, Dealer);
        play.Walk((-151, 36), (-151, 27), (-148.5f, 26));
        play.Press(FreePlay.BikeIn);
        Travel.Along(play.Host, Bike, (-147, 60), (-147, 97), (147, 97), (151, 113), (153, 125));
        // Arriving is enough: this end marker has no prompt to read and no cut-scene to watch, so
        // the panel is up and the package gone as soon as the ride ends.
        Assert.True(play.Shown(FreePlay.TaskDone));
        Assert.False(play.Shown(Package));

        // Nothing of mission 7 brings the other missions back.
        play.Run(3f);
        Assert.Equal("010000000", GroupsOn(play));
        Assert.True(play.Shown(Music));
        Assert.True(play.Shown(FreePlay.TaskDone + "/Next"));
        Assert.True(play.Get<Mission7Pick>("/Missions/Groups/Group1/Mission7Pick").hasShownInstructions);
        // The end marker does not set its flag, which fits its answering at every entry.
        Assert.False(play.Get<Mission7Drop>("/Missions/Mission7Drop").hasShownInstructions);
        Assert.Empty(play.Host.UnexpectedErrors());
    }

    [Fact]
    public void Mission_8_meet_the_boss_at_the_hideout_and_bring_down_the_rival_gang_at_the_east_docks()
    {
        using var play = FreePlay.Playing();
        play.Walk((-4, -20), (-4, -97), (-147, -97), (-147, -122), (-153, -125));
        Read(play, "Mission8Pick", "Meet with your boss");
        Watch(play, "/Missions/Lvl8Cut1", 5);
        Assert.True(play.Shown(Rivals));
        Assert.True(play.Shown("/Missions/Mission8Drop"));
        // Group 2, which holds this start marker, is switched on and group 1 is left on, while the
        // others it touches go off.
        Assert.Equal("011000000", GroupsOn(play));

        // East along the far lane of the dock street, past the market's marker and the gang on the corner, to
        // the end marker, where the player is told what to do about them.
        play.Walk((-147, -97), (152, -97), (158, -95), (172, -95), (175, -102));
        Read(play, "Mission8Drop", "Kill the opponent gang member & their Boss");
        Watch(play, "/Missions/Lvl8Cut2", 4);
        // Group 2 goes off and groups 0, 3 to 6 and 8 come on. Groups 1 and 7 are not touched.
        Assert.Equal("110111101", GroupsOn(play));
        Assert.True(play.Shown(Rivals));
        // The end marker does not complete this mission. The gang is still standing, and the panel
        // waits for the third of them to fall.
        Assert.False(play.Shown(FreePlay.TaskDone));

        ShootDown(play, RivalGang);
        play.Step();
        Assert.Equal(3, play.Game.EnemyCount);
        Assert.True(play.Shown(FreePlay.TaskDone));
        Assert.True(play.Shown(FreePlay.TaskDone + "/Next"));
        // The order carried out, its prompt goes; the other missions' prompts are left alone.
        Assert.False(play.Shown(Prompt("Mission8Drop")));
        // The constant ends in a slash so that marker names can be appended, and the slash must go
        // before the path can name the parent object itself.
        Assert.True(play.Find(Prompts.TrimEnd('/')).ActiveSelf);
        Assert.True(play.Get<Mission8Pick>("/Missions/Groups/Group2/Mission8Pick").hasShownInstructions);
        Assert.Empty(play.Host.UnexpectedErrors());
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("player", false)]
    [InlineData("Untagged", false)]
    public void Mission_7s_end_marker_shows_the_task_done_panel_and_takes_the_package_at_every_entry_by_the_player(string tag, bool answers)
    {
        using var play = FreePlay.Playing();
        // As after mission 7's start: the end marker and the package out.
        play.Find("/Missions/Mission7Drop").SetActive(true);
        play.Find(Package).SetActive(true);
        play.Find(FreePlay.Player).Tag = tag;
        play.Walk((2, 97), (147, 97), (147, 112));
        // Three rounds show that the marker answers again and again. Each round leaves the volume,
        // then hides the panel and puts the package back by hand, so the next entry has to do both
        // jobs anew.
        for (var entry = 1; entry <= 3; entry++)
        {
            play.Walk((153, 125));
            Assert.Equal(answers, play.Shown(FreePlay.TaskDone));
            Assert.Equal(!answers, play.Shown(Package));
            Assert.False(play.Shown(Prompt("Mission7Drop")), "mission 7's end marker has no prompt");
            play.Walk((153, 112));
            Assert.Equal(answers, play.Shown(FreePlay.TaskDone));
            play.Game.TaskDonePanal.SetActive(false);
            play.Find(Package).SetActive(true);
        }
        Assert.False(play.Get<Mission7Drop>("/Missions/Mission7Drop").hasShownInstructions);
    }

    [Theory]
    [InlineData("/Missions/Groups/Group1/Mission6Pick", "/Missions/Lvl6Cut1", true)]
    [InlineData("/Missions/Groups/Group1/Mission7Pick", "/Missions/Lvl7Cut1", true)]
    [InlineData("/Missions/Groups/Group2/Mission8Pick", "/Missions/Lvl8Cut1", true)]
    [InlineData("/Missions/Mission6Drop", "/Missions/Lvl6Cut2", false)]
    [InlineData("/Missions/Mission8Drop", "/Missions/Lvl8Cut2", false)]
    public void A_start_marker_puts_the_player_at_its_own_pose_after_its_cut_scene_and_an_end_marker_leaves_it_where_it_is(string marker, string cut, bool placed)
    {
        using var play = FreePlay.Playing();
        var walker = play.Find(FreePlay.Player).Transform;
        // Moves the player off the start first, so that the pose noted next is one it was walked
        // to.
        play.Walk((-4, -30));
        var stood = (walker.Position, walker.Rotation);
        // OK pressed from wherever the player is: unit-level, the marker's own operation.
        var meeting = play.Find(marker);
        meeting.SetActive(true);
        meeting.GetComponent<MeetingMarker>()!.ok();
        // The longest of these cut-scenes lasts 6 s, so 7 s covers all five rows.
        play.Host.RunUntil(() => !play.Shown(cut), 7f, cut + " ending");

        var expected = placed ? (meeting.Transform.Position, meeting.Transform.Rotation) : stood;
        Assert.Equal(expected.Item1, walker.Position);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows a turn of about 1.6 degrees.
        Assert.True(Quaternion.Dot(expected.Item2, walker.Rotation) > 0.9999f, $"the player turned to {walker.Rotation}, not {expected.Item2}");
        Assert.False(play.Get<Rigidbody>(FreePlay.Player).IsKinematic);
    }
}
