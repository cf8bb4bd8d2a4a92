using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>
/// A bike the player rides. It answers its pad only while it is enabled and <see cref="ActiveControl"/> is set
/// (the game sets it on mounting); otherwise it rolls to a stop and stands. Forward axis: throttle (pulling
/// back brakes, then backs up slowly); sideways axis and turn: steering; the brake action brakes. It leans
/// <see cref="LeanPivot"/> into turns with speed. Needs a Rigidbody on the same object, kept upright, so a
/// stopped bike never falls over. Each bike wants its own <see cref="ControlPad"/> naming it.
/// </summary>
public sealed class MotorbikeController : PadControlled
{
    private readonly VehicleMotion motion = new();
    private float lean;
    private Transform? leanedPivot;
    private Quaternion pivotRest;

    /// <summary>The rider obeys the controls; the game clears it on getting off.</summary>
    public bool ActiveControl { get; set; }

    /// <summary>The rider figure on the bike, which the game shows while the bike is ridden.</summary>
    public SceneObject? RiderRoot { get; set; }

    public MotorbikeSettings Settings { get; set => field = value ?? throw new ArgumentNullException(nameof(Settings)); } = new();

    public VehicleTuning Tuning { get; set => field = value ?? throw new ArgumentNullException(nameof(Tuning)); } = new()
    {
        MaxSpeed = 28f,
        ReverseSpeed = 2.5f,
        Acceleration = 10f,
        Braking = 18f,
        Coasting = 4f,
        TurnRate = 90f,
        FullTurnSpeed = 5f,
    };

    /// <summary>
    /// The part that leans (the bike's model, with the rider under it), a child of the bike. The bike's own
    /// body stays upright, so its collider never digs into the road. None: the bike turns without leaning.
    /// </summary>
    public Transform? LeanPivot { get; set; }

    /// <summary>Degrees of lean at full steering and speed.</summary>
    public float MaxLean { get; set; } = 30f;

    /// <summary>Seconds to settle most of the way into a new lean.</summary>
    [ValueRange(Min = 0)]
    public float LeanTime { get; set; } = 0.25f;

    /// <summary>Forward speed in metres per second; negative while backing up.</summary>
    [NotSaved]
    public float Speed => motion.Speed;

    /// <summary>Current lean in degrees, positive to the right.</summary>
    [NotSaved]
    public float Lean => lean;

    protected override void OnCreate() => VehicleMotion.MakeUpright(this);

    protected override void OnStart() => motion.Attach(this);

    private static readonly ControlCommand Riderless = new(Vector2.Zero, 0f, false, Brake: true);

    protected override void OnLateUpdate()
    {
        // A bike nobody rides brakes to a stop rather than rolling on down the street.
        var command = ActiveControl ? Command : Riderless;
        var steer = Math.Clamp(command.Move.X + command.Turn, -1f, 1f);
        var dt = Time.DeltaTime;
        motion.Drive(Transform, command.Move.Y, steer, command.Brake, Tuning, dt);
        LeanInto(steer, dt);
    }

    private void LeanInto(float steer, float dt)
    {
        var speedShare = Tuning.MaxSpeed > 0f ? Math.Clamp(MathF.Abs(motion.Speed) / Tuning.MaxSpeed, 0f, 1f) : 0f;
        var wanted = steer * MaxLean * MathF.Sqrt(speedShare);
        lean = LeanTime > 0f ? lean + (wanted - lean) * (1f - MathF.Exp(-dt / LeanTime)) : wanted;
        if (LeanPivot is null)
            return;
        if (LeanPivot != leanedPivot)
        {
            leanedPivot = LeanPivot;
            pivotRest = LeanPivot.LocalRotation;
        }
        // Rolling right is a negative turn about the bike's forward axis.
        LeanPivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -lean * MathF.PI / 180f) * pivotRest;
    }
}
