using System.Numerics;
using Duskrider.Platform.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Duskrider.Platform.Physics;

/// <summary>
/// One Jitter body and the scene object it follows: a rigidbody's body, or the static body of one collider.
/// The Jitter body's Tag points back here, so tree look-ups find the layer and the collider of a shape.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly List<Collider> colliders = [];

    public PhysicsBody(RigidBody body, SceneObject owner, Rigidbody? rigidbody)
    {
        Body = body;
        Owner = owner;
        Rigidbody = rigidbody;
        body.Tag = this;
    }

    public RigidBody Body { get; }

    public SceneObject Owner { get; }

    /// <summary>The component driving this body, or null for a static collider's body.</summary>
    public Rigidbody? Rigidbody { get; }

    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>The owner's Transform.Version when the pose was last pushed or pulled; MinValue forces a push.</summary>
    public int PoseVersion { get; set; } = int.MinValue;

    /// <summary>The pose last exchanged with the Transform, so an unmoved body is not written back.</summary>
    public Vector3 SyncedPosition { get; set; }

    public Quaternion SyncedRotation { get; set; } = Quaternion.Identity;

    /// <summary>Shapes changed since the mass was last set.</summary>
    public bool MassDirty { get; set; }

    public void Add(Collider collider, RigidBodyShape shape)
    {
        Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        colliders.Add(collider);
        MassDirty = true;
    }

    public void Remove(Collider collider, RigidBodyShape shape)
    {
        Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        colliders.Remove(collider);
        MassDirty = true;
    }

    public Collider? ColliderOf(RigidBodyShape shape)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Shape == shape)
                return colliders[i];
        }
        return null;
    }
}
