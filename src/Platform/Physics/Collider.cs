using System.Numerics;
using Duskrider.Platform.Core;
using Jitter2.Collision.Shapes;

namespace Duskrider.Platform.Physics;

/// <summary>
/// A shape on a scene object. Solid colliders are bodies of the Rigidbody on the same object, or static
/// when there is none; a trigger collider is a volume that reports the solid colliders overlapping it.
/// Sizes are local and multiplied by the object's scale. A collider takes part only while it is enabled
/// and its object is active.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Smallest extent a shape is built with, so an object scaled to zero still has a valid shape.</summary>
    internal const float MinExtent = 1e-3f;

    private Vector3 center;

    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape from the object's origin, in local units.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = PhysicsChecks.Finite(value, this, nameof(Center));
            ShapeChanged = true;
        }
    }

    /// <summary>The Rigidbody on the same object, if any.</summary>
    public Rigidbody? AttachedRigidbody => Owner?.GetComponent<Rigidbody>();

    internal ColliderRole Role { get; set; }

    /// <summary>The body this collider's shape sits on while it is solid.</summary>
    internal PhysicsBody? Host { get; set; }

    /// <summary>The shape in use: on <see cref="Host"/> while solid, free-standing while a trigger.</summary>
    internal RigidBodyShape? Shape { get; set; }

    internal TriggerVolume? Volume { get; set; }

    /// <summary>Size or offset changed since the shape was built.</summary>
    internal bool ShapeChanged { get; set; } = true;

    /// <summary>The object's scale when the shape was built.</summary>
    internal Vector3 BuiltScale { get; set; }

    /// <summary>Transform.Version when <see cref="BuiltScale"/> was last compared.</summary>
    internal int ScaleCheckedVersion { get; set; } = int.MinValue;

    /// <summary>Checks a size for a setter and marks the shape for a rebuild before the next step.</summary>
    private protected float Resized(float value, string field)
    {
        var size = PhysicsChecks.Positive(value, this, field);
        ShapeChanged = true;
        return size;
    }

    private protected Vector3 Resized(Vector3 value, string field)
    {
        var size = PhysicsChecks.Positive(value, this, field);
        ShapeChanged = true;
        return size;
    }

    /// <summary>The shape centred on the origin, sized in world units for the given (absolute) scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    internal override void Attached() => Owner.World!.Physics.Add(this);

    internal override void Detached() => Owner.World!.Physics.Remove(this);
}
