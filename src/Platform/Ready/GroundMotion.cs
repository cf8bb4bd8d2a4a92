using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Platform.Ready;

/// <summary>Walking on the flat city: upright turning and horizontal velocity that leaves the fall to gravity.</summary>
internal static class GroundMotion
{
    /// <summary>Walks at a world velocity (its y is ignored). Without a body the transform is moved directly.</summary>
    public static void Drive(Rigidbody? body, Transform transform, Vector3 velocity, float deltaTime)
    {
        if (body is null)
        {
            transform.Position += Flat(velocity) * deltaTime;
            return;
        }
        body.Velocity = new Vector3(velocity.X, body.Velocity.Y, velocity.Z);
        // Bumping a wall must not set a walker spinning.
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Faces along a direction in the ground plane; a zero direction keeps the heading.</summary>
    public static void Face(Transform transform, Vector3 direction)
    {
        var flat = Flat(direction);
        if (flat.LengthSquared() < 1e-8f)
            return;
        transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flat.X, flat.Z));
    }

    /// <summary>Turns about the world's up axis; positive degrees turn right.</summary>
    public static void Turn(Transform transform, float degrees)
    {
        if (degrees != 0f)
            transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f) * transform.Rotation;
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>The transform's forward in the ground plane, unit length (or zero when it looks straight up).</summary>
    public static Vector3 FlatForward(Transform transform)
    {
        var flat = Flat(transform.Forward);
        var length = flat.Length();
        return length > 1e-6f ? flat / length : Vector3.Zero;
    }
}
