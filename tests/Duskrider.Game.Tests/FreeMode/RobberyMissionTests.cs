/*
 * Plays mission 11 on foot in one long run, from the crew's marker to the bank, the lobby and the
 * vault. Sound carries much of the state: the music stops when the robbery begins at the door, the
 * alarm rings from the lobby until both cameras are shot, and taking the money brings the music
 * back. The order of the walk matters, since each stage is checked against what the previous one
 * left. The end goes back through the door to show what can be repeated and what cannot.
 */
using Duskrider.Platform.Media;
using Duskrider.Platform.Widgets;
using static Duskrider.Game.Tests.FreeMode.MissionRun;

namespace Duskrider.Game.Tests.FreeMode;

public sealed class RobberyMissionTests
{
    private const string Alarm = "/AlertSystem";
    private const string Music = "/Ambience";
    private const string Money = "/Missions/Lvl11Money";
    private static readonly string MoneyPanel = Prompt("MoneyPanel");

    [Fact]
    public void Mission_11_on_foot_from_the_crew_to_the_bank_through_the_alarm_and_the_cameras_to_the_vault()
    {
        using var play = FreePlay.Playing();
        play.Walk((2, -3), (-103, -3), (-103, -16));
        Approach.Until(play, "/Missions/Lvl11Cut1", 1f);
        Assert.False(play.Shown(Music));
        Watch(play, "/Missions/Lvl11Cut1", 6);
        Assert.True(play.Shown(Music));
        Assert.True(play.Shown("/Missions/Mission11Drop"));
        Assert.False(play.Shown("/Missions/Groups/Group5/Mission11Pick/Beacon"));
        // Groups 1 and 5 are on. The mission's own group stays up after the pick, with only the
        // beacon put out.
        Assert.Equal("010001000", GroupsOn(play));
        Read(play, "Mission11Pick", "Go to Bank and loot the money");
        Assert.False(play.Shown(Prompt("Mission11Pick")));

        // At the door: the robbery begins in silence, and the steps outside set nothing off.
        play.Walk((-103, -5), (-25, -4), (-25, -12));
        Read(play, "Mission11Drop", "Go inside turned off the security system and loot the money");
        // Group 5 is off now, and the start marker goes with it.
        Assert.Equal("111110101", GroupsOn(play));
        Assert.True(play.Shown("/Missions/Mission11Done"));
        Assert.False(play.Shown("/Missions/Mission11Drop/Beacon"));
        Assert.False(play.Shown(Music));
        Assert.False(play.Shown(Alarm));

        // Inside: the alarm rings until both lobby cameras are shot out, and a new step through the door
        // cannot set it off again.
        play.Walk((-25, -23));
        Assert.True(play.Shown(Alarm));
        Assert.True(play.Get<AudioSource>(Alarm).IsPlaying);
        play.Walk((-25, -26));
        Gunfight.ShootDown(play, "/Missions/CameraWest", "/Missions/CameraEast");
        // The two cameras are counted on a tally of their own and leave the enemy count at 0.
        Assert.Equal(2, play.Game.SecurityCamera);
        Assert.Equal(0, play.Game.EnemyCount);
        Assert.False(play.Shown(Alarm));

        play.Walk((-25, -31), (-25, -36.8f));
        Assert.True(play.Shown(MoneyPanel));
        Assert.Equal("Money added to your acount", play.Get<TextLabel>(MoneyPanel + "/Text").Text);
        Assert.True(play.Shown(Music));
        Assert.True(play.Get<AudioSource>(Music).IsPlaying);
        Assert.False(play.Shown(Money));
        // The pickup is gone from the world, not merely hidden, so walking over the spot again
        // finds nothing to collect.
        Assert.Null(play.Host.World.Find(Money + "/Pickup"));
        play.Press(MoneyPanel + "/OK");
        Assert.False(play.Shown(MoneyPanel));

        // Back out through the door and onto the end marker: it prompts again and its OK silences the music again.
        play.Walk((-25, -23), (-25, -12));
        play.Run(1f);
        Assert.False(play.Shown(Alarm));
        Read(play, "Mission11Drop", "Go inside turned off the security system and loot the money");
        Assert.False(play.Shown(Music));
        Assert.Equal("111110101", GroupsOn(play));
        Assert.True(play.Shown(Prompt("Mission11Drop")));
        // Unlike the crew's prompt, which closed on OK, this panel stays up without its button
        // until the player steps off the marker.
        Assert.False(play.Shown(Prompt("Mission11Drop") + "/OK"));
        play.Walk((-25, -3));
        Assert.False(play.Shown(Prompt("Mission11Drop")));
        Assert.Empty(play.Host.UnexpectedErrors());
    }
}
