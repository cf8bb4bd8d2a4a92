using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>
/// A car the player drives: its pad's forward axis is the throttle (pulling back brakes, then reverses), the
/// sideways axis and turn steer, and the brake action brakes. Needs a Rigidbody on the same object, which it
/// keeps upright. While the body is kinematic (a parked car) or this component is disabled, it does nothing.
/// Each car wants its own <see cref="ControlPad"/> naming it; a pad that feeds a disabled car is harmless.
/// </summary>
public sealed class CarController : PadControlled
{
    private readonly VehicleMotion motion = new();

    public VehicleTuning Tuning { get; set => field = value ?? throw new ArgumentNullException(nameof(Tuning)); } = new()
    {
        MaxSpeed = 25f,
        ReverseSpeed = 7f,
        Acceleration = 9f,
        Braking = 18f,
        Coasting = 4f,
        TurnRate = 70f,
        FullTurnSpeed = 6f,
    };

    /// <summary>Forward speed in metres per second; negative while reversing.</summary>
    [NotSaved]
    public float Speed => motion.Speed;

    protected override void OnCreate() => VehicleMotion.MakeUpright(this);

    protected override void OnStart() => motion.Attach(this);

    protected override void OnLateUpdate()
    {
        var command = Command;
        motion.Drive(Transform, command.Move.Y, command.Move.X + command.Turn, command.Brake, Tuning, Time.DeltaTime);
    }
}
