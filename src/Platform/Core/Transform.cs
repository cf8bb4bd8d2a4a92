/*
 * Keeps a pose relative to the parent and derives the world pose by walking up the parent chain at
 * each read, with no cached world values. World setters convert into the parent's space and store
 * through the local setters. Pose changes end in Changed, which bumps Version here and on all
 * descendants. SetParent keeps the Parent link and the children lists in step, then has the owner
 * refresh its active state.
 */
using System.Numerics;

namespace Duskrider.Platform.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Y is up; forward is +Z;
/// Euler angles are degrees, applied roll (z), pitch (x), then yaw (y).
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Changed(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); Changed(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Changed(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        // World rotation is parent times local, so the local part is the parent's inverse times
        // the wanted rotation; the order matters because quaternion products do not commute.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>Scale of the whole chain, ignoring the skew that rotated non-uniform parents would add.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Bumped on every change of this transform's own pose; lets caches skip unchanged objects.</summary>
    public int Version { get; private set; }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Scales, rotates, then moves. With scale 2, yaw 90 and position (5, 0, 0), local (1, 0, 0)
    /// becomes (2, 0, 0), then (0, 0, -2), then (5, 0, -2).
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) =>
        Position + Vector3.Transform(local * LossyScale, Rotation);

    /// <summary>
    /// Undoes TransformPoint in reverse order. An axis with zero scale cannot be undone and gives
    /// 0.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var scale = LossyScale;
        var unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(Divide(unrotated.X, scale.X), Divide(unrotated.Y, scale.Y), Divide(unrotated.Z, scale.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so the leftmost matrix, scale, applies
    /// first, matching TransformPoint.
    /// </summary>
    public Matrix4x4 LocalToWorld =>
        Matrix4x4.CreateScale(LossyScale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    /// <summary>Direct child by name, or null. Removed objects are never returned.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Owner.Name == name && !child.Owner.IsRemoved)
                return child;
        }
        return null;
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>Re-parents, by default keeping the world pose as it was.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        // Starts at the new parent itself, so parenting to itself is refused too. Both checks come
        // before any change, so a throw leaves the tree as it was.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"Cannot parent \"{Owner.Path}\" under its own descendant \"{parent!.Owner.Path}\".");
        }
        if (parent is not null && parent.Owner.World != Owner.World)
            throw new InvalidOperationException($"Cannot parent \"{Owner.Path}\" under \"{parent.Owner.Path}\": they belong to different worlds.");

        if (keepWorldPose)
        {
            // Read before Reparent, since all three depend on the current parent.
            var position = Position;
            var rotation = Rotation;
            var scale = LossyScale;
            Reparent(parent);
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent of scale 4 gives a local 0.5. The field is set
            // directly because Changed follows below.
            localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        else
        {
            Reparent(parent);
        }
        // Needed even when the local values stay the same, because a new parent moves the world
        // pose.
        Changed();
        Owner.ParentChanged();
    }

    private void Reparent(Transform? parent)
    {
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
    }

    /// <summary>
    /// Only unlinks: the local pose, Version and the owner's active state stay as they were, and
    /// world reads now return the local values.
    /// </summary>
    internal void DetachFromParentForRemoval()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// Descendants are bumped too, because their world pose depends on this one; the cost grows
    /// with the size of the subtree.
    /// </summary>
    private void Changed()
    {
        Version++;
        for (var i = 0; i < children.Count; i++)
            children[i].Changed();
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
