using System.Numerics;
using Duskrider.Platform.Media;

namespace Duskrider.Desktop;

/// <summary>
/// The built-in shapes in the object's own frame, as shared corners and the triangles over them. Sizes follow the colliders' defaults:
/// box 1, sphere diameter 1, cylinder and capsule diameter 1 and height 2, plane 10 x 10 facing up,
/// quad 1 x 1 facing -z (towards a camera that looks along +z). The round ones come in a few levels of
/// detail, each with half the segments and rings of the one before, for when they are small on screen.
/// </summary>
internal static class PrimitiveMeshes
{
    private const int Segments = 24;
    private const int Rings = 16;

    /// <summary>The coarsest level of detail: a round shape's outline then has six sides.</summary>
    public const int CoarsestDetail = 2;

    private static readonly Dictionary<(PrimitiveShape, int), IndexedShape> Cache = [];

    /// <summary>
    /// The shape with each distinct corner once (a sphere's rings share their corners), round ones at
    /// <paramref name="detail"/> (0 the finest, up to <see cref="CoarsestDetail"/>).
    /// </summary>
    public static IndexedShape Of(PrimitiveShape shape, int detail = 0)
    {
        detail = IsRound(shape) ? Math.Clamp(detail, 0, CoarsestDetail) : 0;
        lock (Cache)
        {
            if (!Cache.TryGetValue((shape, detail), out var indexed))
            {
                indexed = Indexed(Build(shape, Segments >> detail, Rings >> detail));
                Cache.Add((shape, detail), indexed);
            }
            return indexed;
        }
    }

    /// <summary>Spheres, capsules and cylinders: the shapes whose outline is a polygon standing for a curve.</summary>
    public static bool IsRound(PrimitiveShape shape) =>
        shape is PrimitiveShape.Sphere or PrimitiveShape.Capsule or PrimitiveShape.Cylinder;

    /// <summary>
    /// The coarsest detail at which a round shape whose radius spans <paramref name="radiusPixels"/> on screen
    /// keeps its outline within half a pixel of the finest: a polygon of n sides falls short of its circle by
    /// r (1 - cos(pi / n)).
    /// </summary>
    public static int DetailFor(float radiusPixels)
    {
        var detail = 0;
        while (detail < CoarsestDetail && radiusPixels * (1f - MathF.Cos(MathF.PI / (Segments >> (detail + 1)))) < 0.5f)
            detail++;
        return detail;
    }

    /// <summary>The radius of a round shape in the world: its widest across its own y axis (along any axis for a sphere).</summary>
    public static float RoundRadius(PrimitiveShape shape, Matrix4x4 localToWorld)
    {
        var x = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length();
        var y = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length();
        var z = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length();
        var across = MathF.Max(x, z);
        return 0.5f * (shape == PrimitiveShape.Sphere ? MathF.Max(across, y) : across);
    }

    /// <summary>Half the size of the shape's box in its own frame.</summary>
    public static Vector3 HalfExtents(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cylinder or PrimitiveShape.Capsule => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveShape.Plane => new Vector3(5f, 0f, 5f),
        PrimitiveShape.Quad => new Vector3(0.5f, 0.5f, 0f),
        _ => new Vector3(0.5f),
    };

    private static MeshVertex[] Build(PrimitiveShape shape, int segments, int rings)
    {
        var into = new List<MeshVertex>();
        switch (shape)
        {
            case PrimitiveShape.Box:
                Face(into, Vector3.UnitZ * -0.5f, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 1f);
                Face(into, Vector3.UnitZ * 0.5f, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, 1f);
                Face(into, Vector3.UnitX * 0.5f, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 1f);
                Face(into, Vector3.UnitX * -0.5f, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, 1f);
                Face(into, Vector3.UnitY * 0.5f, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 1f);
                Face(into, Vector3.UnitY * -0.5f, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, 1f);
                break;
            case PrimitiveShape.Sphere:
                Lathe(into, SphereProfile(0f, 0f, rings), segments);
                break;
            case PrimitiveShape.Capsule:
                Lathe(into, SphereProfile(-0.5f, 0.5f, rings), segments);
                break;
            case PrimitiveShape.Cylinder:
                Lathe(into, [(0.5f, -1f, new Vector2(1f, 0f)), (0.5f, 1f, new Vector2(1f, 0f))], segments);
                Disc(into, 1f, Vector3.UnitY, segments);
                Disc(into, -1f, -Vector3.UnitY, segments);
                break;
            case PrimitiveShape.Plane:
                Face(into, Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 10f);
                break;
            case PrimitiveShape.Quad:
                Face(into, Vector3.Zero, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 1f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(shape), shape, "Unknown primitive shape.");
        }
        return [.. into];
    }

    private static IndexedShape Indexed(MeshVertex[] triangles)
    {
        var seen = new Dictionary<MeshVertex, ushort>();
        var corners = new List<MeshVertex>();
        var indices = new ushort[triangles.Length];
        for (var i = 0; i < triangles.Length; i++)
        {
            if (!seen.TryGetValue(triangles[i], out var index))
            {
                index = (ushort)corners.Count;
                seen.Add(triangles[i], index);
                corners.Add(triangles[i]);
            }
            indices[i] = index;
        }
        return new IndexedShape([.. corners], indices);
    }

    /// <summary>A square of side <paramref name="size"/>, u along <paramref name="u"/> and v along <paramref name="v"/>.</summary>
    private static void Face(List<MeshVertex> into, Vector3 center, Vector3 normal, Vector3 u, Vector3 v, float size)
    {
        MeshVertex Corner(float a, float b) => new(center + (u * (a - 0.5f) + v * (b - 0.5f)) * size, normal, new Vector2(a, b));
        Quad(into, Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1));
    }

    /// <summary>
    /// A surface of revolution round y from a profile of (radius, height, outward normal in the radius-height plane),
    /// bottom to top.
    /// </summary>
    private static void Lathe(List<MeshVertex> into, List<(float Radius, float Y, Vector2 Normal)> profile, int segments)
    {
        for (var ring = 0; ring < profile.Count - 1; ring++)
        {
            for (var segment = 0; segment < segments; segment++)
            {
                var a = LatheVertex(profile, ring, segment, segments);
                var b = LatheVertex(profile, ring, segment + 1, segments);
                var c = LatheVertex(profile, ring + 1, segment + 1, segments);
                var d = LatheVertex(profile, ring + 1, segment, segments);
                Quad(into, a, b, c, d);
            }
        }
    }

    private static MeshVertex LatheVertex(List<(float Radius, float Y, Vector2 Normal)> profile, int ring, int segment, int segments)
    {
        var (radius, y, normal) = profile[ring];
        var angle = segment * MathF.Tau / segments;
        var (sin, cos) = MathF.SinCos(angle);
        var position = new Vector3(cos * radius, y, sin * radius);
        var n = Vector3.Normalize(new Vector3(cos * normal.X, normal.Y, sin * normal.X));
        return new MeshVertex(position, n, new Vector2((float)segment / segments, (float)ring / (profile.Count - 1)));
    }

    /// <summary>A sphere of radius 0.5 split at the equator, the halves centred on the two heights.</summary>
    private static List<(float, float, Vector2)> SphereProfile(float lowerCentre, float upperCentre, int rings)
    {
        var profile = new List<(float, float, Vector2)>();
        for (var i = 0; i <= rings; i++)
        {
            var latitude = -MathF.PI / 2 + MathF.PI * i / rings;
            var (sin, cos) = MathF.SinCos(latitude);
            var centre = i <= rings / 2 ? lowerCentre : upperCentre;
            profile.Add((0.5f * cos, centre + 0.5f * sin, new Vector2(cos, sin)));
            if (i == rings / 2 && upperCentre != lowerCentre)
                profile.Add((0.5f * cos, upperCentre + 0.5f * sin, new Vector2(cos, sin)));
        }
        return profile;
    }

    private static void Disc(List<MeshVertex> into, float y, Vector3 normal, int segments)
    {
        var centre = new MeshVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var segment = 0; segment < segments; segment++)
        {
            Add(into, centre, Rim(segment), Rim(segment + 1));
        }

        MeshVertex Rim(int segment)
        {
            var (sin, cos) = MathF.SinCos(segment * MathF.Tau / segments);
            return new MeshVertex(new Vector3(cos * 0.5f, y, sin * 0.5f), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }
    }

    private static void Quad(List<MeshVertex> into, MeshVertex a, MeshVertex b, MeshVertex c, MeshVertex d)
    {
        Add(into, a, b, c);
        Add(into, a, c, d);
    }

    /// <summary>Adds a triangle wound counter-clockwise round its normal; slivers at the poles are dropped.</summary>
    private static void Add(List<MeshVertex> into, MeshVertex a, MeshVertex b, MeshVertex c)
    {
        var cross = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        if (cross.LengthSquared() < 1e-12f)
            return;
        if (Vector3.Dot(cross, a.Normal + b.Normal + c.Normal) < 0f)
            (b, c) = (c, b);
        into.Add(a);
        into.Add(b);
        into.Add(c);
    }
}
