using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Duskrider.Desktop;

/// <summary>
/// The plain-coloured shapes drawn outside the merged city (riders, bikes, cars, pickups, markers), gathered
/// each frame into a few meshes placed in the world on the CPU, so a rider's dozen shapes are not a dozen
/// draws. Shapes drawn in one mesh keep the order they were added in, so see-through ones added back to
/// front still blend over what lies behind them.
/// </summary>
internal sealed class FrameBatch : IDisposable
{
    /// <summary>Corners and indices a mesh has room for; a frame's shapes are a few thousand corners, and more take another mesh.</summary>
    private const int Room = 16384;
    private const int IndexRoom = Room * 6;

    private readonly MeshDrawer drawer;
    private readonly SceneShader shader;
    private readonly MeshData gathered = new(Room, IndexRoom);
    private readonly List<Mesh> meshes = [];
    private int used;

    public FrameBatch(MeshDrawer drawer, SceneShader shader)
    {
        this.drawer = drawer;
        this.shader = shader;
    }

    /// <summary>Draws made in this frame.</summary>
    public int Draws => used;

    /// <summary>A new frame: its meshes are written afresh.</summary>
    public void Begin()
    {
        gathered.Clear();
        used = 0;
    }

    /// <summary>An engine-frame shape placed by <paramref name="engineToRaylib"/>, in its colour.</summary>
    public void Add(IndexedShape shape, Matrix4x4 engineToRaylib, RColor color)
    {
        if (!gathered.Fits(shape, Room, IndexRoom))
            Flush();
        gathered.Append(shape, engineToRaylib, color, UvTransform.Identity);
    }

    /// <summary>Draws what has been added since the last flush.</summary>
    public void Flush()
    {
        if (gathered.VertexCount == 0)
            return;
        if (used == meshes.Count)
            meshes.Add(MeshData.Rewritable(Room, IndexRoom));
        // A mesh of its own for each flush in a frame: rewriting one the renderer has yet to draw would wait for it.
        var mesh = gathered.WriteInto(meshes[used++]);
        drawer.Draw(mesh, Matrix4x4.Identity, RColor.White, shader, null, UvTransform.Identity);
        gathered.Clear();
    }

    public void Dispose()
    {
        foreach (var mesh in meshes)
            Raylib.UnloadMesh(mesh);
        meshes.Clear();
    }
}
