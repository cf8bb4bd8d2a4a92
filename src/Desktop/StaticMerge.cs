using System.Numerics;
using Duskrider.Platform.Media;

namespace Duskrider.Desktop;

/// <summary>
/// Bakes static renderers into indexed meshes, one per texture and square of the ground: world pose,
/// mirror into Raylib's frame, colour and texture placement all go into the vertices, so the whole city is
/// a few dozen draw calls, and a square out of view is not drawn at all. Shapes larger than a square (the
/// ground, long roads) share meshes of their own. Given where the camera is, nearer shapes go first
/// within a mesh, so the depth test spares the software renderer the shading of what is hidden behind.
/// </summary>
internal static class StaticMerge
{
    /// <summary>The side of a square of the ground, in metres: a city block or so.</summary>
    public const float CellSize = 50f;

    public static IReadOnlyList<MergedGroup> Build(IEnumerable<MeshRenderer> renderers, Vector3? eye = null)
    {
        var placed = renderers.Select(r =>
        {
            var pose = r.Transform.LocalToWorld;
            return (Renderer: r, Pose: pose, Bounds: Bounds.Of(r.Shape, pose));
        }).ToList();
        if (eye is { } from)
            placed = [.. placed.OrderBy(p => p.Bounds.DistanceTo(from))];
        // First where each shape goes and how big each mesh gets, so every mesh is sized once.
        var chunks = new List<Chunk>();
        var open = new Dictionary<(string Texture, int X, int Z), int>();
        var members = new List<(Matrix4x4 Pose, RendererLook Look, IndexedShape Shape, int Chunk)>(placed.Count);
        foreach (var (renderer, pose, bounds) in placed)
        {
            var look = RendererLook.Of(renderer);
            var shape = PrimitiveMeshes.Of(look.Shape);
            var key = (look.Texture ?? "", Cell(bounds.Min.X, bounds.Max.X), Cell(bounds.Min.Z, bounds.Max.Z));
            if (!open.TryGetValue(key, out var at) || chunks[at].Vertices + shape.Vertices.Length > MeshData.MaxVertices)
            {
                at = chunks.Count;
                chunks.Add(new Chunk(look.Texture));
                open[key] = at;
            }
            chunks[at].Vertices += shape.Vertices.Length;
            chunks[at].Indices += shape.Indices.Length;
            members.Add((pose, look, shape, at));
        }
        foreach (var chunk in chunks)
            chunk.Mesh = new MeshData(chunk.Vertices, chunk.Indices);
        foreach (var (pose, look, shape, at) in members)
        {
            var chunk = chunks[at];
            var mesh = chunk.Mesh!;
            var first = mesh.VertexCount;
            mesh.Append(shape, RaylibSpace.Baked(pose), RaylibSpace.Color(look.Color), look.Uv);
            chunk.Bounds = mesh.ExtendBounds(chunk.Bounds, first);
        }
        // Untextured first, as the plain shader draws most of the city.
        return [.. chunks.Where(c => c.Mesh!.VertexCount > 0).OrderBy(c => c.Texture is null ? 0 : 1).Select(c => new MergedGroup(c.Texture, c.Mesh!, c.Bounds))];
    }

    /// <summary>The square a stretch of ground falls in; int.MinValue for one longer than a square.</summary>
    private static int Cell(float min, float max) =>
        max - min > CellSize ? int.MinValue : (int)MathF.Floor((min + max) * 0.5f / CellSize);

    private sealed class Chunk(string? texture)
    {
        public string? Texture { get; } = texture;

        public int Vertices { get; set; }

        public int Indices { get; set; }

        public MeshData? Mesh { get; set; }

        public Bounds Bounds { get; set; } = Bounds.Empty;
    }
}
