using System.Numerics;
using Duskrider.Platform.Ready;
using static Duskrider.Game.Tests.Mission.MissionPlay;
using static Duskrider.Game.Tests.Mission.Walkthroughs;

namespace Duskrider.Game.Tests.Mission;

/// <summary>A bike parked beside level index 8's car, so the bike's zone and the car's overlap at the driver's door.</summary>
public sealed class VehicleTriggerTests
{
    private const string Bike = "/Bikes/Bike1";

    // In the car's axes the driver's door is at x = 13.05; the bike's zone reaches it from 3.5 m further left.
    private static readonly Vector3 BesideTheCar = new(9.5f, 0.15f, -63.5f);
    private static readonly Vector3 BikeOnly = new(7.5f, 1.1f, -63.5f);

    private static PlayerEnterExit Tracker => PlayerEnterExit.instance;

    [Fact]
    public void Bike_then_car_the_car_holds_the_record_so_get_on_does_nothing_and_leaving_the_car_clears_it_though_the_bike_is_still_there()
    {
        using var play = AtTheChase();
        var bike = play.Host.Find(Bike);
        var car = play.Host.Find(YourCar);
        play.Host.Place(Bike, BesideTheCar);
        play.Host.Place(Player, BikeOnly);
        play.Host.Step(3);
        Assert.Same(bike, Tracker.currentBike);

        StandAtDriverDoor(play, YourCar);
        Assert.True(play.Shown(BikeIn) && play.Shown(CarEnter));
        Assert.Same(car, Tracker.currentBike);
        Assert.Same(play.Host.Find(YourCar + "/Door/Trigger"), Tracker.triggerSide);

        play.Press(BikeIn);
        Assert.False(Tracker.isPlayerInCar);
        Assert.True(play.Shown(Player));
        Assert.False(play.Shown(BikeOut));
        Assert.False(bike.GetComponent<MotorbikeController>()!.Enabled);

        play.Host.Place(Player, BikeOnly);
        play.Host.Step(3);
        Assert.False(play.Shown(CarEnter));
        Assert.Null(Tracker.currentBike);
        Assert.Null(Tracker.triggerSide);
        Assert.Null(Tracker.CurrentDoor);
        Assert.Null(play.Game.DriverTransform.Parent);
        // Still inside the bike's zone, but it reported its enter long ago: the button is up with nothing behind it.
        Assert.True(play.Shown(BikeIn));
        play.Press(BikeIn);
        Assert.True(play.Shown(Player));
        Assert.Empty(play.Host.UnexpectedErrors("CarIn", "CarOut"));
    }

    [Fact]
    public void Car_then_bike_the_bike_holds_the_record_so_get_in_starts_no_car_and_get_on_rides_it()
    {
        using var play = AtTheChase();
        var bike = play.Get<MotorbikeController>(Bike);
        StandAtDriverDoor(play, YourCar);
        play.Host.Place(Bike, BesideTheCar);
        play.Host.Step(3);
        Assert.Same(bike.Owner, Tracker.currentBike);
        Assert.Same(bike.Owner.FindChild("Trigger"), Tracker.triggerSide);

        play.Press(CarEnter);
        play.Run(3.1f);
        // No car to get into; the button's other binding, uigun, still puts the guns and the walker away.
        Assert.False(play.Shown(Player));
        Assert.False(play.Game.DriverTransform.Owner.ActiveSelf);
        Assert.False(play.Get<CarController>(YourCar).Enabled);

        // As leaving a door's trigger after the bike's would: the rider steps off at the bike's own trigger.
        Tracker.triggerSide = null;
        play.Press(BikeIn);
        Assert.True(bike.ActiveControl);
        GoAndStop(play, 1);
        play.Press(BikeOut);
        Assert.Equal(bike.Owner.FindChild("Trigger")!.Transform.Position, play.Host.Find(Player).Transform.Position, new Vector3Near(0.05f));
        Assert.True(play.Shown(Controls));
        Assert.Empty(play.Host.UnexpectedErrors("CarIn", "CarOut"));
    }

    private static MissionPlay AtTheChase()
    {
        var play = MissionPlay.Open(8);
        play.Run(8.1f);
        play.PressOk();
        return play;
    }
}
