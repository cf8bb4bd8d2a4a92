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

    private Rigidbody? body;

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
            Speed = actual;
        Speed = tuning.NextSpeed(Speed, throttle, brake, deltaTime);
        GroundMotion.Turn(transform, tuning.TurnDegrees(Speed, steer, deltaTime));
        GroundMotion.Drive(body, transform, GroundMotion.FlatForward(transform) * Speed, deltaTime);
    }
}
