/*
 * Checks how the walker gets on and off bikes in the missions. Entering a bike's trigger records
 * the bike in PlayerEnterExit and shows the get-on button; pressing it swaps walker, camera and
 * controls for the bike's, and the get-off button swaps them back at the trigger. The tests put
 * the walker there directly with StandAt, then follow the exact order of the switches, ride each
 * selectable bike, and cover the mission points that take the walker's controls away. Some state
 * is meant to outlast getting off, and the long test lists it.
 */
using System.Numerics;
using Duskrider.Platform.Media;
using Duskrider.Platform.Ready;
using static Duskrider.Game.Tests.Mission.MissionPlay;
using static Duskrider.Game.Tests.Mission.Walkthroughs;

namespace Duskrider.Game.Tests.Mission;

public sealed class BikeMountTests
{
    public const string BikeCam = "/BikeCam";
    public const string PlayerCam = "/Player/Camera";

    /// <summary>
    /// Positions here come out of simulated frames, so they are compared with a small tolerance
    /// instead of exactly.
    /// </summary>
    private static readonly Vector3Near Near = new(0.05f);

    /// <summary>
    /// Looked up on each use, because each test opens its own play and a stored reference could
    /// belong to an earlier one.
    /// </summary>
    private static PlayerEnterExit Tracker => PlayerEnterExit.instance;

    [Fact]
    public void Walking_into_a_bikes_trigger_shows_get_on_and_records_the_bike_its_trigger_and_sound_and_walking_out_clears_them()
    {
        using var play = MissionPlay.Open(0);
        var bike = play.Host.Find("/Bikes/Bike1");
        Assert.False(play.Shown(BikeIn));

        StandAt(play, bike.Path);
        Assert.True(play.Shown(BikeIn));
        Assert.Same(bike, Tracker.currentBike);
        Assert.Same(bike.FindChild("Trigger"), Tracker.triggerSide);
        Assert.Same(bike.FindChild("Sounds"), Tracker.sound);
        // The trigger writes its notices to the error log. A single entry after three frames shows
        // that entering counts once, not once per frame; tests that end with a clean-log check
        // must name these words as expected.
        Assert.Equal(["CarIn"], play.Host.Log.Errors);

        // Twelve units along Z is well outside the trigger, and the frames that follow give it
        // time to notice that the walker has left.
        play.Host.Place(Player, bike.Transform.Position + new Vector3(0, StandHeight(play), 12));
        play.Host.Step(3);
        Assert.False(play.Shown(BikeIn));
        Assert.Null(Tracker.currentBike);
        Assert.Null(Tracker.triggerSide);
        // The sound object stays on record: it is only ever replaced.
        Assert.Same(bike.FindChild("Sounds"), Tracker.sound);
        Assert.Equal(["CarIn", "CarOut"], play.Host.Log.Errors);
    }

    [Fact]
    public void Getting_on_swaps_walker_camera_and_controls_for_the_bike_and_getting_off_puts_the_walker_at_the_trigger_leaving_the_rest()
    {
        using var play = MissionPlay.Open(0);
        play.PressOk();
        var bike = play.Get<MotorbikeController>("/Bikes/Bike1");
        var follow = play.Get<BikeCamera>(BikeCam);
        StandAt(play, bike.Owner.Path);

        var sounds = bike.Owner.Path + "/Sounds";
        var rider = bike.RiderRoot!.Path;
        // The record keeps each on and off switch in the order it happened within the press, so
        // reordering the swap fails the test even when the final state is the same.
        var mount = ActivationRecord.OfPress(play.Host, BikeIn);
        Assert.Equal(
            [(BikeIn, false), (BikeOut, true), (sounds, true), (Player, false), (PlayerCam, false), (BikeCam, true), (rider, true), (BikeControls, true), (Controls, false)],
            mount.Order);
        Assert.Equal((false, true, true, true), (play.Shown(BikeIn), play.Shown(BikeOut), play.Shown(BikeControls), play.Shown(bike.Owner.Path + "/Sounds")));
        Assert.True(Tracker.isPlayerInCar);
        Assert.False(play.Shown(Player));
        Assert.False(play.Shown(Controls));
        // The camera sits below the hidden player and could not be seen anyway, so its own switch
        // is what has to be read.
        Assert.False(play.Host.Find(PlayerCam).ActiveSelf);
        // Turned round while it was off; it keeps that until it is shown again.
        Assert.Equal(Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0), play.Host.Find(PlayerCam).Transform.Rotation);
        Assert.True(bike.Enabled && bike.ActiveControl && bike.RiderRoot!.ActiveSelf);
        Assert.True(follow.Enabled);
        // One follow camera serves the bikes, so getting on must hand it this bike's target, view
        // list and rider and start it at the first view. Leftovers from another bike would frame
        // the wrong one.
        Assert.Same(bike.Transform, follow.Target);
        Assert.Equal(0, follow.ViewIndex);
        Assert.Same(bike.Settings.CameraViews, follow.Views);
        Assert.Same(bike.Settings.Rider, follow.Rider);
        Assert.Same(play.Get<Camera>(BikeCam), Camera.Active(play.Host.World));

        // Ride off: the trigger goes with the bike, and the rider steps off beside it where it stopped.
        var start = bike.Transform.Position;
        GoAndStop(play, 2);
        // The ride has to cover real ground. Otherwise stepping off at the trigger would look the
        // same as stepping off where the rider got on.
        Assert.True(Vector3.Distance(start, bike.Transform.Position) > 8f, $"the bike rode from {start} to {bike.Transform.Position}");
        var side = bike.Owner.FindChild("Trigger")!.Transform;

        var dismount = ActivationRecord.OfPress(play.Host, BikeOut);
        // This is not the first list backwards. The on-foot camera comes on before the bike's goes
        // off, while getting on switched the on-foot one off first. The get-on button returns at
        // once because the walker lands inside the trigger.
        Assert.Equal(
            [(BikeIn, true), (BikeOut, false), (Player, true), (BikeControls, false), (Controls, true), (PlayerCam, true), (BikeCam, false), (rider, false), (sounds, false)],
            dismount.Order);
        // The on-foot camera comes back on at the bike's trigger, turned round.
        var cameraOn = dismount.Of(PlayerCam, true);
        // The recorded moment is needed here, since by the end of the frame the follow camera has
        // already moved away from the trigger.
        Assert.Equal(side.Position, cameraOn.Position, Near);
        Assert.True(Quaternion.Dot(Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0), cameraOn.Rotation) > 0.9999f, $"the on-foot camera came on turned {cameraOn.Rotation}");
        Assert.Equal((true, false, false, false), (play.Shown(BikeIn), play.Shown(BikeOut), play.Shown(BikeControls), play.Shown(bike.Owner.Path + "/Sounds")));
        Assert.False(Tracker.isPlayerInCar);
        Assert.True(play.Shown(Player));
        Assert.True(play.Shown(Controls));
        Assert.False(play.Shown(BikeCam));
        Assert.False(bike.ActiveControl);
        Assert.False(bike.RiderRoot!.ActiveSelf);
        var walker = play.Host.Find(Player).Transform;
        Assert.Equal(side.Position, walker.Position, Near);
        Assert.True(Quaternion.Dot(side.Rotation, walker.Rotation) > 0.999f);
        // Its own follow camera then takes it behind the walker, in the same frame.
        Assert.Same(play.Get<Camera>(PlayerCam), Camera.Active(play.Host.World));
        // The offset is turned with the walker: 3.2 up and 6.5 back. For an unturned walker at (0,
        // 1, 0) the camera would be at (0, 4.2, -6.5).
        Assert.Equal(walker.Position + Vector3.Transform(new Vector3(0, 3.2f, -6.5f), walker.Rotation), play.Host.Find(PlayerCam).Transform.Position, Near);

        // Not undone: the bike's controller and its camera stay enabled, the records stay.
        Assert.True(bike.Enabled);
        Assert.True(follow.Enabled);
        Assert.Same(bike.Owner, Tracker.currentBike);
        Assert.Same(side.Owner, Tracker.triggerSide);
        Assert.Same(bike.Owner.FindChild("Sounds"), Tracker.sound);

        // The controls are the walker's again: the stick walks, and the parked bike stays put.
        var parked = bike.Transform.Position;
        // The same stick drives bikes and walker alike, so one push shows both that the walker has
        // it back and that the bike no longer listens.
        play.Host.World.Input.Move = new(0, 1);
        play.Run(1);
        Assert.True(Vector3.Distance(side.Position, walker.Position) > 2f, "the walker walks");
        Assert.Equal(parked, bike.Transform.Position, new Vector3Near(0.2f));
        Assert.Empty(play.Host.UnexpectedErrors("CarIn", "CarOut"));
    }

    public static readonly TheoryData<int> AllBikes = new(Enumerable.Range(0, 8));

    [Theory]
    [MemberData(nameof(AllBikes))]
    public void Every_bike_SelectedBike_can_pick_is_ridden_with_its_own_pad(int chosen)
    {
        using var play = MissionPlay.Open(0, bike: chosen);
        play.PressOk();
        var bike = play.Host.Find($"/Bikes/Bike{chosen}");
        Assert.Equal("Player1", bike.Tag);
        // The controller is off before getting on, so the distance ridden below can only come from
        // the press that enables it.
        Assert.False(bike.GetComponent<MotorbikeController>()!.Enabled);
        StandAt(play, bike.Path);
        play.Press(BikeIn);

        var start = bike.Transform.Position;
        play.Host.World.Input.Move = new(0, 1);
        play.Run(1.5f);
        Assert.True(Vector3.Distance(start, bike.Transform.Position) > 4f, $"bike {chosen} rode from {start} to {bike.Transform.Position}");
        // The other bikes' pads feed bikes that are parked or off.
        Assert.All(Enumerable.Range(0, 8).Where(k => k != chosen), k => Assert.False(play.Get<MotorbikeController>($"/Bikes/Bike{k}").Enabled));
    }

    /// <summary>
    /// Each row gives the level index, the point to reach and the seconds its cut-scene lasts. The
    /// index counts from 0 and the path from 1, so index 6 goes with Level7.
    /// </summary>
    public static readonly TheoryData<int, string, float> PointsThatMoveTheBike = new()
    {
        { 0, "/Levels/Level1/Point1", 8f },
        { 1, "/Levels/Level2/Point1", 12f },
        { 2, "/Levels/Level3/Point1", 12f },
        { 6, "/Levels/Level7/Point2", 6f },
    };

    [Theory]
    [MemberData(nameof(PointsThatMoveTheBike))]
    public void After_a_point_leaves_the_walker_without_controls_the_bike_waits_at_it_and_riding_off_gives_the_controls_back(int level, string point, float cutSeconds)
    {
        using var play = MissionPlay.Open(level);
        // Levels 2 and 6 are given 8.1 and 12.1 seconds to run before their OK is pressed; the
        // other rows press it straight away.
        if (level == 2)
            play.Run(8.1f);
        if (level == 6)
            play.Run(12.1f);
        play.PressOk();
        play.Reach(point);
        play.Run(cutSeconds + 0.1f);
        Assert.True(play.Shown(Player));
        Assert.False(play.Shown(Controls));
        // A walker without controls cannot go to the bike, so the bike must already be on record
        // and its get-on button showing, or the player would be stuck at the point.
        Assert.Same(play.Game.vehicle, Tracker.currentBike);
        Assert.True(play.Shown(BikeIn));

        play.Press(BikeIn);
        // Getting on and straight off again is enough, because getting off is what switches the
        // walker's controls on.
        play.Press(BikeOut);
        Assert.True(play.Shown(Controls));
        Assert.True(play.Shown(Player));
    }

    /// <summary>Stands the walker on the spot where a rider steps off the bike: inside its trigger.</summary>
    internal static void StandAt(MissionPlay play, string bike)
    {
        // Only the trigger's place on the ground is used. The walker keeps his current height, so
        // he is neither sunk into the ground nor dropped from the trigger's centre, and three
        // frames let the trigger register him.
        var side = play.Host.Find(bike + "/Trigger").Transform.Position;
        play.Host.Place(Player, side with { Y = StandHeight(play) });
        play.Host.Step(3);
    }

    private static float StandHeight(MissionPlay play) => play.Host.Find(Player).Transform.Position.Y;
}
