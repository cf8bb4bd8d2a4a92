using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Ready;

namespace Duskrider.Game;

/// <summary>
/// A chase camera for a motorcycle, on an object with a <see cref="Camera"/>: each frame the view widens with
/// the motorcycle's speed, turns smoothly after its heading at a fixed downward pitch, and sits behind and
/// above it at <see cref="distance"/>, pulled in at once when scenery on <see cref="lineOfSightMask"/> blocks
/// the view. A destroyed or missing target leaves the camera where it was.
/// </summary>
public sealed class BikeFollowCamera : Component
{
    public Transform? target;

    /// <summary>Seconds the heading takes to catch up, roughly.</summary>
    public float smooth = 0.3f;

    /// <summary>From the aim point, when nothing is in the way.</summary>
    public float distance = 5f;

    /// <summary>Of the aim point above the target's origin.</summary>
    public float height = 1f;

    /// <summary>Fixed pitch in degrees; positive looks down.</summary>
    public float Angle = 20f;

    /// <summary>The heading's turning speed in degrees per second, carried from frame to frame.</summary>
    public float yVelocity;

    public float xVelocity;
    public int gearst;
    public float thisAngle = -150f;
    public float restTime;
    public Rigidbody? myRigidbody;

    /// <summary>The target's speed source; looked up again every frame.</summary>
    public MotorcyclePhysics? bikeScript;

    /// <summary>Layers whose colliders block the view; none by default.</summary>
    public int lineOfSightMask;

    private const float MinFieldOfView = 60f;
    private const float MaxFieldOfView = 90f;

    protected override void OnStart() => bikeScript = Exists(target?.Owner) ? target!.Owner.GetComponent<MotorcyclePhysics>() : null;

    protected override void OnUpdate()
    {
        if (target is null || !Exists(target.Owner))
            return;
        bikeScript = target.Owner.GetComponent<MotorcyclePhysics>();
        // Without a speed to read or a camera to widen, only the following is left to do.
        if (bikeScript is not null && GetComponent<Camera>() is { } camera)
            camera.FieldOfView = Math.Clamp(bikeScript.CurrentSpeedKmh / 10f + MinFieldOfView, MinFieldOfView, MaxFieldOfView);

        var yaw = SmoothedYaw(Transform.Euler.Y, target.Euler.Y, Time.DeltaTime);
        Transform.Euler = new Vector3(Angle, yaw, 0f);
        var direction = Vector3.Transform(-Vector3.UnitZ, Transform.Rotation);
        var aim = target.Position + new Vector3(0f, height, 0f);
        Transform.Position = aim + AdjustLineOfSight(aim, direction) * direction;
    }

    /// <summary>How far from the aim point the camera may stand: up to the first blocking collider.</summary>
    private float AdjustLineOfSight(Vector3 target, Vector3 direction) =>
        World.Physics.Raycast(target, direction, distance, lineOfSightMask, out var hit) ? hit.Distance : distance;

    /// <summary>
    /// A critically damped step from the camera's yaw toward the target's, the short way round, that never
    /// overshoots. Scaled time: with the game paused the heading holds.
    /// </summary>
    private float SmoothedYaw(float current, float wanted, float deltaTime)
    {
        var turn = Repeat(wanted - current, 360f);
        if (turn > 180f)
            turn -= 360f;
        var goal = current + turn;

        var omega = 2f / MathF.Max(smooth, 0.0001f);
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var temp = (yVelocity + omega * change) * deltaTime;
        yVelocity = (yVelocity - omega * temp) * decay;
        var yaw = goal + (change + temp) * decay;
        if (goal > current == yaw > goal)
        {
            yaw = goal;
            yVelocity = 0f;
        }
        return yaw;
    }

    private static float Repeat(float value, float length) =>
        Math.Clamp(value - MathF.Floor(value / length) * length, 0f, length);
}
