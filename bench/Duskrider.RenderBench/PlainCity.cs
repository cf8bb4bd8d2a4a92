/*
 * Rebuilds the city that the host has already merged as one mesh per texture, for a plain drawing
 * loop to compare against. Upload picks the shown renderers the host counts as merged, has
 * StaticMerge build their pieces and groups these by texture; Whole then joins each group into a
 * single vertex buffer.
 */
using Duskrider.Desktop;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Duskrider.RenderBench;

/// <summary>
/// The geometry the host merged, the plainest way a Raylib program would draw it: every merged shape's
/// triangles in one unindexed mesh per texture, drawn whole every frame.
/// </summary>
internal static class PlainCity
{
    public static List<Mesh> Upload(DesktopHost host, World world)
    {
        var merged = world.ComponentsOf<MeshRenderer>().Where(r => r.IsShown && host.Scene.Batches.IsMerged(r)).ToList();
        var eye = Camera.Active(world)?.Transform.Position ?? default;
        return [.. StaticMerge.Build(merged, eye).GroupBy(g => g.Texture).Select(g => Whole([.. g.Select(x => x.Mesh)]))];
    }

    private static Mesh Whole(IReadOnlyList<MeshData> parts)
    {
        var corners = parts.Sum(p => p.Positions.Count);
        // Without indices, three corners in a row form one triangle, so 36 corners make 12.
        var mesh = new Mesh(corners, corners / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        var positions = mesh.VerticesAs<System.Numerics.Vector3>();
        var normals = mesh.NormalsAs<System.Numerics.Vector3>();
        var uvs = mesh.TexCoordsAs<System.Numerics.Vector2>();
        var colors = mesh.ColorsAs<RColor>();
        var at = 0;
        foreach (var part in parts)
        {
            // One index reads all four lists, so each must be at least as long as Positions.
            var (p, n, u, c) = (part.Positions, part.Normals, part.Uvs, part.Colors);
            for (var i = 0; i < p.Count; i++, at++)
            {
                positions[at] = p[i];
                normals[at] = n[i];
                uvs[at] = u[i];
                colors[at] = c[i];
            }
        }
        // Needs the window's graphics context; the mesh goes by reference because uploading writes
        // its buffer ids into it.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
