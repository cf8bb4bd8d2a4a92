/*
 * Builds a box from a checked local size; a new size marks the shape for a rebuild.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Duskrider.Platform.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full extents along the local axes.</summary>
    public Vector3 Size
    {
        get => size;
        set => size = Resized(value, nameof(Size));
    }

    /// <summary>
    /// Each axis is at least MinExtent: size 2 at scale 0 gives 0.001.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Vector3.Max(size * scale, new Vector3(MinExtent)).ToJitter());
}
