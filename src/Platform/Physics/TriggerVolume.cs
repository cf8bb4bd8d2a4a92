using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Duskrider.Platform.Physics;

/// <summary>
/// A trigger collider's free-standing shape, its world pose and box (recomputed only when its Transform
/// moved), and the solid colliders it overlapped after the last step.
/// </summary>
internal sealed class TriggerVolume(Collider collider)
{
    private int poseVersion = int.MinValue;
    private RigidBodyShape shape = null!;
    private JVector position;
    private JQuaternion orientation;
    private JBoundingBox box;

    public Collider Collider { get; } = collider;

    public HashSet<Collider> Inside { get; } = [];

    public RigidBodyShape Shape => shape;

    public ref readonly JVector Position => ref position;

    public ref readonly JQuaternion Orientation => ref orientation;

    public ref readonly JBoundingBox Box => ref box;

    public void Reset(RigidBodyShape built)
    {
        shape = built;
        poseVersion = int.MinValue;
        Inside.Clear();
    }

    public void UpdatePose()
    {
        var transform = Collider.Transform;
        if (transform.Version == poseVersion)
            return;
        poseVersion = transform.Version;
        var rotation = transform.Rotation;
        var world = transform.Position + Vector3.Transform(Collider.Center * transform.LossyScale, rotation);
        position = world.ToJitter();
        orientation = rotation.ToJitter();
        shape.CalculateBoundingBox(orientation, position, out box);
    }
}
