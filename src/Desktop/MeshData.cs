using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Duskrider.Desktop;

/// <summary>
/// Triangles gathered on the CPU in Raylib's frame, ready to upload as one unindexed mesh. Every triangle
/// is wound counter-clockwise round its normals, whatever mirrors the transforms held.
/// </summary>
internal sealed class MeshData
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<RColor> colors = [];

    /// <summary>Three corners per triangle, in Raylib's frame.</summary>
    public IReadOnlyList<Vector3> Positions => positions;

    /// <summary>Texture coordinates of the corners, with each renderer's repeat and offset applied.</summary>
    public IReadOnlyList<Vector2> Uvs => uvs;

    public int VertexCount => positions.Count;

    public int TriangleCount => positions.Count / 3;

    /// <summary>
    /// Appends a copy of engine-frame triangles under <paramref name="engineToRaylib"/> (row vectors), tinted and
    /// with the texture's repeat and offset baked in. A transform that flattens the shape adds nothing.
    /// </summary>
    public void Append(IReadOnlyList<MeshVertex> triangles, Matrix4x4 engineToRaylib, RColor color, UvTransform uv)
    {
        if (!Matrix4x4.Invert(engineToRaylib, out var inverse))
            return;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            var a = Moved(triangles[i], engineToRaylib, normalMatrix, uv);
            var b = Moved(triangles[i + 1], engineToRaylib, normalMatrix, uv);
            var c = Moved(triangles[i + 2], engineToRaylib, normalMatrix, uv);
            var cross = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            if (Vector3.Dot(cross, a.Normal + b.Normal + c.Normal) < 0f)
                (b, c) = (c, b);
            Add(a, color);
            Add(b, color);
            Add(c, color);
        }
    }

    /// <summary>Copies the triangles into a new Raylib mesh on the GPU; the caller unloads it.</summary>
    public Mesh Upload(bool withColors)
    {
        var mesh = new Mesh(VertexCount, TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        CopyInto(positions, mesh.VerticesAs<Vector3>());
        CopyInto(normals, mesh.NormalsAs<Vector3>());
        CopyInto(uvs, mesh.TexCoordsAs<Vector2>());
        if (withColors)
        {
            mesh.AllocColors();
            CopyInto(colors, mesh.ColorsAs<RColor>());
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void CopyInto<T>(List<T> from, Span<T> to) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(from).CopyTo(to);

    private static MeshVertex Moved(MeshVertex v, Matrix4x4 transform, Matrix4x4 normalMatrix, UvTransform uv)
    {
        var normal = Vector3.TransformNormal(v.Normal, normalMatrix);
        var length = normal.Length();
        return new MeshVertex(
            Vector3.Transform(v.Position, transform),
            length > 0f ? normal / length : Vector3.UnitY,
            uv.Apply(v.Uv));
    }

    private void Add(MeshVertex v, RColor color)
    {
        positions.Add(v.Position);
        normals.Add(v.Normal);
        uvs.Add(v.Uv);
        colors.Add(color);
    }
}
