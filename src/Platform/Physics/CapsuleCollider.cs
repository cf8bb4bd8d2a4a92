using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Duskrider.Platform.Physics;

/// <summary>A capsule along the local Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set => radius = Resized(value, nameof(Radius));
    }

    /// <summary>Full height including both caps; a height below twice the radius gives a sphere.</summary>
    public float Height
    {
        get => height;
        set => height = Resized(value, nameof(Height));
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var r = MathF.Max(radius * MathF.Max(scale.X, scale.Z), MinExtent);
        // Jitter's length is the cylinder between the caps only.
        var cylinder = MathF.Max(height * scale.Y - 2f * r, 0f);
        return new CapsuleShape(r, cylinder);
    }
}
