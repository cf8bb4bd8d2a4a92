using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Duskrider.Desktop;

/// <summary>
/// Triangles gathered on the CPU in Raylib's frame, ready to upload as one indexed mesh: each shape's
/// corners once, its triangles as indices. Every triangle is wound counter-clockwise round its normals,
/// whatever mirrors the transforms held. Raylib's indices are 16-bit, so a mesh holds at most
/// <see cref="MaxVertices"/> corners.
/// </summary>
internal sealed class MeshData
{
    public const int MaxVertices = ushort.MaxValue + 1;

    private Vector3[] positions;
    private Vector3[] normals;
    private Vector2[] uvs;
    private RColor[] colors;
    private ushort[] indices;
    private int vertexCount;
    private int indexCount;

    /// <summary>Room for this many corners and indices up front, so a merge sized in advance never grows.</summary>
    public MeshData(int vertices = 0, int indices = 0)
    {
        positions = new Vector3[vertices];
        normals = new Vector3[vertices];
        uvs = new Vector2[vertices];
        colors = new RColor[vertices];
        this.indices = new ushort[indices];
    }

    /// <summary>Three corners per triangle, in Raylib's frame.</summary>
    public IReadOnlyList<Vector3> Positions => new CornerList<Vector3>(positions, indices, indexCount);

    /// <summary>The corners' normals, three per triangle.</summary>
    public IReadOnlyList<Vector3> Normals => new CornerList<Vector3>(normals, indices, indexCount);

    /// <summary>Texture coordinates of the corners, with each renderer's repeat and offset applied.</summary>
    public IReadOnlyList<Vector2> Uvs => new CornerList<Vector2>(uvs, indices, indexCount);

    /// <summary>The corners' colours, three per triangle.</summary>
    public IReadOnlyList<RColor> Colors => new CornerList<RColor>(colors, indices, indexCount);

    /// <summary>Distinct corners held.</summary>
    public int VertexCount => vertexCount;

    public int TriangleCount => indexCount / 3;

    /// <summary>Whether another copy of the shape still fits under the 16-bit index limit.</summary>
    public bool Fits(IndexedShape shape) => vertexCount + shape.Vertices.Length <= MaxVertices;

    /// <summary>
    /// Appends a copy of an engine-frame shape under <paramref name="engineToRaylib"/> (row vectors), tinted and
    /// with the texture's repeat and offset baked in. A transform that flattens the shape adds nothing.
    /// </summary>
    public void Append(IndexedShape shape, Matrix4x4 engineToRaylib, RColor color, UvTransform uv)
    {
        if (!Fits(shape))
            throw new InvalidOperationException($"A mesh holds at most {MaxVertices} corners.");
        if (!Matrix4x4.Invert(engineToRaylib, out var inverse))
            return;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var first = vertexCount;
        Reserve(shape.Vertices.Length, shape.Indices.Length);
        foreach (var v in shape.Vertices)
        {
            var normal = Vector3.TransformNormal(v.Normal, normalMatrix);
            var length = normal.Length();
            positions[vertexCount] = Vector3.Transform(v.Position, engineToRaylib);
            normals[vertexCount] = length > 0f ? normal / length : Vector3.UnitY;
            uvs[vertexCount] = uv.Apply(v.Uv);
            colors[vertexCount] = color;
            vertexCount++;
        }
        var corners = shape.Indices;
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            int a = first + corners[i], b = first + corners[i + 1], c = first + corners[i + 2];
            var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (Vector3.Dot(cross, normals[a] + normals[b] + normals[c]) < 0f)
                (b, c) = (c, b);
            indices[indexCount++] = (ushort)a;
            indices[indexCount++] = (ushort)b;
            indices[indexCount++] = (ushort)c;
        }
    }

    /// <summary>Empties the mesh and keeps its room, for gathering again.</summary>
    public void Clear()
    {
        vertexCount = 0;
        indexCount = 0;
    }

    /// <summary>Whether another copy of the shape fits in a mesh with room for so many corners and indices.</summary>
    public bool Fits(IndexedShape shape, int vertexRoom, int indexRoom) =>
        Fits(shape) && vertexCount + shape.Vertices.Length <= vertexRoom && indexCount + shape.Indices.Length <= indexRoom;

    /// <summary>
    /// A mesh on the GPU whose buffers can be rewritten each frame, with room for this many corners and
    /// indices; the caller unloads it.
    /// </summary>
    public static unsafe Mesh Rewritable(int vertices, int indices)
    {
        var mesh = new Mesh(vertices, indices / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
        return KeepIndicesOnly(mesh);
    }

    /// <summary>
    /// Writes the triangles over the start of a <see cref="Rewritable"/> mesh with room for them and returns it
    /// sized to them. Binds the mesh's vertex array, since the index buffer belongs to it.
    /// </summary>
    public unsafe Mesh WriteInto(Mesh mesh)
    {
        Rlgl.EnableVertexArray(mesh.VaoId);
        fixed (Vector3* p = positions)
            Rlgl.UpdateVertexBuffer(mesh.VboId[Mesh.VboIdIndexVertices], p, vertexCount * sizeof(Vector3), 0);
        fixed (Vector2* p = uvs)
            Rlgl.UpdateVertexBuffer(mesh.VboId[Mesh.VboIdIndexTexCoords], p, vertexCount * sizeof(Vector2), 0);
        fixed (Vector3* p = normals)
            Rlgl.UpdateVertexBuffer(mesh.VboId[Mesh.VboIdIndexNormals], p, vertexCount * sizeof(Vector3), 0);
        fixed (RColor* p = colors)
            Rlgl.UpdateVertexBuffer(mesh.VboId[Mesh.VboIdIndexColors], p, vertexCount * sizeof(RColor), 0);
        fixed (ushort* p = indices)
            Rlgl.UpdateVertexBufferElements(mesh.VboId[Mesh.VboIdIndexIndices], p, indexCount * sizeof(ushort), 0);
        mesh.VertexCount = vertexCount;
        mesh.TriangleCount = TriangleCount;
        return mesh;
    }

    /// <summary>The box with the corners from <paramref name="first"/> on taken in.</summary>
    public Bounds ExtendBounds(Bounds box, int first)
    {
        for (var i = first; i < vertexCount; i++)
            box = box.Including(positions[i]);
        return box;
    }

    /// <summary>
    /// Copies the triangles into a new Raylib mesh on the GPU; the caller unloads it. Only the indices stay
    /// on the CPU side (Raylib draws indexed only while they are there); the corners live on the GPU alone.
    /// </summary>
    public unsafe Mesh Upload(bool withColors)
    {
        var mesh = new Mesh(vertexCount, TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        positions.AsSpan(0, vertexCount).CopyTo(mesh.VerticesAs<Vector3>());
        normals.AsSpan(0, vertexCount).CopyTo(mesh.NormalsAs<Vector3>());
        uvs.AsSpan(0, vertexCount).CopyTo(mesh.TexCoordsAs<Vector2>());
        indices.AsSpan(0, indexCount).CopyTo(mesh.IndicesAs<ushort>());
        if (withColors)
        {
            mesh.AllocColors();
            colors.AsSpan(0, vertexCount).CopyTo(mesh.ColorsAs<RColor>());
        }
        Raylib.UploadMesh(ref mesh, false);
        return KeepIndicesOnly(mesh);
    }

    // Raylib draws indexed only while the indices are on the CPU side; the corners need only live on the GPU.
    private static unsafe Mesh KeepIndicesOnly(Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        return mesh;
    }

    private void Reserve(int moreVertices, int moreIndices)
    {
        if (vertexCount + moreVertices > positions.Length)
        {
            var size = Math.Max(vertexCount + moreVertices, positions.Length * 2);
            Array.Resize(ref positions, size);
            Array.Resize(ref normals, size);
            Array.Resize(ref uvs, size);
            Array.Resize(ref colors, size);
        }
        if (indexCount + moreIndices > indices.Length)
            Array.Resize(ref indices, Math.Max(indexCount + moreIndices, indices.Length * 2));
    }
}
