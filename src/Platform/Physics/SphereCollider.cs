using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Duskrider.Platform.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => radius = Resized(value, nameof(Radius));
    }

    /// <summary>A sphere stays a sphere: the largest axis of the scale wins.</summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(MathF.Max(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), MinExtent));
}
