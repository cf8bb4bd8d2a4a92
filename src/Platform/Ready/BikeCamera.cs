using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;

namespace Duskrider.Platform.Ready;

/// <summary>
/// A bike's own follow camera, on an object with a <see cref="Camera"/>. Each frame it glides toward the
/// chosen view: <see cref="Views"/>[<see cref="ViewIndex"/>]'s local position and rotation taken as an offset
/// from <see cref="Target"/> along the target's heading (a view that is a child of the bike is just where it
/// looks). It looks at <see cref="Rider"/> when that is set, unless the view sits at the rider (a view from
/// the saddle). Switched on, or given a new target, it starts at the view rather than sweeping there.
/// </summary>
public sealed class BikeCamera : Component
{
    /// <summary>Views closer than this to the rider take their own rotation instead of looking at the rider.</summary>
    private const float RiderViewDistance = 0.75f;

    private long lastFrame = -1;
    private Transform? followed;
    // Where the camera stands from the target, glided toward the view's place: gliding the offset rather than
    // the world position keeps a speeding bike from leaving the camera behind.
    private Vector3 offsetFromTarget;

    /// <summary>The bike followed.</summary>
    public Transform? Target { get; set; }

    /// <summary>Which of <see cref="Views"/> to use; counts round, so any whole number picks one.</summary>
    public int ViewIndex { get; set; }

    /// <summary>Camera places relative to the target. Empty: <see cref="FallbackOffset"/> behind and above.</summary>
    public List<Transform> Views { get; set => field = value ?? []; } = [];

    /// <summary>What the camera looks at; none: the view's own rotation.</summary>
    public Transform? Rider { get; set; }

    /// <summary>Offset from the target in its heading's frame when there are no views.</summary>
    public Vector3 FallbackOffset { get; set; } = new(0f, 2.2f, -5.5f);

    /// <summary>How quickly it catches up with the view, per second; higher is tighter.</summary>
    public float Sharpness { get; set; } = 8f;

    /// <summary>
    /// Layers whose colliders (buildings) may not stand between the camera and what it looks at: the camera is
    /// pulled in front of the first one in the way. None by default.
    /// </summary>
    public int LineOfSightMask { get; set; }

    /// <summary>How far short of a blocking surface a pulled-in camera stops, in metres.</summary>
    public float LineOfSightMargin { get; set; } = 0.3f;

    /// <summary>Blocked, first try the same view from the subject's other side (a camera watching a car door).</summary>
    public bool LineOfSightOtherSide { get; set; }

    /// <summary>Goes to the next view, as a camera button does.</summary>
    public void NextView() => ViewIndex = Views.Count == 0 ? 0 : (Wrapped() + 1) % Views.Count;

    protected override void OnStart()
    {
        if (GetComponent<Camera>() is null)
            throw new InvalidOperationException($"BikeCamera on \"{Owner.Path}\" needs a Camera on the same object to show its view.");
    }

    // Late, after the bike has moved this frame.
    protected override void OnLateUpdate()
    {
        var resumed = lastFrame != Time.FrameCount - 1;
        lastFrame = Time.FrameCount;
        if (Target is null || !Exists(Target.Owner))
            return;
        var snap = resumed || Target != followed;
        followed = Target;

        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw(Target));
        Vector3 offset;
        Quaternion turn;
        if (Views.Count == 0 || Views[Wrapped()] is not { } view)
        {
            offset = FallbackOffset;
            turn = Quaternion.Identity;
        }
        else
        {
            offset = view.LocalPosition;
            turn = view.LocalRotation;
        }
        var position = Target.Position + Vector3.Transform(offset, heading);
        var looksAtRider = Rider is not null && Vector3.Distance(Rider.Position, position) > RiderViewDistance;

        var wanted = position - Target.Position;
        var share = snap ? 1f : 1f - MathF.Exp(-MathF.Max(Sharpness, 0f) * Time.DeltaTime);
        offsetFromTarget = snap ? wanted : Vector3.Lerp(offsetFromTarget, wanted, share);
        var placed = ClearOf(Target.Position + offsetFromTarget);
        // Aimed from where the camera ends up, so one moved to the subject's other side still faces it
        // (from the view's place if it was pulled in right onto the rider).
        var from = Vector3.DistanceSquared(Rider?.Position ?? placed, placed) > 1e-4f ? placed : position;
        var rotation = looksAtRider ? LookRotation(Rider!.Position - from) : heading * turn;
        if (!snap)
            rotation = Quaternion.Slerp(Transform.Rotation, rotation, share);
        Transform.SetPositionAndRotation(placed, rotation);
    }

    /// <summary>
    /// The position if nothing on the masked layers hides the subject from it; else, where asked, the same view
    /// from the subject's other side (a car parked against a wall is watched from the street); else the nearest
    /// point in front of what is in the way.
    /// </summary>
    private Vector3 ClearOf(Vector3 position)
    {
        if (LineOfSightMask == 0)
            return position;
        var subject = Rider?.Position ?? Target!.Position;
        var pulled = PulledIn(subject, position, out var blocked);
        if (!blocked || !LineOfSightOtherSide)
            return pulled;
        var right = Target!.Right;
        var away = position - subject;
        var mirrored = subject + away - 2f * Vector3.Dot(away, right) * right;
        var other = PulledIn(subject, mirrored, out var otherBlocked);
        return !otherBlocked ? mirrored : Vector3.DistanceSquared(other, subject) > Vector3.DistanceSquared(pulled, subject) ? other : pulled;
    }

    private Vector3 PulledIn(Vector3 subject, Vector3 position, out bool blocked)
    {
        var away = position - subject;
        var distance = away.Length();
        blocked = false;
        if (distance < 1e-3f || !World.Physics.Raycast(subject, away, distance, LineOfSightMask, out var hit))
            return position;
        blocked = true;
        return subject + away / distance * MathF.Max(hit.Distance - LineOfSightMargin, 0f);
    }

    private int Wrapped() => ((ViewIndex % Views.Count) + Views.Count) % Views.Count;

    private static float Yaw(Transform target)
    {
        var forward = target.Forward;
        return MathF.Atan2(forward.X, forward.Z);
    }

    /// <summary>Faces along a direction with no roll: yaw toward it, then pitch down or up to it.</summary>
    private static Quaternion LookRotation(Vector3 direction)
    {
        var flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, flat), 0f);
    }
}
