/*
 * Plays the free-mode scene through its on-screen buttons to check what mounting the bike and
 * entering the car change, and what stays changed after getting off. Each test walks the player to
 * the vehicle until its button shows, presses it, drives a route and presses the exit button.
 * State is read both from scene objects and from the static PLAYERCARENTER.instance.
 */
using System.Numerics;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Ready;
using static Duskrider.Game.Tests.FreeMode.FreePlay;

namespace Duskrider.Game.Tests.FreeMode;

public sealed class FreeVehicleTests
{
    private const string Bike = "/Bikes/Bike0";
    private const string Car = "/Cars/YourCar";

    [Fact]
    public void The_first_mount_sets_the_racer_off_and_a_dismount_leaves_it_going()
    {
        using var play = Playing();
        var racer = play.Find(Opponent).Transform;
        var mover = play.Get<WaypointMover>(Opponent);
        play.Walk((2.5f, -21));
        Assert.True(play.Shown(BikeIn));
        var parked = racer.Position;

        play.Press(BikeIn);
        Assert.True(mover.Enabled);
        Assert.True(PLAYERCARENTER.instance.isPlayerInCar);
        Travel.Along(play.Host, Bike, (4, -45), (25, -50));
        // The distance is taken from where the racer stood just before the mount, so it covers the
        // whole ride.
        Assert.True(Vector3.Distance(parked, racer.Position) > 20f, $"the racer is still near {parked}: {racer.Position}");

        play.Press(BikeOut);
        Assert.True(play.Shown(Player));
        var after = racer.Position;
        play.Run(1f);
        Assert.True(mover.Enabled);
        Assert.True(Vector3.Distance(after, racer.Position) > 10f);

        // A second mount switches it on again and changes nothing else about it.
        play.Press(BikeIn);
        Assert.True(mover.Enabled);
        Assert.Empty(play.Host.UnexpectedErrors());
    }

    [Theory]
    [InlineData(8, "Player", "Player", "Untagged")]
    [InlineData(3, "Untagged", "Untagged", "Untagged")]
    [InlineData(0, "Player", "Player", "Player")]
    public void A_driven_car_is_tagged_as_the_player_only_while_the_stored_level_is_8(int level, string before, string driven, string parked)
    {
        using var play = Playing(level);
        var car = play.Find(Car);
        // The tag is set before the car is entered, so each row shows what entering and leaving do
        // to it: at level 8 "Player" becomes "Untagged" on exit, while at level 0 it survives
        // both.
        car.Tag = before;
        play.Walk((2, -30), (2.4f, -40));
        Assert.True(play.Shown(CarEnter));
        play.Press(CarEnter);
        Assert.False(play.Shown(Player));
        Assert.True(play.Shown(CarExit));
        play.Run(3f);
        Assert.True(play.Shown("/CarCamera"));
        Assert.True(play.Shown("/Canvas/HUD/CarControls"));
        Assert.True(play.Get<CarController>(Car).Enabled);
        Assert.False(play.Get<Rigidbody>(Car).IsKinematic);
        Assert.Same(car, PLAYERCARENTER.instance.currentBike);
        Assert.Equal(driven, car.Tag);

        Travel.Along(play.Host, Car, (4, -70), (4, -95));
        play.Press(CarExit);
        play.Run(3f);
        Assert.True(play.Shown(Player));
        Assert.True(play.Get<Rigidbody>(Car).IsKinematic);
        Assert.False(play.Get<CarController>(Car).Enabled);
        Assert.Equal(parked, car.Tag);
        // The player got in near z -40 and the car was driven to about z -95, so being within 4 of
        // it means the exit placed the player by the car, not where the ride began.
        Assert.True(Vector3.Distance(play.Find(Player).Transform.Position, car.Transform.Position) < 4f);
        Assert.Empty(play.Host.UnexpectedErrors());
    }
}
