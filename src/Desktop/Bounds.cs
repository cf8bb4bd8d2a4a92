using System.Numerics;
using Duskrider.Platform.Media;

namespace Duskrider.Desktop;

/// <summary>An axis-aligned box: what a shape or a merged chunk takes up.</summary>
internal readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public static readonly Bounds Empty = new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    public Vector3 Centre => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    /// <summary>The renderer's shape in the world, in the engine's frame.</summary>
    public static Bounds Of(MeshRenderer renderer) => Of(renderer.Shape, renderer.Transform.LocalToWorld);

    /// <summary>The world box of a built-in shape placed by <paramref name="transform"/> (row vectors).</summary>
    public static Bounds Of(PrimitiveShape shape, Matrix4x4 transform)
    {
        var half = PrimitiveMeshes.HalfExtents(shape);
        // The world box of a transformed box: each axis of the matrix contributes its absolute reach.
        var reach = Vector3.Abs(new Vector3(transform.M11, transform.M12, transform.M13) * half.X)
            + Vector3.Abs(new Vector3(transform.M21, transform.M22, transform.M23) * half.Y)
            + Vector3.Abs(new Vector3(transform.M31, transform.M32, transform.M33) * half.Z);
        var centre = transform.Translation;
        return new Bounds(centre - reach, centre + reach);
    }

    /// <summary>The same box in Raylib's frame, x mirrored.</summary>
    public Bounds Mirrored => new(new Vector3(-Max.X, Min.Y, Min.Z), new Vector3(-Min.X, Max.Y, Max.Z));

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>Distance from the point to the box (zero inside it).</summary>
    public float DistanceTo(Vector3 point) =>
        Vector3.Max(Vector3.Max(Min - point, point - Max), Vector3.Zero).Length();
}
