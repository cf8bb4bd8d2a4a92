using System.Numerics;

namespace Duskrider.Platform.Physics;

/// <summary>What a ray cast hit: the collider, the world point and surface normal, and the distance along the ray.</summary>
public readonly struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Collider Collider { get; } = collider;

    public Vector3 Point { get; } = point;

    public Vector3 Normal { get; } = normal;

    /// <summary>World units from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; } = distance;
}
