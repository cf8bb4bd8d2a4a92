using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Platform.Ready;

/// <summary>
/// The driving shared by the ready-made vehicles: a dynamic, upright body on the same object, moved by
/// setting its velocity along its heading each frame and turned about the world's up axis.
/// </summary>
internal sealed class VehicleMotion
{
    /// <summary>Share of the velocity lost per second once nobody drives: a switched-off vehicle rolls to a halt.</summary>
    private const float RestingDrag = 1.5f;

    /// <summary>The highest edge a vehicle rides up (a kerb is 0.15 m), and how far above its floor it looks for one.</summary>
    private const float StepHeight = 0.25f;
    private const float StepProbeLow = 0.07f;

    private Rigidbody? body;
    private BoxCollider? shape;

    /// <summary>Forward speed in metres per second; negative while reversing.</summary>
    public float Speed { get; private set; }

    /// <summary>Finds the body and makes it upright; the component kind names the error when there is none.</summary>
    public void Attach(Component vehicle)
    {
        body = vehicle.GetComponent<Rigidbody>()
            ?? throw new InvalidOperationException($"{vehicle.GetType().Name} on \"{vehicle.Owner.Path}\" needs a Rigidbody on the same object to drive.");
        MakeUpright(vehicle);
        if (body.Drag == 0f)
            body.Drag = RestingDrag;
        shape = vehicle.GetComponent<BoxCollider>();
    }

    /// <summary>A vehicle that nobody rides yet must not tip over either; called before it ever runs.</summary>
    public static void MakeUpright(Component vehicle) => vehicle.GetComponent<Rigidbody>()?.KeepUpright = true;

    /// <summary>One frame of driving. A kinematic (parked, frozen) body is left alone and loses its speed.</summary>
    public void Drive(Transform transform, float throttle, float steer, bool brake, VehicleTuning tuning, float deltaTime)
    {
        if (body is null || body.IsKinematic)
        {
            Speed = 0f;
            return;
        }
        var forward = GroundMotion.FlatForward(transform);
        // A wall or another car took the speed away: carry on from what is left, not from what was asked for.
        // Ground friction and drag take a little every step; only a large loss counts as being stopped.
        var actual = Vector3.Dot(body.Velocity, forward);
        if (MathF.Abs(Speed - actual) > MathF.Max(1f, 0.5f * MathF.Abs(Speed)))
        {
            // A low edge in the way (a kerb) is ridden up, as wheels do, instead of stopping the vehicle dead.
            if (!StepUp(transform, MathF.Sign(Speed)))
                Speed = actual;
        }
        Speed = tuning.NextSpeed(Speed, throttle, brake, deltaTime);
        GroundMotion.Turn(transform, tuning.TurnDegrees(Speed, steer, deltaTime));
        GroundMotion.Drive(body, transform, GroundMotion.FlatForward(transform) * Speed, deltaTime);
    }

    /// <summary>
    /// Lifts the vehicle onto what stopped it when that is a low edge: something just ahead (or behind, when
    /// reversing) at the foot of its box and nothing a step higher. Casts only when the vehicle was stopped.
    /// </summary>
    private bool StepUp(Transform transform, float direction)
    {
        if (shape is null || direction == 0f)
            return false;
        var scale = Vector3.Abs(transform.LossyScale);
        var half = shape.Size * scale * 0.5f;
        var centre = transform.Position + Vector3.Transform(shape.Center * scale, transform.Rotation);
        var ahead = GroundMotion.FlatForward(transform) * direction;
        // From just inside the box's front: a ray that starts inside the edge it should find would miss it.
        var foot = centre + ahead * (half.Z - 0.1f) - Vector3.UnitY * half.Y;
        var reach = 0.45f;
        var physics = transform.Owner.World!.Physics;
        if (!physics.Raycast(foot + Vector3.UnitY * StepProbeLow, ahead, reach, PhysicsWorld.AllLayers, out _))
            return false;
        if (physics.Raycast(foot + Vector3.UnitY * (StepHeight + 0.05f), ahead, reach + 0.1f, PhysicsWorld.AllLayers, out _))
            return false;
        transform.Position += Vector3.UnitY * StepHeight + ahead * 0.1f;
        return true;
    }
}
