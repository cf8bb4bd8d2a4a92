/*
 * Checks the volumes that act on entry: respawn volumes, which set the game's checkPoint, and fail
 * zones, which bring up the fail panel. Objects are placed straight into a volume and a few steps
 * are run so that the entry is noticed. Each kind is also tried with a riderless bike, which must
 * change nothing.
 */
using System.Numerics;
using static Duskrider.Game.Tests.Mission.MissionPlay;

namespace Duskrider.Game.Tests.Mission;

public sealed class TriggerVolumeTests
{
    [Fact]
    public void The_respawn_point_is_the_respawn_volume_entered_last_and_other_objects_do_not_take_it()
    {
        using var play = MissionPlay.Open(1);
        play.PressOk();
        var north = play.Host.Find("/Levels/Level2/RespawnNorth");
        var west = play.Host.Find("/Levels/Level2/RespawnWest");
        Assert.Same(play.Host.Find("/Levels/Level2/Spawn"), play.Game.checkPoint);

        play.Reach(north.Path);
        play.Reach(west.Path);
        Assert.Same(west, play.Game.checkPoint);
        // A volume visited before takes the checkpoint back, so the order of entry decides and not
        // the first visit.
        play.Reach(north.Path);
        Assert.Same(north, play.Game.checkPoint);

        play.Host.Place("/Bikes/Bike1", west.Transform.Position with { Y = 0 });
        play.Host.Step(3);
        Assert.Same(north, play.Game.checkPoint);
    }

    /// <summary>
    /// The last value is the time to run before OK: just over the length of the level's opening
    /// cut-scene, or 0 for level index 7, which starts without one.
    /// </summary>
    [Theory]
    [InlineData(5, "/Levels/Level6/ArrestZone", 5.1f)]
    [InlineData(8, "/Levels/Level9/ArrestZone", 8.1f)]
    [InlineData(6, "/Levels/Level7/Sea", 12.1f)]
    [InlineData(7, "/Levels/Level8/Sea", 0f)]
    public void A_fail_zone_hides_the_HUD_and_shows_the_fail_panel_while_sound_and_clock_go_on(int level, string zone, float opening)
    {
        using var play = MissionPlay.Open(level);
        play.Run(opening);
        play.PressOk();
        // Level index 7 has no walking character; there the truck is the player.
        var who = level == 7 ? Truck : Player;
        var at = play.Host.Find(zone).Transform.Position;

        play.Host.Place("/Bikes/Bike1", at with { Y = 0.2f });
        play.Host.Step(3);
        Assert.False(play.Shown(Fail));

        play.Host.Place(who, at);
        play.Host.Step(2);
        Assert.True(play.Shown(Fail));
        Assert.False(play.Shown(Hud));
        // Failing leaves the volume at 1, whereas completing a level takes it to 0.
        Assert.Equal(1f, play.Volume);
        var left = play.Game.time;
        play.Run(1);
        Assert.False(play.Game.isStop);
        Assert.True(play.Game.time < left);

        // Walking in again shows the panel again.
        play.Game.FailPanal.SetActive(false);
        // Moved 30 units out first, so that the second placing is a fresh entry.
        play.Host.Place(who, at + new Vector3(0, 0, 30));
        play.Host.Step(2);
        play.Host.Place(who, at);
        play.Host.Step(2);
        Assert.True(play.Shown(Fail));
    }

    [Fact]
    public void A_car_carrying_the_player_tag_fails_in_a_fail_zone_as_the_walker_would()
    {
        using var play = MissionPlay.Open(8);
        play.Run(8.1f);
        play.PressOk();
        var car = play.Host.Find("/Levels/Level9/YourCar");
        // Getting in would give the car this tag; setting it by hand tests the zone's reaction to
        // the tag without the drive.
        car.Tag = "Player";
        play.Host.Place(car.Path, play.Host.Find("/Levels/Level9/ArrestZone").Transform.Position with { Y = 0 });
        play.Host.Step(2);
        Assert.True(play.Shown(Fail));
    }
}
