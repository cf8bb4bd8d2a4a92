using System.Numerics;
using Duskrider.Platform.Media;

namespace Duskrider.Desktop;

/// <summary>
/// Bakes static renderers into one mesh per texture: world pose, mirror into Raylib's frame, colour and
/// texture placement all go into the vertices, so the whole city is a handful of draw calls. Given where
/// the camera is, nearer shapes go first, so the depth test spares the software renderer the shading of
/// what is hidden behind them.
/// </summary>
internal static class StaticMerge
{
    public static IReadOnlyList<MergedGroup> Build(IEnumerable<MeshRenderer> renderers, Vector3? eye = null)
    {
        var groups = new Dictionary<string, MergedGroup>(StringComparer.Ordinal);
        var untextured = new MergedGroup(null, new MeshData());
        var ordered = eye is { } from ? renderers.OrderBy(r => DistanceToBounds(r, from)) : renderers;
        foreach (var renderer in ordered)
        {
            var look = RendererLook.Of(renderer);
            var group = untextured;
            if (look.Texture is { } texture && !groups.TryGetValue(texture, out group!))
            {
                group = new MergedGroup(texture, new MeshData());
                groups.Add(texture, group);
            }
            var toRaylib = RaylibSpace.Baked(renderer.Transform.LocalToWorld);
            group.Mesh.Append(PrimitiveMeshes.Of(look.Shape), toRaylib, RaylibSpace.Color(look.Color), look.Uv);
        }
        var all = new List<MergedGroup>();
        if (untextured.Mesh.VertexCount > 0)
            all.Add(untextured);
        all.AddRange(groups.Values.Where(g => g.Mesh.VertexCount > 0));
        return all;
    }

    /// <summary>Distance from the point to the renderer's world box (zero inside it).</summary>
    private static float DistanceToBounds(MeshRenderer renderer, Vector3 point)
    {
        var transform = renderer.Transform.LocalToWorld;
        var half = PrimitiveMeshes.HalfExtents(renderer.Shape);
        // The world box of a transformed box: each axis of the matrix contributes its absolute reach.
        var reach = Vector3.Abs(new Vector3(transform.M11, transform.M12, transform.M13) * half.X)
            + Vector3.Abs(new Vector3(transform.M21, transform.M22, transform.M23) * half.Y)
            + Vector3.Abs(new Vector3(transform.M31, transform.M32, transform.M33) * half.Z);
        var centre = transform.Translation;
        var outside = Vector3.Max(Vector3.Abs(point - centre) - reach, Vector3.Zero);
        return outside.Length();
    }
}
