using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>
/// A car that drives itself while enabled: after <see cref="Target"/> when that is set and its object is active
/// (it closes in and holds back at <see cref="StopDistance"/>), otherwise round <see cref="Waypoints"/>; with
/// neither it stands. It steers toward where it is going and slows for sharp turns. Needs a Rigidbody on the
/// same object, kept upright; disabled or kinematic, it does nothing and a moving car rolls to a halt.
/// Do not enable a <see cref="CarController"/> on the same object at the same time: both would drive.
/// </summary>
public sealed class AiCarController : Component
{
    /// <summary>Steering is full once the way ahead is this many degrees off the heading.</summary>
    private const float FullSteerAngle = 35f;

    /// <summary>Slowest share of top speed it keeps while turning hard, so it still gets round.</summary>
    private const float SlowestTurnShare = 0.25f;

    /// <summary>Share of its full braking it plans with when pulling up behind the target.</summary>
    private const float BrakingMargin = 0.7f;

    private readonly VehicleMotion motion = new();
    private int waypoint;

    /// <summary>Whom it chases (the player's car); none, or switched off: it follows the waypoints.</summary>
    public Transform? Target { get; set; }

    public List<Transform> Waypoints { get; set => field = value ?? []; } = [];

    /// <summary>After the last waypoint, start over at the first; otherwise stop there.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>A waypoint counts as reached this close, in metres.</summary>
    [ValueRange(Min = 0)]
    public float ArriveDistance { get; set; } = 4f;

    /// <summary>It brakes to a stand this close to the target, in metres, and moves off when the target does.</summary>
    [ValueRange(Min = 0)]
    public float StopDistance { get; set; } = 6f;

    public VehicleTuning Tuning { get; set => field = value ?? throw new ArgumentNullException(nameof(Tuning)); } = new()
    {
        MaxSpeed = 20f,
        ReverseSpeed = 5f,
        Acceleration = 8f,
        Braking = 16f,
        Coasting = 4f,
        TurnRate = 80f,
        FullTurnSpeed = 5f,
    };

    /// <summary>Forward speed in metres per second.</summary>
    [NotSaved]
    public float Speed => motion.Speed;

    /// <summary>Index of the waypoint it is heading for; equal to the count once a path without a loop is done.</summary>
    [NotSaved]
    public int CurrentWaypoint => waypoint;

    protected override void OnCreate() => VehicleMotion.MakeUpright(this);

    protected override void OnStart() => motion.Attach(this);

    protected override void OnLateUpdate()
    {
        var dt = Time.DeltaTime;
        if (!TryGoal(out var goal, out var stopAtGoal))
        {
            motion.Drive(Transform, 0f, 0f, brake: true, Tuning, dt);
            return;
        }
        var toGoal = GroundMotion.Flat(goal - Transform.Position);
        var distance = toGoal.Length();
        if (stopAtGoal && distance <= StopDistance)
        {
            motion.Drive(Transform, 0f, 0f, brake: true, Tuning, dt);
            return;
        }
        var angle = SignedAngle(GroundMotion.FlatForward(Transform), toGoal);
        var steer = Math.Clamp(angle / FullSteerAngle, -1f, 1f);
        var throttle = Math.Max(SlowestTurnShare, MathF.Cos(MathF.Min(MathF.Abs(angle), 90f) * MathF.PI / 180f));
        var brake = false;
        if (stopAtGoal)
        {
            // Come in at a speed it can still brake from before the stop distance, with a little to spare.
            var allowed = MathF.Sqrt(2f * BrakingMargin * Tuning.Braking * (distance - StopDistance));
            brake = motion.Speed > allowed;
            throttle = Tuning.MaxSpeed > 0f ? MathF.Min(throttle, allowed / Tuning.MaxSpeed) : 0f;
        }
        motion.Drive(Transform, throttle, steer, brake, Tuning, dt);
    }

    /// <summary>Where to drive this frame; false when there is nowhere to go.</summary>
    private bool TryGoal(out Vector3 goal, out bool isTarget)
    {
        isTarget = Target is not null && Exists(Target.Owner) && Target.Owner.ActiveInHierarchy;
        if (isTarget)
        {
            goal = Target!.Position;
            return true;
        }
        goal = default;
        if (Waypoints.Count == 0)
            return false;
        if (Loop && waypoint >= Waypoints.Count)
            waypoint = 0;
        // Skip points reached (and points the content left empty), at most once round the path.
        for (var tries = 0; tries < Waypoints.Count && waypoint < Waypoints.Count; tries++)
        {
            var point = Waypoints[waypoint];
            if (point is not null && GroundMotion.Flat(point.Position - Transform.Position).Length() > ArriveDistance)
            {
                goal = point.Position;
                return true;
            }
            waypoint++;
            if (Loop && waypoint == Waypoints.Count)
                waypoint = 0;
        }
        return false;
    }

    /// <summary>Degrees from one ground direction to another, positive to the right.</summary>
    private static float SignedAngle(Vector3 from, Vector3 to)
    {
        // With y up and yaw turning +z toward +x, turning right is from (0,0,1) toward (1,0,0).
        var cross = from.Z * to.X - from.X * to.Z;
        var dot = from.X * to.X + from.Z * to.Z;
        return MathF.Atan2(cross, dot) * 180f / MathF.PI;
    }
}
