/*
 * Checks which mover takes which coin in a running mission scene: the walker, a mounted bike or a
 * driven car. Each test opens its own mission and presses OK on the objective, then puts the mover
 * in place and holds the stick forward through Go or by hand. A pickup is judged by three traces:
 * the coin is gone, the log holds the PickedUp line, and Bursts finds the effect object left in
 * the scene.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using static Duskrider.Game.Tests.Mission.BikeMountTests;
using static Duskrider.Game.Tests.Mission.MissionPlay;
using static Duskrider.Game.Tests.Mission.Walkthroughs;

namespace Duskrider.Game.Tests.Mission;

/// <summary>The pickups of the mission scene, met on foot, on the bike and in level index 8's car.</summary>
public sealed class PickupPlayTests
{
    private const string WalkerPickup = "/Pickups/Walk0";
    private const string BikePickup = "/Pickups/Ride0";
    private const string CarPickup = "/Pickups/Drive0";

    [Fact]
    public void Walking_from_the_start_into_the_first_coin_takes_it_with_one_line_and_a_burst_that_is_gone_within_a_second()
    {
        using var play = MissionPlay.Open(0);
        play.PressOk();
        // Read before the walk, because the coin is gone by the time the burst's position is
        // compared with it.
        var at = play.Host.Find(WalkerPickup).Transform.Position;

        Go(play, () => play.Gone(WalkerPickup), "the walker takes the coin");

        // Other info lines may be logged, so only the matching ones are kept; comparing with a
        // one-element list fails on a missing line as well as on a second one.
        Assert.Equal([Pickup.PickedUp], play.Host.Log.Infos.Where(line => line == Pickup.PickedUp));
        var burst = Assert.Single(Bursts(play));
        Assert.Equal((at, Quaternion.Identity, null), (burst.Transform.Position, burst.Transform.Rotation, burst.Transform.Parent));
        // The bikes' coin beside the walker's path is not the walker's to take.
        Assert.False(play.Gone(BikePickup));
        play.Run(1f);
        Assert.Empty(Bursts(play));
        Assert.Empty(play.Host.UnexpectedErrors());
    }

    [Fact]
    public void Walking_through_a_bikes_coin_leaves_it_where_it_is()
    {
        using var play = MissionPlay.Open(0);
        play.PressOk();
        var coin = play.Host.Find(BikePickup).Transform.Position;
        // Four units up the Z axis from the coin and at the walker's own height, so that walking
        // forward, towards lower Z, leads straight through it.
        play.Host.Place(Player, new Vector3(coin.X, play.Host.Find(Player).Transform.Position.Y, coin.Z + 4f));

        play.Host.World.Input.Move = new(0, 1);
        play.Run(2f);
        play.Host.World.Input.Move = default;

        // From coin.Z + 4 to below coin.Z - 2 is more than 6 units in the 2 s, which proves the
        // walker passed the coin and did not stop short of it.
        Assert.True(play.Host.Find(Player).Transform.Position.Z < coin.Z - 2f, "the walker walked through it");
        Assert.False(play.Gone(BikePickup));
        Assert.DoesNotContain(Pickup.PickedUp, play.Host.Log.Infos);
        Assert.Empty(Bursts(play));
    }

    [Fact]
    public void Riding_the_bike_down_the_avenue_takes_the_bikes_coins_one_by_one()
    {
        using var play = MissionPlay.Open(0);
        play.PressOk();
        StandAt(play, "/Bikes/Bike1");
        play.Press(BikeIn);

        Go(play, () => play.Gone(BikePickup), "the bike takes the first coin");
        Assert.Single(Bursts(play));
        // The ride goes on from where the first Go let go of the stick; the bike is not placed
        // anew.
        Go(play, () => play.Gone("/Pickups/Ride1"), "the bike takes the second coin");

        Assert.Equal(2, play.Host.Log.Infos.Count(line => line == Pickup.PickedUp));
        Assert.False(play.Gone(WalkerPickup));
        Assert.Empty(play.Host.UnexpectedErrors("CarIn", "CarOut"));
    }

    [Fact]
    public void In_level_index_8_the_car_driven_out_of_the_police_car_park_takes_the_coin_on_the_street()
    {
        using var play = MissionPlay.Open(8);
        // Outlasts the 8 s opening cut-scene, after which the objective can be confirmed and the
        // car is there.
        play.Run(8.1f);
        play.PressOk();
        StandAtDriverDoor(play, YourCar);
        GetIn(play);

        Go(play, () => play.Gone(CarPickup), "the car takes the coin");

        Assert.Equal([Pickup.PickedUp], play.Host.Log.Infos.Where(line => line == Pickup.PickedUp));
        Assert.Single(Bursts(play));
        Assert.Empty(play.Host.UnexpectedErrors("CarIn", "CarOut"));
    }

    /// <summary>Full stick forward until the condition holds, then hands off the controls.</summary>
    private static void Go(MissionPlay play, Func<bool> condition, string what)
    {
        // The stick keeps its value until it is changed, so it is reset after the wait; otherwise
        // the mover would drive on during the checks.
        play.Host.World.Input.Move = new(0, 1);
        play.Host.RunUntil(condition, 10f, what);
        play.Host.World.Input.Move = default;
    }

    /// <summary>
    /// Only parentless objects that still exist in the world count, so a burst that has ended drops
    /// out. The list is a snapshot and has to be taken again after time has run.
    /// </summary>
    private static List<SceneObject> Bursts(MissionPlay play) =>
        play.Host.World.Objects.Where(o => o.Name == "PickupBurst" && o.Transform.Parent is null && World.Exists(o)).ToList();
}
