using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>
/// The driver figure getting in: while an animator bool (default "Entering") is true, <see cref="Figure"/>
/// moves from standing beside the car (<see cref="StandingOffset"/>) into the seat (<see cref="SeatedOffset"/>)
/// over <see cref="SitTime"/>, and back out when it is false. The game places the driver object itself at
/// the seat, so only the figure, a child of it, is moved here.
/// </summary>
public sealed class SeatedPose : AnimatorBoolPose
{
    public SeatedPose() : base("Entering")
    {
    }

    /// <summary>The visible figure, a child of the driver object.</summary>
    public Transform? Figure { get; set; }

    /// <summary>The figure's local position standing outside the driver's door (the car's left).</summary>
    public Vector3 StandingOffset { get; set; } = new(-1.2f, 0f, 0f);

    /// <summary>The figure's local position in the seat.</summary>
    public Vector3 SeatedOffset { get; set; }

    [ValueRange(Min = 0)]
    public float SitTime { get; set; } = 0.8f;

    /// <summary>0 standing beside the car to 1 seated.</summary>
    [NotSaved]
    public float Seated => Amount;

    protected override float BlendSeconds => SitTime;

    protected override void CheckParts()
    {
        if (Figure is null)
            throw new InvalidOperationException($"SeatedPose on \"{Owner.Path}\" needs a Figure: the visible child that sits down.");
    }

    protected override void Pose(float amount) => Figure?.LocalPosition = Vector3.Lerp(StandingOffset, SeatedOffset, amount);
}
