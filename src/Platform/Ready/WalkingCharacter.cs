using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Platform.Ready;

/// <summary>
/// The player on foot. Its pad's move axis walks it along its own facing (y) and turns it (x); it stays on
/// the ground as a dynamic, upright Rigidbody on the same object and bumps into buildings. While the body is
/// kinematic (the game freezes it for a respawn or before OK) it does nothing at all.
/// </summary>
public sealed class WalkingCharacter : PadControlled
{
    private Rigidbody? body;

    /// <summary>Metres per second at full stick, forward or back.</summary>
    [ValueRange(Min = 0)]
    public float Speed { get; set; } = 4f;

    /// <summary>Degrees per second at full turn.</summary>
    [ValueRange(Min = 0)]
    public float TurnSpeed { get; set; } = 120f;

    /// <summary>The gun that the fire control pulls; none means the character is unarmed.</summary>
    public Gun? Gun { get; set; }

    protected override void OnStart()
    {
        body = GetComponent<Rigidbody>()
            ?? throw new InvalidOperationException($"WalkingCharacter on \"{Owner.Path}\" needs a Rigidbody on the same object to walk.");
        body.KeepUpright = true;
    }

    protected override void OnLateUpdate()
    {
        if (body is null || body.IsKinematic)
            return;
        var command = Command;
        var dt = Time.DeltaTime;
        GroundMotion.Turn(Transform, Math.Clamp(command.Move.X + command.Turn, -1f, 1f) * TurnSpeed * dt);
        GroundMotion.Drive(body, Transform, GroundMotion.FlatForward(Transform) * (command.Move.Y * Speed), dt);
        if (command.Fire)
            Gun?.Fire();
    }
}
