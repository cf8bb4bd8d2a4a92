/*
 * Exercises what happens when something touches a story point: a bike, the walker, the stolen
 * bike's rider or an enemy. RideInto supplies the bike contacts by launching Bike1 at a point,
 * while Reach makes those of the player. The results are read from what is shown, from body
 * velocities and from the objective text. The last test follows the beacon, a Marker child that is
 * hidden while its point itself stays on.
 */
using System.Numerics;
using Duskrider.Platform.Physics;
using static Duskrider.Game.Tests.Mission.MissionPlay;

namespace Duskrider.Game.Tests.Mission;

public sealed class StoryPointTests
{
    private const string Point1 = "/Levels/Level1/Point1";
    private const string Bike = "/Bikes/Bike1";

    /// <summary>
    /// The case decides whether PlayerEnterExit already records the bike as current; the outcome
    /// must be the same with and without that record.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bike_riding_into_a_point_shows_the_exit_hint_stops_dead_and_the_hint_goes_2_s_after_the_first_contact(bool tracked)
    {
        using var play = MissionPlay.Open(0);
        play.PressOk();
        var body = play.Get<Rigidbody>(Bike);
        if (tracked)
            PlayerEnterExit.instance.currentBike = play.Host.Find(Bike);

        RideInto(play, Point1);
        Assert.True(play.Shown(ExitHint));
        // Only the horizontal speed has to be zero; the body stays non-kinematic, so physics may
        // still move it vertically.
        Assert.Equal(Vector3.Zero, body.Velocity with { Y = 0 });
        Assert.False(body.IsKinematic);
        // A bike runs no story step.
        Assert.True(play.Shown(Point1));
        Assert.False(play.Shown("/Levels/Level1/Lvl1Cut1"));

        // Takes the bike 12 units away to end the first contact, so the next ride in is a new one.
        // 0.9 s and 1.1 s then make 2 s from the first contact but only 1.1 s from the second: the
        // hint going now shows that the second contact did not restart the time.
        play.Host.Place(Bike, play.Host.Find(Point1).Transform.Position + new Vector3(0, 0, 12));
        play.Run(0.9f);
        RideInto(play, Point1);
        Assert.True(play.Shown(ExitHint));
        play.Run(1.1f);
        Assert.False(play.Shown(ExitHint));
        Assert.Empty(play.Host.UnexpectedErrors());
    }

    [Fact]
    public void The_tracked_bike_is_the_one_halted_whichever_bike_touches_the_point()
    {
        using var play = MissionPlay.Open(0);
        var ridden = play.Get<Rigidbody>("/Bikes/Bike4");
        ridden.Owner.SetActive(true);
        // Bike4 is kept away from the point and given a speed of its own, so its stop can only
        // come through the record in currentBike, as Bike1 makes the contact.
        play.Host.Place("/Bikes/Bike4", new Vector3(-150, 0, -40));
        PlayerEnterExit.instance.currentBike = ridden.Owner;
        play.Host.Step(5);
        ridden.Velocity = new Vector3(0, 0, 6);

        RideInto(play, Point1);
        Assert.Equal(Vector3.Zero, ridden.Velocity with { Y = 0 });
        Assert.True(play.Shown(ExitHint));
    }

    [Fact]
    public void In_level_5_the_first_point_swaps_the_walker_for_the_stolen_bike_and_sets_the_objective_without_a_cut_scene()
    {
        using var play = MissionPlay.Open(5);
        play.Run(5.1f);
        play.PressOk();
        play.Reach("/Levels/Level6/Point1");
        Assert.False(play.Shown(Player));
        Assert.True(play.Shown(Rider));
        Assert.True(play.Shown(Hud));
        Assert.True(play.Shown(Objective));
        Assert.Equal("Kill the persons & go sold the bike", play.ObjectiveText);
        Assert.False(play.Shown("/Levels/Level6/Lvl6Cut2"));
        // The view has to move to the rider's camera along with the controls, since the walker and
        // its view are put away.
        Assert.Same(play.Get<Duskrider.Platform.Media.Camera>(Rider + "/Camera"), Duskrider.Platform.Media.Camera.Active(play.Host.World));
        Assert.False(play.Get<Rigidbody>(Rider).IsKinematic);

        // The point stays until the guard is down, and a second contact does the same again.
        play.PressOk();
        // Ten units off for three steps ends the first contact; without that, Reach might not
        // count as entering again.
        play.Host.Place(Rider, play.Host.Find("/Levels/Level6/Point1").Transform.Position + new Vector3(0, 0.95f, 10));
        play.Host.Step(3);
        play.Reach("/Levels/Level6/Point1", Rider);
        Assert.True(play.Shown(Objective));
        Assert.Equal("Kill the persons & go sold the bike", play.ObjectiveText);
        Assert.True(play.Shown(Rider));
        // Completing a level pays 50 coins, so 0 shows that neither contact completed it.
        Assert.Equal(0, play.Coins);
    }

    [Fact]
    public void Contacts_by_anything_but_the_player_run_no_step()
    {
        using var play = MissionPlay.Open(0);
        play.PressOk();
        var thief = play.Host.Find("/Levels/Level1/MoneyThief");
        // The enemy is set right inside the point, raised 0.95 as the rider is above, so the
        // missing reaction is not for want of contact.
        play.Host.Place(thief.Path, play.Host.Find(Point1).Transform.Position + new Vector3(0, 0.95f, 0));
        play.Host.Step(3);
        Assert.True(play.Shown(Point1));
        Assert.True(play.Shown(Hud));
        Assert.False(play.Shown(ExitHint));
    }

    [Fact]
    public void A_story_points_beacon_stays_out_of_the_cut_scenes_staged_at_it_and_shows_again_after()
    {
        // Level 4's opening is shot at the mansion its only point stands in.
        using var package = MissionPlay.Open(3);
        Assert.True(package.Shown("/Levels/Level4/Lvl4Cut1"));
        Assert.True(package.Shown("/Levels/Level4/Point2"));
        // The point is on while its beacon is off: hiding the beacon must not switch off the
        // point.
        Assert.False(package.Shown("/Levels/Level4/Point2/Marker"));
        package.WatchCutScene("/Levels/Level4/Lvl4Cut1", 15);
        package.Host.Step();
        Assert.True(package.Shown("/Levels/Level4/Point2/Marker"));

        // Level 1's first cut-scene plays at the point the player has just reached; the next point's beacon shows after it.
        using var play = MissionPlay.Open(0);
        play.PressOk();
        Assert.True(play.Shown(Point1 + "/Marker"));
        play.Reach(Point1);
        Assert.True(play.Shown(Point1));
        Assert.False(play.Shown(Point1 + "/Marker"));
        play.WatchCutScene("/Levels/Level1/Lvl1Cut1", 8);
        // One step after the cut-scene ends, before the next point's beacon is checked.
        play.Host.Step();
        Assert.True(play.Shown("/Levels/Level1/Point2/Marker"));
    }

    /// <summary>
    /// Starts Bike1 2 units short of the point at 8 units per second towards lower Z, so it enters
    /// by moving. The velocity is set after the placing, and two steps let the contact be handled.
    /// </summary>
    private static void RideInto(MissionPlay play, string point)
    {
        var body = play.Get<Rigidbody>(Bike);
        var at = play.Host.Find(point).Transform.Position;
        play.Host.Place(Bike, at + new Vector3(0, 0, 2));
        body.Velocity = new Vector3(0, 0, -8);
        play.Host.Step(2);
    }
}
