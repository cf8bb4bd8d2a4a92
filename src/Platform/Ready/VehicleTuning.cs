namespace Duskrider.Platform.Ready;

/// <summary>
/// How a ready-made vehicle picks up speed, slows and turns. Speeds in metres per second, rates per second,
/// turning in degrees per second. Arcade, not a tyre model: the city is flat and players want it to feel quick.
/// </summary>
public sealed record class VehicleTuning
{
    /// <summary>Top speed at full throttle.</summary>
    public float MaxSpeed { get; set => field = Checked(value, nameof(MaxSpeed)); } = 20f;

    /// <summary>Top speed backwards.</summary>
    public float ReverseSpeed { get; set => field = Checked(value, nameof(ReverseSpeed)); } = 5f;

    /// <summary>Speed gained per second under throttle.</summary>
    public float Acceleration { get; set => field = Checked(value, nameof(Acceleration)); } = 8f;

    /// <summary>Speed lost per second on the brake, or when pulling back against the motion.</summary>
    public float Braking { get; set => field = Checked(value, nameof(Braking)); } = 16f;

    /// <summary>Speed lost per second with no throttle.</summary>
    public float Coasting { get; set => field = Checked(value, nameof(Coasting)); } = 4f;

    /// <summary>Degrees per second at full steering, once at <see cref="FullTurnSpeed"/> or faster.</summary>
    public float TurnRate { get; set => field = Checked(value, nameof(TurnRate)); } = 75f;

    /// <summary>Below this speed steering turns less, and not at all at a standstill: wheels do not spin in place.</summary>
    public float FullTurnSpeed { get; set => field = Checked(value, nameof(FullTurnSpeed)); } = 5f;

    /// <summary>The signed forward speed after one frame of the given controls (throttle -1..1).</summary>
    public float NextSpeed(float speed, float throttle, bool brake, float deltaTime)
    {
        if (brake)
            return Toward(speed, 0f, Braking * deltaTime);
        if (throttle > 0f)
            return speed < 0f ? Toward(speed, 0f, Braking * deltaTime) : Approach(speed, throttle * MaxSpeed, deltaTime);
        if (throttle < 0f)
            return speed > 0f ? Toward(speed, 0f, Braking * deltaTime) : Approach(speed, throttle * ReverseSpeed, deltaTime);
        return Toward(speed, 0f, Coasting * deltaTime);
    }

    /// <summary>Degrees to turn this frame (positive is right) for steering -1..1; reversing turns the other way.</summary>
    public float TurnDegrees(float speed, float steer, float deltaTime)
    {
        var grip = FullTurnSpeed > 0f ? Math.Clamp(speed / FullTurnSpeed, -1f, 1f) : MathF.Sign(speed);
        return Math.Clamp(steer, -1f, 1f) * TurnRate * grip * deltaTime;
    }

    // Speeding up uses the acceleration; easing off toward a lower throttle only coasts.
    private float Approach(float speed, float wanted, float deltaTime) =>
        MathF.Abs(wanted) > MathF.Abs(speed)
            ? Toward(speed, wanted, Acceleration * deltaTime)
            : Toward(speed, wanted, Coasting * deltaTime);

    private static float Toward(float value, float target, float step) =>
        value < target ? MathF.Min(value + step, target) : MathF.Max(value - step, target);

    private static float Checked(float value, string name) =>
        float.IsFinite(value) && value >= 0f
            ? value
            : throw new ArgumentOutOfRangeException(name, value, $"VehicleTuning.{name} must be a finite number, 0 or more.");
}
