using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>
/// Swings a car door open while an animator bool (default "Open") is true and shut when it is false, over
/// <see cref="SwingTime"/>, by turning <see cref="Pivot"/> about its up axis from its starting (shut)
/// rotation. The pivot is the door panel, a child of the door object: the door's trigger must not swing
/// with it, or the player would fall out of the trigger as the door opens.
/// </summary>
public sealed class DoorSwing : AnimatorBoolPose
{
    private Quaternion shut;

    public DoorSwing() : base("Open")
    {
    }

    /// <summary>The door panel that turns, hinged at its origin.</summary>
    public Transform? Pivot { get; set; }

    /// <summary>Degrees the door opens by; positive turns its front to the right, negative to the left.</summary>
    public float OpenAngle { get; set; } = -70f;

    [ValueRange(Min = 0)]
    public float SwingTime { get; set; } = 0.4f;

    /// <summary>0 shut to 1 fully open.</summary>
    [NotSaved]
    public float Openness => Amount;

    protected override float BlendSeconds => SwingTime;

    protected override void CheckParts()
    {
        if (Pivot is null)
            throw new InvalidOperationException($"DoorSwing on \"{Owner.Path}\" needs a Pivot: the door panel that turns, not the object that holds the door's trigger.");
        shut = Pivot.LocalRotation;
    }

    protected override void Pose(float amount) =>
        Pivot?.LocalRotation = shut * Quaternion.CreateFromAxisAngle(Vector3.UnitY, OpenAngle * amount * MathF.PI / 180f);
}
