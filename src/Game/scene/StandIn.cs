using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Game;

/// <summary>
/// What the player steers while a level keeps the walking character hidden (the stolen bike, the cargo truck).
/// It stands parked, its body kinematic, while <see cref="Original"/> is shown; once that is hidden it is
/// released and carries the hidden character along, so the character reappears beside it. When something
/// else moves the hidden character (a respawn), the stand-in goes there with it.
/// </summary>
public sealed class StandIn : Component
{
    public SceneObject Original = null!;

    /// <summary>Where, in this object's own axes, the hidden character is carried.</summary>
    public Vector3 CarryOffset = new(-1.6f, 0f, 0f);

    private Rigidbody body = null!;
    private Vector3? carriedTo;

    protected override void OnStart() =>
        body = GetComponent<Rigidbody>()
            ?? throw new InvalidOperationException($"StandIn on \"{Owner.Path}\" needs a Rigidbody on the same object.");

    protected override void OnUpdate()
    {
        var parked = Original.ActiveInHierarchy;
        if (body.IsKinematic != parked)
            body.IsKinematic = parked;
        if (parked)
        {
            carriedTo = null;
            return;
        }
        var character = Original.Transform;
        if (carriedTo is { } last && Vector3.DistanceSquared(character.Position, last) > 1e-4f)
            Transform.SetPositionAndRotation(character.Position - Vector3.Transform(CarryOffset, character.Rotation), character.Rotation);
        character.Position = Transform.Position + Vector3.Transform(CarryOffset, Transform.Rotation);
        carriedTo = character.Position;
    }
}
