/*
 * Plays the mission scene headless to check how the walker gets into and out of a car, when each
 * timed step falls, and what the police, the cameras and the door trigger do meanwhile. AtTheCar
 * opens a level and leaves the walker at the driver's door, where the car and door are recorded in
 * PlayerEnterExit. A test then presses a button and steps the clock, measuring from the world time
 * read just after the press through RunTo and DoorAt. Drivable answers whether the car has been
 * handed over.
 */
using System.Numerics;
using Duskrider.Platform.Media;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Ready;
using static Duskrider.Game.Tests.Mission.MissionPlay;
using static Duskrider.Game.Tests.Mission.Walkthroughs;

namespace Duskrider.Game.Tests.Mission;

public sealed class CarEnterExitTests
{
    private const string Door = YourCar + "/Door";
    private const string CarCamera = "/CarCamera";
    private const string EntryCamera = "/EntryCamera";
    /// <summary>
    /// The length of one step. Checks around a timed moment sample two frames before and two after
    /// it, about 0.033 s each way, so they tolerate a frame of rounding but still catch a step that
    /// is a tenth of a second late.
    /// </summary>
    private const float Frame = 1f / 60f;

    private static PlayerEnterExit Tracker => PlayerEnterExit.instance;

    [Fact]
    public void Getting_in_seats_the_driver_opens_the_door_at_0_2_s_shuts_it_at_1_7_s_and_the_car_drives_at_3_s()
    {
        using var play = AtTheCar(8);
        var car = play.Host.Find(YourCar);
        Assert.Same(car, Tracker.currentBike);
        Assert.Same(play.Host.Find(Door), Tracker.CurrentDoor);
        var driver = play.Game.DriverTransform;
        Assert.Same(car.Transform, driver.Parent);

        play.Press(CarEnter);
        var pressed = play.Host.World.Time.Now;
        // Whatever the record holds by then, the car that becomes drivable is the one the driver sits in.
        Tracker.currentBike = play.Host.Find("/Bikes/Bike1");
        Assert.Equal((false, true, false, false), (play.Shown(CarEnter), play.Shown(CarExit), play.Shown(Player), play.Shown(Controls)));
        Assert.True(driver.Owner.ActiveSelf);
        // The transform is kept, not its values, so the comparison after the drive reads where the
        // seat has moved to.
        var seat = play.Host.Find(YourCar + "/Seat").Transform;
        Assert.Equal((seat.Position, seat.Rotation), (driver.Position, driver.Rotation));
        Assert.True(play.Get<Animator>(Door).Enabled);
        Assert.True(play.Get<Animator>(driver.Owner.Path).GetBool("Entering"));
        // CAMERA watches the driver get in until the car's own camera takes over.
        Assert.Same(play.Get<Camera>(EntryCamera), Camera.Active(play.Host.World));

        // The readings fall at about 0.167, 0.233, 1.667 and 1.733 s: shut, open, open, shut. Each
        // change is thus pinned to a window of four frames.
        Assert.Equal([false, true, true, false], DoorAt(play, pressed, 0.2, 1.7));
        RunTo(play, pressed, 3 - 2 * Frame);
        Assert.False(Drivable(play));
        Assert.True(play.Shown(EntryCamera));
        RunTo(play, pressed, 3 + 2 * Frame);
        Assert.True(Drivable(play));
        Assert.False(play.Shown(EntryCamera));
        Assert.Same(play.Get<Camera>(CarCamera), Camera.Active(play.Host.World));
        Assert.Same(car, Tracker.currentBike);
        Assert.Equal(1f, driver.Owner.GetComponent<SeatedPose>()!.Seated);

        var start = car.Transform.Position;
        play.Host.World.Input.Move = new(0, 1);
        play.Run(1);
        Assert.True(Vector3.Distance(start, car.Transform.Position) > 3f, "the car drives");
        // The driver figure rides along in the seat.
        Assert.Equal(seat.Position, driver.Position, new Vector3Near(0.01f));
    }

    [Fact]
    public void Getting_out_shows_CAMERA_opens_the_door_at_once_shuts_it_at_2_s_and_at_3_s_the_walker_stands_at_the_seat_with_the_car_parked()
    {
        using var play = AtTheCar(8);
        GetIn(play);
        var car = play.Host.Find(YourCar);
        GoAndStop(play, 1);

        var door = play.Get<Animator>(Door);
        // Starts as true so that the check below fails if the callback never runs.
        var openInsidePress = true;
        // The callback reads the door while the press is still being handled; the read after
        // PressWithin returns sees it once the frame's delayed calls have run. The pair fixes the
        // order: press first, door later in the same frame.
        play.Host.PressWithin(CarExit, after: () => openInsidePress = door.GetBool("Open"));
        var pressed = play.Host.World.Time.Now;
        Assert.False(play.Get<Animator>(play.Game.DriverTransform.Owner.Path).GetBool("Entering"));
        Assert.Equal((false, false, true), (play.Shown(CarCamera), play.Shown(CarControls), play.Shown(EntryCamera)));
        Assert.False(openInsidePress, "the door swings with the frame's delayed calls, not inside the press");
        Assert.True(door.GetBool("Open"), "the door opens with the press");
        Assert.Equal([true, false], DoorAt(play, pressed, 2));
        RunTo(play, pressed, 3 - 2 * Frame);
        Assert.False(play.Shown(Player));
        Assert.True(play.Get<CarController>(YourCar).Enabled);

        play.Host.RunUntil(() => play.Shown(Player), 0.1f, "the walker back");
        var seat = play.Host.Find(YourCar + "/Seat").Transform.Position;
        Assert.Equal(seat, play.Host.Find(Player).Transform.Position, new Vector3Near(0.01f));
        // These must be read on the frame the walker returns: two steps later the door and the car
        // are recorded again.
        Assert.Null(Tracker.CurrentDoor);
        Assert.Null(play.Game.DriverTransform.Parent);
        Assert.False(play.Game.DriverTransform.Owner.ActiveSelf);
        Assert.Equal((true, true, true), (play.Shown(Controls), play.Shown(CarEnter), play.Shown(CarExit)));
        Assert.Same(play.Get<Camera>("/Player/Camera"), Camera.Active(play.Host.World));
        Assert.False(play.Get<CarController>(YourCar).Enabled);
        Assert.True(play.Get<Rigidbody>(YourCar).IsKinematic);

        // Standing at the door again, the walker's triggers give the records back: the player can get straight in.
        play.Host.Step(2);
        Assert.Same(play.Host.Find(Door), Tracker.CurrentDoor);
        Assert.Same(car.Transform, play.Game.DriverTransform.Parent);
        var parked = car.Transform.Position;
        play.Run(1);
        Assert.Equal(parked, car.Transform.Position);
        // The door trigger logs CarIn and CarOut as errors, so the two are named as expected;
        // another error in the log fails the test.
        Assert.Empty(play.Host.UnexpectedErrors("CarIn", "CarOut"));
    }

    /// <summary>
    /// Whether the walker is leaving, and the seconds between press and pause. At 1.0 s the door
    /// stands open in both directions; at 2.5 s on the way out it has already shut, so that row
    /// checks the wait for the last step alone.
    /// </summary>
    public static readonly TheoryData<bool, double> Transitions = new()
    {
        { false, 1.0 },
        { true, 1.0 },
        { true, 2.5 },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void A_pause_during_a_transition_holds_its_remaining_steps_for_as_long_as_it_lasts(bool exit, double pausedAfter)
    {
        using var play = AtTheCar(8);
        if (exit)
            GetIn(play);
        play.Press(exit ? CarExit : CarEnter);
        var door = play.Get<Animator>(Door);
        play.Run((float)pausedAfter);
        var doorOpen = door.GetBool("Open");
        Func<bool> done = exit ? () => play.Shown(Player) : () => Drivable(play);

        play.Press(PauseButton);
        // Five seconds is longer than the waits left, so a transition that ignored the pause would
        // have finished here.
        play.Run(5);
        Assert.Equal(doorOpen, door.GetBool("Open"));
        Assert.False(done());
        play.Press(Paused + "/Resume");

        var left = play.SecondsUntil(done, exit ? "the walker back" : "the car drivable");
        // A pause after 1.0 s must leave 2.0 s to run and one after 2.5 s must leave 0.5 s, give
        // or take two frames; restarting the wait on Resume would give 3 s and fail.
        Assert.InRange(left, 3 - pausedAfter - 2 * Frame, 3 - pausedAfter + 2 * Frame);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(0, false)]
    public void Only_in_level_8_is_the_driven_car_the_player_and_the_police_drive_after_it_and_only_while_it_is_driven(int level, bool chase)
    {
        using var play = AtTheCar(level);
        var car = play.Host.Find(YourCar);
        var police = play.Get<AiCarController>(Policecar);
        play.Press(CarEnter);
        // Stops two frames short of the handover, and the next run ends two frames past it, so the
        // tag and the police are seen on both sides of the 3 s mark.
        play.Run(3 - 2 * Frame);
        Assert.Equal(("Untagged", false), (car.Tag, police.Enabled));
        play.Run(4 * Frame);
        Assert.Equal((chase ? "Player" : "Untagged", chase), (car.Tag, police.Enabled));

        var policeAt = police.Transform.Position;
        play.Run(1.5f);
        Assert.Equal(chase, Vector3.Distance(policeAt, police.Transform.Position) > 1f);

        play.Press(CarExit);
        play.Run(3 - 2 * Frame);
        Assert.Equal(chase, police.Enabled);
        play.Run(4 * Frame);
        Assert.Equal(("Untagged", false), (car.Tag, police.Enabled));
    }

    [Fact]
    public void In_level_8_the_driven_car_completes_the_level_at_the_second_story_point_and_the_fail_zone_fails_it()
    {
        // The block disposes the first mission before the second opens; the game's objects are
        // reached through static instances, which two open scenes would share.
        using (var arrested = AtTheCar(8))
        {
            GetIn(arrested);
            DriveInto(arrested, YourCar, "/Levels/Level9/ArrestZone");
            Assert.True(arrested.Shown(Fail));
            Assert.False(arrested.Shown(Hud));
        }

        using var play = AtTheCar(8);
        GetIn(play);
        DriveInto(play, YourCar, "/Levels/Level9/Point2");
        Assert.True(play.Shown(Complete));
        Assert.Equal(50, play.Coins);
    }

    [Fact]
    public void Get_out_on_foot_after_an_exit_and_get_in_without_a_door_on_record_do_no_harm()
    {
        using var play = AtTheCar(8);
        GetIn(play);
        play.Press(CarExit);
        play.Run(3.1f);
        play.Host.Place(Player, play.Host.Find(Player).Transform.Position + new Vector3(-8, 0, 0));
        play.Host.Step(3);
        var standing = play.Host.Find(Player).Transform.Position;

        // The get-out button is still up, but there is no car to leave.
        Assert.True(play.Shown(CarExit));
        play.Press(CarExit);
        // Longer than the 3 s an exit takes, so an exit wrongly started by the press would have
        // shown its effects by now.
        play.Run(3.5f);
        Assert.Equal(standing with { Y = 0 }, play.Host.Find(Player).Transform.Position with { Y = 0 }, new Vector3Near(0.05f));
        Assert.True(play.Shown(Controls));
        Assert.False(play.Game.DriverTransform.Owner.ActiveSelf);

        // With no door recorded the player still gets in; only no door swings.
        StandAtDriverDoor(play, YourCar);
        Tracker.CurrentDoor = null;
        GetIn(play);
        Assert.True(Drivable(play));
        Assert.False(play.Get<Animator>(Door).GetBool("Open"));
        Assert.Empty(play.Host.UnexpectedErrors("CarIn", "CarOut"));
    }

    [Fact]
    public void The_seated_driver_sits_inside_the_car_and_the_exit_camera_keeps_a_clear_line_to_it_beside_a_wall()
    {
        using var play = AtTheCar(8);
        GetIn(play);
        var car = play.Host.Find(YourCar).Transform;
        var figure = play.Game.DriverTransform.Owner.FindChild("Figure")!;
        // The coupe's cabin, in the car's own axes: 1.5 m wide, from 0.45 m ahead of the middle to 1.25 m behind it,
        // under the roof at 1.2 m.
        foreach (var part in new[] { "Head", "Cap", "Torso" })
        {
            // Undoing the car's rotation on both points and subtracting gives the part's place in
            // the car's axes. With the car at (10, 0, 5) turned half round, a head at (10, 1, 4.8)
            // comes out at (0, 1, 0.2), which is 0.2 m ahead of the middle.
            var local = Vector3.Transform(figure.FindChild(part)!.Transform.Position, Quaternion.Inverse(car.Rotation)) -
                Vector3.Transform(car.Position, Quaternion.Inverse(car.Rotation));
            Assert.InRange(local.X, -0.75f, 0.75f);
            Assert.InRange(local.Z, -1.25f, 0.45f);
            Assert.InRange(local.Y, -1f, 1.12f);
        }

        // Left on a pavement with its driver's side two metres from a building.
        GoAndStop(play, 1);
        car.SetPositionAndRotation(new Vector3(-92.5f, car.Position.Y + 0.2f, -75), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        play.Run(0.5f);
        play.Press(CarExit);
        play.Run(1f);
        var camera = play.Host.Find(EntryCamera).Transform.Position;
        var chest = figure.FindChild("Chest")!.Transform.Position;
        var view = play.Game.DriverTransform.Owner.FindChild("DoorView")!.Transform.Position;
        // Proves the setting first: the figure's own view point must really be blocked, otherwise
        // the clear line found next would show nothing. The mask 1 << 8 limits both rays to layer
        // 8.
        Assert.True(play.Host.World.Physics.Raycast(chest, view - chest, Vector3.Distance(view, chest), 1 << 8, out _),
            "the exit camera's own view would stand behind the building");
        Assert.False(play.Host.World.Physics.Raycast(chest, camera - chest, Vector3.Distance(camera, chest), 1 << 8, out var wall),
            $"a building stands between the exit camera and the driver: {wall.Collider?.Owner.Path}");
        // Watched from the street side: a view of the driver, not one from inside its head, and facing it.
        Assert.InRange(Vector3.Distance(camera, chest), 2f, 8f);
        // A dot product above 0.95 means the camera's forward direction is within about 18 degrees
        // of the line to the chest.
        var facing = Vector3.Dot(play.Host.Find(EntryCamera).Transform.Forward, Vector3.Normalize(chest - camera));
        Assert.True(facing > 0.95f, $"the exit camera looks away from the driver: {facing:0.00} along its line");
    }

    [Fact]
    public void The_door_trigger_logs_CarIn_on_the_way_in_and_CarOut_on_the_way_out_and_the_cars_own_trigger_logs_nothing()
    {
        using var play = AtTheCar(8);
        var away = play.Host.Find(Player).Transform.Position + new Vector3(-8, 0, 0);
        play.Host.Place(Player, away);
        play.Host.Step(3);
        Assert.False(play.Shown(CarEnter));
        Assert.Null(Tracker.CurrentDoor);
        // Stepping away from the door is itself logged, so the log is emptied here. The exact
        // lists below would also show an entry from the car's own trigger.
        play.Host.Log.Clear();

        StandAtDriverDoor(play, YourCar);
        Assert.Same(play.Host.Find(Door), Tracker.CurrentDoor);
        Assert.Equal(["CarIn"], play.Host.Log.Errors);
        play.Host.Place(Player, away);
        play.Host.Step(3);
        Assert.Null(Tracker.CurrentDoor);
        Assert.Equal(["CarIn", "CarOut"], play.Host.Log.Errors);
    }

    /// <summary>Opens a level with the player standing at the driver's door of level index 8's car, after OK.</summary>
    internal static MissionPlay AtTheCar(int level)
    {
        // The caller owns the returned play and disposes it.
        var play = MissionPlay.Open(level);
        if (level == 8)
        {
            play.Run(8.1f);
        }
        else
        {
            // Outside its own level the car and the police car stand where level index 8 has them.
            foreach (var path in new[] { "/Levels/Level9", YourCar, Policecar })
                play.Host.Find(path).SetActive(true);
            play.Host.Step();
        }
        play.PressOk();
        StandAtDriverDoor(play, YourCar);
        return play;
    }

    /// <summary>
    /// Requires all four signs together. A false answer means at least one is missing, not that
    /// none has been switched.
    /// </summary>
    private static bool Drivable(MissionPlay play) =>
        play.Shown(CarCamera) && play.Shown(CarControls) && play.Get<CarController>(YourCar).Enabled && !play.Get<Rigidbody>(YourCar).IsKinematic;

    /// <summary>The door's "Open" just before and just after each of the given seconds after the press.</summary>
    private static List<bool> DoorAt(MissionPlay play, double pressed, params double[] seconds)
    {
        var door = play.Get<Animator>(Door);
        var seen = new List<bool>();
        // Times must rise, because the clock cannot go back: for a moment already past, RunTo
        // returns at once and the reading is of the present state.
        foreach (var t in seconds)
        {
            RunTo(play, pressed, t - 2 * Frame);
            seen.Add(door.GetBool("Open"));
            RunTo(play, pressed, t + 2 * Frame);
            seen.Add(door.GetBool("Open"));
        }
        return seen;
    }

    private static void RunTo(MissionPlay play, double pressed, double seconds)
    {
        // The small slack absorbs rounding in the summed frame times. Three seconds less two
        // frames is 178 steps; a sum a hair below that would otherwise cost one more frame and use
        // up half the margin.
        while (play.Host.World.Time.Now - pressed < seconds - 1e-6)
            play.Host.Step();
    }
}
