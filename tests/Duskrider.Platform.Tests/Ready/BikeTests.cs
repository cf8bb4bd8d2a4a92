/*
 * Rides a motorbike through a simulated world and checks where the bike, its speed meter and its
 * follow camera end up. Bike() builds the usual scene and BikeCameraFor adds a camera to it, so it
 * has to be called second: it reads the views Bike() put in the bike's settings. A test then sets
 * input or component state, advances time with Steps at 60 frames a second, and compares positions
 * and directions. The input's Y is throttle and its X is steering; the bike starts out facing +Z
 * with +X on its right. The discarded using variable disposes the world when the test ends.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Ready;
using Duskrider.Platform.Tests.Physics;

namespace Duskrider.Platform.Tests.Ready;

public sealed class BikeTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Throttle_rides_it_forward_only_while_enabled_and_under_active_control(bool enabled, bool activeControl, bool rides)
    {
        var (world, bike) = Bike();
        using var _ = world;
        bike.Enabled = enabled;
        // Bike() returns a bike with ActiveControl already true, so the row's value has to be
        // written over it before the first step.
        bike.ActiveControl = activeControl;

        world.Input.Move = new Vector2(0, 1);
        world.Steps(90);
        // Comparing with the row's flag lets one check serve both outcomes: 90 frames of throttle
        // must carry the bike past 10 m, or leave it short of that when either switch is off.
        Assert.Equal(rides, bike.Transform.Position.Z > 10f);
        Assert.Equal(0f, bike.Transform.Position.X, 0.1f);
        Assert.Equal(1f, bike.Transform.Up.Y, 0.001f);
    }

    [Fact]
    public void It_steers_leaning_into_the_turn_and_stopped_it_stands_upright()
    {
        var (world, bike) = Bike();
        using var _ = world;
        // The lean is shown by this child model alone. The bike's own transform stays upright,
        // which is why the two Up vectors are checked separately below.
        var model = bike.LeanPivot!;

        world.Input.Move = new Vector2(0, 1);
        world.Steps(60);
        world.Input.Move = new Vector2(1, 1);
        world.Steps(60);
        // Forward.X is the sine of the heading, so 0.7 means that one second of full steering has
        // turned the bike about 45 degrees.
        Assert.True(bike.Transform.Forward.X > 0.7f, $"forward {bike.Transform.Forward}");
        // The model's up projected on the bike's right is the sine of the lean: 0.2 is roughly 12
        // degrees, and a lean out of the turn would come out negative.
        Assert.True(Vector3.Dot(model.Up, bike.Transform.Right) > 0.2f, $"model up {model.Up}: it leans right, into the turn");
        Assert.Equal(1f, bike.Transform.Up.Y, 0.001f);

        // Let go of everything: it rolls to a stop, straightens up and stays put.
        world.Input.Move = Vector2.Zero;
        world.Steps(600);
        var stopped = bike.Transform.Position;
        world.Steps(60);
        // Compared without a tolerance: the speed must reach exactly zero and the position must
        // not drift at all, so a bike that creeps ever more slowly fails.
        Assert.Equal(0f, bike.Speed);
        Assert.Equal(stopped, bike.Transform.Position);
        Assert.Equal(1f, model.Up.Y, 0.001f);
        Assert.Equal(1f, bike.Transform.Up.Y, 0.001f);

        // Getting off mid-ride: the bike brakes to a stop within a couple of seconds, rather than rolling on
        // down the street with nobody on it.
        world.Input.Move = new Vector2(0, 1);
        world.Steps(60);
        // The throttle input stays at full here, so the stop has to come from losing active
        // control and not from the rider letting go. It gets 120 frames, against the 600 allowed
        // for coasting above.
        bike.ActiveControl = false;
        world.Steps(120);
        Assert.Equal(0f, bike.Speed);
    }

    [Fact]
    public void A_parked_bike_that_nobody_has_ridden_is_upright_and_stays_so_when_knocked()
    {
        var (world, bike) = Bike();
        using var _ = world;
        bike.Enabled = false;
        var body = bike.GetComponent<Rigidbody>()!;

        // The test never sets KeepUpright itself, and the controller is disabled, so the body must
        // already carry the flag. The knock is a spin about Z, the bike's long axis, together with
        // a sideways push, which would otherwise tip it over.
        Assert.True(body.KeepUpright);
        body.AngularVelocity = new Vector3(0, 0, 5);
        body.Velocity = new Vector3(3, 0, 0);
        world.Steps(120);
        Assert.Equal(1f, bike.Transform.Up.Y, 0.001f);
    }

    [Fact]
    public void Motorcycle_physics_reports_the_ground_speed_of_its_body_in_km_per_hour()
    {
        MotorcyclePhysics meter = null!, bodiless = null!;
        Rigidbody body = null!;
        using var world = TestWorld.Create(w =>
        {
            var box = w.Box("Bike", Vector3.Zero);
            // Without gravity the body does not pick up falling speed during the ten steps, so the
            // velocity set below is what the meter reads.
            body = box.AddBody(gravity: false);
            meter = box.Owner.AddComponent<MotorcyclePhysics>();
            bodiless = w.CreateObject("Prop").AddComponent<MotorcyclePhysics>();
        });
        world.Steps(1);

        // Ground speed leaves out the vertical part: the root of 6² + 8² is 10 m/s, or 36 km/h.
        // Counting the -5 as well would give about 40.2.
        body.Velocity = new Vector3(6, -5, 8);
        world.Steps(10);
        Assert.Equal(36f, meter.CurrentSpeedKmh, 0.01f);
        // A meter on an object with no body reads zero rather than failing.
        Assert.Equal(0f, bodiless.CurrentSpeedKmh);
    }

    [Fact]
    public void The_bike_camera_follows_its_target_from_the_chosen_view()
    {
        var (world, bike) = Bike();
        using var _ = world;
        var camera = BikeCameraFor(world, bike);
        world.Steps(1);
        // First frame: straight at the view, behind and above.
        Assert.Equal(Round(new Vector3(0, 2, -5)), Round(camera.Transform.Position - bike.Transform.Position));

        // Turned round and moved away, the camera catches up with the view behind the bike's new heading.
        bike.Transform.SetPositionAndRotation(new Vector3(20, bike.Transform.Position.Y, 0), EulerAngles.ToQuaternion(0, 90, 0));
        world.Steps(1);
        // The bike now faces +X, so the view 5 m behind it lies at x = 15. The camera starts
        // nearly 16 m from there, and more than 5 m must still be left after one frame.
        Assert.True(Vector3.Distance(camera.Transform.Position, new Vector3(15, bike.Transform.Position.Y + 2, 0)) > 5f, "it glides, it does not jump");
        world.Steps(120);
        Assert.Equal(Round(new Vector3(-5, 2, 0)), Round(camera.Transform.Position - bike.Transform.Position));
        Assert.Equal(1f, camera.Transform.Forward.X, 0.01f);

        // The second view sits in the saddle and looks ahead; views count round.
        camera.NextView();
        Assert.Equal(1, camera.ViewIndex);
        world.Steps(120);
        Assert.Equal(Round(new Vector3(0, 1.5f, 0)), Round(camera.Transform.Position - bike.Transform.Position));
        // There are two views, so index 2 wraps to the first, the chase view.
        camera.ViewIndex = 2;
        world.Steps(120);
        Assert.Equal(Round(new Vector3(-5, 2, 0)), Round(camera.Transform.Position - bike.Transform.Position));
    }

    [Fact]
    public void The_bike_camera_looks_at_the_rider_and_has_the_view_while_its_object_is_active()
    {
        var (world, bike) = Bike();
        using var _ = world;
        var onFoot = world.CreateObject("playerCam").AddComponent<Camera>();
        var follow = BikeCameraFor(world, bike);
        var rider = bike.Owner.CreateChild("Rider", new Vector3(0, 1.2f, 0));
        // Set before the first step, because the camera's aim depends on it: with a rider it looks
        // at that transform and not along the bike's heading.
        follow.Rider = rider.Transform;
        follow.Owner.SetActive(false);
        world.Steps(1);
        Assert.Same(onFoot, Camera.Active(world));

        // Mounting: the on-foot camera goes off and the bike camera comes on.
        onFoot.Owner.SetActive(false);
        follow.Owner.SetActive(true);
        // Checked before any step: switching the objects must change the active camera at once,
        // with no frame in between.
        Assert.Same(follow.GetComponent<Camera>(), Camera.Active(world));
        world.Steps(1);
        var toRider = Vector3.Normalize(rider.Transform.Position - follow.Transform.Position);
        // A dot product of 1 means the rider is dead centre. From 2 m up and 5 m back to a rider
        // at 1.2 m, that is a downward look of about 9 degrees, and the next check makes sure it
        // brings no roll with it.
        Assert.Equal(1f, Vector3.Dot(toRider, follow.Transform.Forward), 0.001f);
        Assert.Equal(0f, follow.Transform.Right.Y, 0.001f);
    }

    [Theory]
    [InlineData(0.15f, 0f, true)]
    [InlineData(0.15f, 35f, true)]
    [InlineData(1f, 0f, false)]
    public void A_bike_rides_up_a_kerb_met_square_or_at_an_angle_but_a_wall_stops_it(float height, float angle, bool over)
    {
        // Built here rather than through Bike() because the slab has to be placed in the same
        // setup callback, so active control is switched on by hand. Centring the slab at half its
        // height puts its underside at ground level.
        var (world, bike) = VehicleTests.OnGround<MotorbikeController>(VehicleTests.BikeSize, (w, b) =>
        {
            b.ActiveControl = true;
            // A pavement 10 m ahead, its edge square to the road or at an angle, as at a corner.
            var slab = w.Box("Pavement", new Vector3(0, height / 2, 20), new Vector3(40, height, 20));
            // The slab turns about its centre at z = 20, so at 35 degrees its edge crosses the
            // bike's path earlier, at about 20 - 10 / cos 35° = 7.8 m instead of 10.
            slab.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
        });
        using var _ = world;
        world.Input.Move = new Vector2(0, 1);
        world.Steps(240);
        // 13 m is well past either edge, so the bike must have climbed and gone on; one held by
        // the wall stays short of 10.
        Assert.Equal(over, bike.Transform.Position.Z > 13f);
        Assert.Equal(1f, bike.Transform.Up.Y, 0.01f);
    }

    [Fact]
    public void The_bike_camera_keeps_to_its_view_while_the_bike_speeds_up()
    {
        var (world, bike) = Bike();
        using var _ = world;
        var camera = BikeCameraFor(world, bike);
        world.Steps(1);
        world.Input.Move = new Vector2(0, 1);
        for (var frame = 0; frame < 300; frame++)
        {
            world.Steps(1);
            // The bike runs straight and never turns, so the view's local offset can be added as
            // it is. Checking after every frame catches a lag that appears during acceleration and
            // is gone again by the end.
            var view = bike.Transform.Position + new Vector3(0, 2, -5);
            Assert.True(Vector3.Distance(view, camera.Transform.Position) < 0.25f, $"{Vector3.Distance(view, camera.Transform.Position):0.00} m behind its view at frame {frame}");
        }
        // Guards the loop above, which a bike standing still would pass.
        Assert.True(bike.Owner.GetComponent<Rigidbody>()!.Velocity.Length() > 10f, "the bike got going");
    }

    [Theory]
    // The pulled-in camera stops 0.3 m short of the wall's face, along its line to the bike.
    [InlineData(8, 8, 1.62f)]
    [InlineData(8, 0, 5f)]
    [InlineData(0, 8, 5f)]
    public void The_bike_camera_is_pulled_in_front_of_a_wall_on_its_masked_layers_and_goes_back_once_clear(int wallLayer, int mask, float behind)
    {
        var (world, bike) = Bike();
        using var _ = world;
        var camera = BikeCameraFor(world, bike);
        // The mask holds one bit per layer, so layer 8 is 1 << 8. A row's 0 means an empty mask,
        // not layer 0.
        camera.LineOfSightMask = mask == 0 ? 0 : 1 << mask;
        // A wall 2 m behind the bike, across the camera's line.
        var wall = world.Box("Wall", bike.Transform.Position + new Vector3(0, 1, -2), new Vector3(6, 6, 0.2f));
        wall.Owner.Layer = wallLayer;
        world.Steps(2);
        // The wall's near face is 1.9 m behind the bike. The camera's line drops 2 m over 5 m, so
        // 0.3 m along it is 0.28 m in Z, and 1.9 - 0.28 = 1.62. With an empty mask, or a wall on
        // another layer, the camera keeps its full 5 m.
        Assert.Equal(-behind, (camera.Transform.Position - bike.Transform.Position).Z, 0.02f);

        // Clear again, it glides back out to its view.
        wall.Owner.SetActive(false);
        world.Steps(120);
        Assert.Equal(Round(new Vector3(0, 2, -5)), Round(camera.Transform.Position - bike.Transform.Position));
    }

    [Fact]
    public void A_camera_moved_to_the_riders_other_side_by_a_wall_faces_the_rider()
    {
        var (world, bike) = Bike();
        using var _ = world;
        var camera = BikeCameraFor(world, bike);
        camera.LineOfSightMask = 1 << 8;
        camera.LineOfSightOtherSide = true;
        // Replaces the views from BikeCameraFor with a single one on the left, so that the wall at
        // x = -2 stands between it and the rider.
        camera.Views = [bike.Owner.CreateChild("Door", new Vector3(-4, 1.5f, 2)).Transform];
        camera.Rider = bike.Owner.CreateChild("Chest", new Vector3(0, 1.2f, 0)).Transform;
        // A wall along the bike's left side, 2 m off, hides the rider from its door view.
        world.Box("Wall", bike.Transform.Position + new Vector3(-2, 3, 0), new Vector3(0.2f, 6, 20)).Owner.Layer = 8;
        world.Steps(2);

        var toRider = Vector3.Normalize(camera.Rider.Position - camera.Transform.Position);
        Assert.True(camera.Transform.Position.X > bike.Transform.Position.X, "the camera should watch from the open side");
        // The direction is taken from where the camera ended up, so keeping the heading of the
        // blocked view would fail; 0.99 allows about 8 degrees of error.
        Assert.True(Vector3.Dot(camera.Transform.Forward, toRider) > 0.99f, $"the camera looks along {camera.Transform.Forward}, the rider is along {toRider}");
    }

    /// <summary>A bike ridden with an active pad, a leaning model and two camera views, on the ground at the origin.</summary>
    private static (World, MotorbikeController) Bike() =>
        VehicleTests.OnGround<MotorbikeController>(VehicleTests.BikeSize, (_, bike) =>
        {
            bike.ActiveControl = true;
            bike.LeanPivot = bike.Owner.CreateChild("Model").Transform;
            // The order matters: tests rely on chase being view 0 and saddle view 1.
            bike.Settings.CameraViews.Add(bike.Owner.CreateChild("Chase", new Vector3(0, 2, -5)).Transform);
            bike.Settings.CameraViews.Add(bike.Owner.CreateChild("Saddle", new Vector3(0, 1.5f, 0)).Transform);
        });

    /// <summary>The bike camera set up as a mount does it.</summary>
    private static BikeCamera BikeCameraFor(World world, MotorbikeController bike)
    {
        var cameraObject = world.CreateObject("bikeCam");
        cameraObject.AddComponent<Camera>();
        var follow = cameraObject.AddComponent<BikeCamera>();
        follow.Target = bike.Transform;
        follow.ViewIndex = 0;
        follow.Views = bike.Settings.CameraViews;
        // Bike() sets no rider, so a test that needs one assigns it after this call. Nothing is
        // stepped here either; the caller's first step places the camera.
        follow.Rider = bike.Settings.Rider;
        return follow;
    }

    /// <summary>
    /// Rounds to centimetres so that vectors can be compared whole without failing on small float
    /// errors.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
