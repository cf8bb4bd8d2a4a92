using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Duskrider.Desktop;

/// <summary>
/// Draws what the active camera sees: the merged static meshes first, then every other shown renderer,
/// opaque before see-through: the plain-coloured ones gathered into the frame's batch, the textured ones
/// each on its own (their shapes uploaded once and placed per draw).
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly RColor NoCamera = new(12, 14, 20, 255);

    private readonly TextureCache textures;
    private readonly SceneShader plainShader;
    private readonly SceneShader texturedShader;
    private readonly StaticBatches batches = new();
    private readonly MeshDrawer drawer = new();
    private readonly FrameBatch moving;
    private readonly Dictionary<PrimitiveShape, Mesh> shapes = [];
    private readonly List<(RendererLook Look, Matrix4x4 LocalToWorld, float DistanceSquared)> seeThrough = [];
    private Vector3 eye;
    private float pixelsPerRadian;

    public SceneRenderer(TextureCache textures)
    {
        this.textures = textures;
        plainShader = new SceneShader(textured: false);
        texturedShader = new SceneShader(textured: true);
        moving = new FrameBatch(drawer, plainShader);
    }

    public StaticBatches Batches => batches;

    /// <summary>Objects drawn outside the merged meshes in the last frame, for the benchmark's report.</summary>
    public int SingleDraws { get; private set; }

    /// <summary>A new scene has opened: its static geometry is merged before its first frame is drawn, and its textures are loaded.</summary>
    public void SceneOpened(World world)
    {
        batches.Reset();
        // Every texture the scene holds is read now, on its opening frame, not when an object first shows it.
        var renderers = world.ComponentsOf<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
            textures.Get(RendererLook.Of(renderers[i]).Texture);
    }

    /// <summary>Draws the view as seen through <paramref name="tint"/>; an opaque tint leaves only the cleared colour.</summary>
    public void Draw(World world, int width, int height, ScreenTint tint)
    {
        var camera = Camera.Active(world);
        SingleDraws = 0;
        if (camera is null || tint.IsOpaque)
        {
            Raylib.ClearBackground(tint.Apply(camera is null ? NoCamera : RaylibSpace.Color(camera.ClearColor)));
            return;
        }
        Raylib.ClearBackground(tint.Apply(RaylibSpace.Color(camera.ClearColor)));
        plainShader.SetTint(tint);
        texturedShader.SetTint(tint);
        batches.Refresh(world, camera.Transform.Position);
        var view = CameraView.Begin(camera, height > 0 ? (float)width / height : 1f);
        eye = camera.Transform.Position;
        pixelsPerRadian = height * 0.5f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        drawer.Begin();
        var chunks = batches.InView(view, RaylibSpace.Point(camera.Transform.Position));
        for (var i = 0; i < chunks.Count; i++)
            DrawMesh(chunks[i].Mesh, Matrix4x4.Identity, RColor.White, chunks[i].Texture, UvTransform.Identity);
        seeThrough.Clear();
        moving.Begin();
        var renderers = world.ComponentsOf<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsShown || batches.IsMerged(renderer))
                continue;
            var localToWorld = renderer.Transform.LocalToWorld;
            if (!view.Sees(Bounds.Of(renderer.Shape, localToWorld).Mirrored))
                continue;
            var look = RendererLook.Of(renderer);
            if (look.IsOpaque)
                DrawSingle(look, localToWorld, inOrder: false);
            else
                seeThrough.Add((look, localToWorld, Vector3.DistanceSquared(localToWorld.Translation, eye)));
        }
        moving.Flush();
        if (seeThrough.Count > 0)
        {
            // Back to front, so each blends over what lies behind it.
            seeThrough.Sort(static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
            Rlgl.DisableDepthMask();
            foreach (var (look, localToWorld, _) in seeThrough)
                DrawSingle(look, localToWorld, inOrder: true);
            moving.Flush();
            Rlgl.EnableDepthMask();
        }
        drawer.End();
        CameraView.End();
    }

    public void Dispose()
    {
        batches.Dispose();
        moving.Dispose();
        foreach (var mesh in shapes.Values)
            Raylib.UnloadMesh(mesh);
        shapes.Clear();
        plainShader.Dispose();
        texturedShader.Dispose();
    }

    // Plain-coloured shapes join the batch; a textured one is drawn on its own, and when the order counts
    // (see-through ones blend back to front) after what the batch holds so far.
    private void DrawSingle(RendererLook look, Matrix4x4 localToWorld, bool inOrder)
    {
        SingleDraws++;
        if (look.Texture is null)
        {
            var detail = Detail(look.Shape, localToWorld);
            moving.Add(PrimitiveMeshes.Of(look.Shape, detail), RaylibSpace.Baked(localToWorld), RaylibSpace.Color(look.Color));
            return;
        }
        if (inOrder)
            moving.Flush();
        var mirrored = localToWorld.GetDeterminant() < 0f;
        if (mirrored)
            Rlgl.DisableBackfaceCulling();
        DrawMesh(ShapeMesh(look.Shape), RaylibSpace.ForRaylib(RaylibSpace.Mirrored(localToWorld)), RaylibSpace.Color(look.Color), look.Texture, look.Uv);
        if (mirrored)
            Rlgl.EnableBackfaceCulling();
    }

    // A round shape small on screen is drawn with fewer sides, its outline within half a pixel of the finest.
    private int Detail(PrimitiveShape shape, Matrix4x4 localToWorld)
    {
        if (!PrimitiveMeshes.IsRound(shape))
            return 0;
        var distance = Vector3.Distance(localToWorld.Translation, eye);
        var radius = PrimitiveMeshes.RoundRadius(shape, localToWorld);
        return distance <= radius ? 0 : PrimitiveMeshes.DetailFor(radius * pixelsPerRadian / distance);
    }

    // A texture that is missing or unreadable draws as plain colour.
    private void DrawMesh(Mesh mesh, Matrix4x4 transform, RColor color, string? texture, UvTransform uv)
    {
        var loaded = textures.Get(texture);
        drawer.Draw(mesh, transform, color, loaded is null ? plainShader : texturedShader, loaded, uv);
    }

    private Mesh ShapeMesh(PrimitiveShape shape)
    {
        if (!shapes.TryGetValue(shape, out var mesh))
        {
            var data = new MeshData();
            data.Append(PrimitiveMeshes.Of(shape), RaylibSpace.Mirror, RColor.White, UvTransform.Identity);
            mesh = data.Upload(withColors: false);
            shapes.Add(shape, mesh);
        }
        return mesh;
    }
}
