/*
 * Steps a small world holding a motorcycle and a chase camera, and checks where the camera stands,
 * how it turns and how wide it sees. The constructor wires the camera's target to the bike, and
 * tests then set headings, speeds or obstacles before stepping. Aim gives the point the camera
 * circles, and most distances are measured from it. Turning is smoothed over frames with its speed
 * kept in yVelocity, so frame lengths and the number of steps matter to the expected angles.
 * BikeFollowCamera looks up the speed source at start, so a replacement target has to be set
 * before the first step.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Ready;

namespace Duskrider.Game.Tests.scene;

/// <summary>The motorbike chase camera on a bare street: its speed-wide view, its heading and its pull-in.</summary>
public sealed class BikeFollowCameraTests : IDisposable
{
    /// <summary>
    /// A layer number, not a mask: the camera's lineOfSightMask needs it as a bit, 1 &lt;&lt; 8.
    /// </summary>
    private const int Walls = 8;
    private const float Tolerance = 1e-3f;

    private readonly TestLogSink log = new();
    private readonly World world;
    private readonly Transform bike;
    private readonly Transform view;

    public BikeFollowCameraTests()
    {
        Transform? built = null, camera = null;
        world = TestWorld.Create(w =>
        {
            var motorcycle = w.CreateObject("Bike");
            motorcycle.AddComponent(new SphereCollider { Radius = 0.3f });
            // Without gravity the bike stays at its height, so the aim point does not sink between
            // steps.
            motorcycle.AddComponent(new Rigidbody { UseGravity = false });
            motorcycle.AddComponent<MotorcyclePhysics>();
            built = motorcycle.Transform;
            var follower = w.CreateObject("Camera");
            follower.AddComponent<Camera>();
            follower.AddComponent(new BikeFollowCamera { target = built });
            camera = follower.Transform;
        }, log);
        bike = built!;
        view = camera!;
    }

    private BikeFollowCamera Follow => view.Owner.GetComponent<BikeFollowCamera>()!;

    private float FieldOfView => view.Owner.GetComponent<Camera>()!.FieldOfView;

    /// <summary>
    /// Speed in km/h and the expected view: 60 + kmh / 10, held at 90. 150 gives 75, while 420
    /// would give 102 without the limit.
    /// </summary>
    public static readonly TheoryData<float, float> Speeds = new()
    {
        { 0f, 60f },
        { 150f, 75f },
        { 300f, 90f },
        { 420f, 90f },
    };

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Speeds))]
    public void The_view_widens_a_degree_per_10_kmh_from_60_at_rest_to_90_from_300_kmh(float kmh, float degrees)
    {
        // The body's velocity is in metres per second, hence the division: 150 km/h is about 41.7
        // m/s.
        bike.Owner.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, kmh / 3.6f);
        world.Step(1f / 60f);
        Assert.Equal(degrees, FieldOfView, 0.01f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(215f)]
    public void With_nothing_in_the_way_it_sits_5_m_out_along_the_reversed_heading_tilted_20_degrees_up(float heading)
    {
        // Bike and camera start on the same heading, leaving no turn to smooth, so a single frame
        // gives the settled position.
        Face(bike, heading);
        Face(view, heading);
        world.Step(1f / 60f);

        var offset = view.Position - Aim();
        var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180f);
        // The 5 m arm tilted by 20 degrees splits into 5 * sin 20 = 1.710 up and 5 * cos 20 =
        // 4.698 level. The minus signs put it behind the bike: at heading 0 the offset is (0,
        // 1.710, -4.698).
        Assert.Equal(1.710f, offset.Y, Tolerance);
        Assert.Equal(-4.698f * sin, offset.X, Tolerance);
        Assert.Equal(-4.698f * cos, offset.Z, Tolerance);
        // It looks back along the offset, at the aim point.
        Assert.True(Vector3.Dot(view.Forward, -Vector3.Normalize(offset)) > 0.99999f);
    }

    [Fact]
    public void Only_a_collider_on_a_masked_layer_pulls_it_in_at_once_and_it_goes_back_out_on_the_first_clear_frame()
    {
        world.Step(1f / 60f);
        var direction = Vector3.Normalize(view.Position - Aim());
        // A wall across the view whose near face is 2 m from the aim point.
        var wall = world.CreateObject("Wall");
        wall.Layer = Walls;
        wall.AddComponent(new BoxCollider { Size = new Vector3(4f, 4f, 0.2f) });
        // The wall is 0.2 m thick and turned like the camera, so a centre at 2.1 m puts the near
        // face at 2.1 - 0.1 = 2 m.
        wall.Transform.Position = Aim() + direction * 2.1f;
        wall.Transform.Rotation = view.Rotation;

        world.Step(1f / 60f);
        // The default mask is 0, so the wall is ignored although it stands between the aim point
        // and the camera.
        Assert.Equal(5f, Vector3.Distance(view.Position, Aim()), Tolerance);

        Follow.lineOfSightMask = 1 << Walls;
        world.Step(1f / 60f);
        Assert.Equal(2f, Vector3.Distance(view.Position, Aim()), 0.01f);

        wall.Transform.Position += new Vector3(0f, 50f, 0f);
        world.Step(1f / 60f);
        Assert.Equal(5f, Vector3.Distance(view.Position, Aim()), Tolerance);
    }

    [Fact]
    public void From_5_degrees_toward_355_it_turns_the_short_way_down_through_0()
    {
        Face(view, 5f);
        Face(bike, 355f);
        world.Step(0.02f);

        // The same share of the way as the first frame toward 90 from 0 below, but of -10 degrees.
        Assert.Equal(5f - 10f * 0.716138f / 90f, view.Euler.Y, Tolerance);
        // Ten degrees is a ninth of the 90 in the test below, so the turning speed is a ninth too,
        // negative because the yaw falls.
        Assert.Equal(-70.02656f / 9f, Follow.yVelocity, 0.01f);
        world.Steps(200, 0.02f);
        // Euler angles read back in 0 to 360, so the heading past zero appears as 355 and not as
        // -5.
        Assert.Equal(355f, view.Euler.Y, 0.01f);
    }

    [Fact]
    public void From_rest_toward_90_degrees_one_frame_of_0_02_s_turns_0_716_and_fifty_turn_89_11()
    {
        Face(bike, 90f);
        world.Step(0.02f);
        Assert.Equal(0.716138f, view.Euler.Y, Tolerance);
        // The turn starts from rest, so the first frame moves little while yVelocity builds to
        // about 70 degrees a second. By the fiftieth frame, 1 s in, less than a degree is left and
        // the speed has dropped to about 5.
        Assert.Equal(70.02656f, Follow.yVelocity, 0.01f);

        world.Steps(49, 0.02f);
        Assert.Equal(89.11389f, view.Euler.Y, 0.01f);
        Assert.Equal(5.1369f, Follow.yVelocity, 0.01f);
    }

    [Fact]
    public void Pitch_and_roll_stay_fixed_however_the_motorcycle_tips()
    {
        Follow.Angle = 12f;
        bike.Euler = new Vector3(35f, 70f, -40f);
        world.Steps(30, 0.02f);

        var euler = view.Euler;
        Assert.Equal(12f, euler.X, Tolerance);
        // A tiny negative roll reads back as just under 360, so both ends of the range count as
        // level.
        Assert.True(euler.Z is < Tolerance or > 360f - Tolerance, $"roll {euler.Z}");
    }

    [Fact]
    public void With_the_game_paused_the_heading_holds()
    {
        Face(bike, 90f);
        world.Step(0.02f);
        var yaw = view.Euler.Y;

        world.Time.TimeScale = 0f;
        world.Steps(30, 0.02f);
        Assert.Equal(yaw, view.Euler.Y, Tolerance);

        world.Time.TimeScale = 1f;
        world.Step(0.02f);
        // From rest, one such frame would turn only about 0.7 degrees. Passing 1 degree shows that
        // the turning speed built up before the pause is still there after it.
        Assert.True(view.Euler.Y > yaw + 1f, "it turns on once the game goes on");
    }

    [Fact]
    public void A_destroyed_target_leaves_the_camera_where_it_was()
    {
        Face(bike, 40f);
        bike.Owner.GetComponent<Rigidbody>()!.Velocity = new Vector3(10f, 0f, 10f);
        world.Steps(20);
        // It still rides on in the frame it is destroyed in, and is removed at the end of it.
        world.Destroy(bike.Owner);
        world.Step(1f / 60f);
        // Taken after the frame that removes the bike, so the comparison spans only frames without
        // a target. It is exact, with no tolerance, because the camera must not be touched at all.
        var (position, rotation, fieldOfView) = (view.Position, view.Rotation, FieldOfView);

        world.Steps(20);

        Assert.Equal((position, rotation, fieldOfView), (view.Position, view.Rotation, FieldOfView));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_target_with_no_speed_to_read_is_followed_with_the_view_left_as_it_is()
    {
        var walker = world.CreateObject("Walker").Transform;
        walker.Position = new Vector3(3f, 0f, 8f);
        view.Owner.GetComponent<Camera>()!.FieldOfView = 50f;
        // Set before the first step, so the lookup at start meets the walker, which has neither a
        // Rigidbody nor MotorcyclePhysics.
        Follow.target = walker;
        world.Step(1f / 60f);

        // A missing speed is not treated as standing still, which would have set the view to 60.
        Assert.Equal(50f, FieldOfView);
        Assert.Equal(5f, Vector3.Distance(view.Position, walker.Position + Vector3.UnitY), Tolerance);
        Assert.Null(Follow.bikeScript);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_new_camera_has_the_listed_defaults_and_finds_the_speed_on_its_target_at_start()
    {
        var fresh = new BikeFollowCamera();
        Assert.Equal(
            (0.3f, 5f, 1f, 20f, 0f, 0f, 0, -150f, 0f, 0),
            (fresh.smooth, fresh.distance, fresh.height, fresh.Angle, fresh.yVelocity, fresh.xVelocity, fresh.gearst, fresh.thisAngle, fresh.restTime, fresh.lineOfSightMask));
        // Pins the names and the order of the saved members, so renaming, adding or moving a saved
        // field fails here. Enabled is left out because it comes from Component.
        Assert.Equal(
            ["target", "smooth", "distance", "height", "Angle", "yVelocity", "xVelocity", "gearst", "thisAngle", "restTime", "myRigidbody", "bikeScript", "lineOfSightMask"],
            SavedMember.Find(typeof(BikeFollowCamera)).Select(m => m.Name).Where(name => name != nameof(Component.Enabled)));

        world.Step(1f / 60f);
        Assert.Same(bike.Owner.GetComponent<MotorcyclePhysics>(), Follow.bikeScript);
    }

    /// <summary>
    /// One metre above the bike, matching the camera's default height of 1; a test that changes
    /// height or target needs its own aim point.
    /// </summary>
    private Vector3 Aim() => bike.Position + Vector3.UnitY;

    /// <summary>
    /// Replaces the yaw, in degrees, and keeps the pitch and roll as they were.
    /// </summary>
    private static void Face(Transform transform, float yaw) => transform.Euler = transform.Euler with { Y = yaw };
}
