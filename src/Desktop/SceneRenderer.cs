using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Raylib_cs;
using Color = Duskrider.Platform.Media.Color;
using RColor = Raylib_cs.Color;
using RMaterial = Raylib_cs.Material;

namespace Duskrider.Desktop;

/// <summary>
/// Draws what the active camera sees: the merged static meshes first, then every other shown renderer on
/// its own, opaque before see-through. Shapes are uploaded once and placed per draw.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly RColor NoCamera = new(12, 14, 20, 255);

    private readonly TextureCache textures;
    private readonly SceneShader plainShader;
    private readonly SceneShader texturedShader;
    private readonly StaticBatches batches = new();
    private readonly Dictionary<PrimitiveShape, Mesh> shapes = [];
    private readonly Dictionary<string, RMaterial> materials = new(StringComparer.Ordinal);
    private readonly List<MeshRenderer> seeThrough = [];
    private RMaterial plain;

    public SceneRenderer(TextureCache textures)
    {
        this.textures = textures;
        plainShader = new SceneShader(textured: false);
        texturedShader = new SceneShader(textured: true);
        plain = Raylib.LoadMaterialDefault();
        plain.Shader = plainShader.Shader;
    }

    public StaticBatches Batches => batches;

    /// <summary>Objects drawn one by one in the last frame, for the benchmark's report.</summary>
    public int SingleDraws { get; private set; }

    /// <summary>A new scene has opened: its static geometry is merged before its first frame is drawn.</summary>
    public void SceneOpened() => batches.Reset();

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
        CameraView.Begin(camera, height > 0 ? (float)width / height : 1f);
        texturedShader.SetUv(UvTransform.Identity);
        foreach (var (mesh, texture) in batches.Meshes)
            Raylib.DrawMesh(mesh, MaterialFor(texture, Color.White), Matrix4x4.Identity);
        seeThrough.Clear();
        var components = world.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not MeshRenderer { IsShown: true } renderer || batches.IsMerged(renderer))
                continue;
            if (RendererLook.Of(renderer).IsOpaque)
                DrawSingle(renderer);
            else
                seeThrough.Add(renderer);
        }
        if (seeThrough.Count > 0)
        {
            var eye = camera.Transform.Position;
            seeThrough.Sort((a, b) => Vector3.DistanceSquared(b.Transform.Position, eye).CompareTo(Vector3.DistanceSquared(a.Transform.Position, eye)));
            Rlgl.DisableDepthMask();
            foreach (var renderer in seeThrough)
                DrawSingle(renderer);
            Rlgl.EnableDepthMask();
        }
        texturedShader.SetUv(UvTransform.Identity);
        CameraView.End();
    }

    public void Dispose()
    {
        batches.Dispose();
        foreach (var mesh in shapes.Values)
            Raylib.UnloadMesh(mesh);
        shapes.Clear();
        // Materials share the shader and the cached textures; only their map arrays are theirs.
        foreach (var material in materials.Values)
            Raylib.MemFree(material.Maps);
        Raylib.MemFree(plain.Maps);
        materials.Clear();
        plainShader.Dispose();
        texturedShader.Dispose();
    }

    private void DrawSingle(MeshRenderer renderer)
    {
        var look = RendererLook.Of(renderer);
        var localToWorld = renderer.Transform.LocalToWorld;
        var mirrored = localToWorld.GetDeterminant() < 0f;
        texturedShader.SetUv(look.Uv);
        if (mirrored)
            Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(ShapeMesh(look.Shape), MaterialFor(look.Texture, look.Color), RaylibSpace.ForRaylib(RaylibSpace.Mirrored(localToWorld)));
        if (mirrored)
            Rlgl.EnableBackfaceCulling();
        SingleDraws++;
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

    private RMaterial MaterialFor(string? texture, Color color)
    {
        RMaterial material;
        if (textures.Get(texture) is not { } loaded)
        {
            material = plain;
        }
        else if (!materials.TryGetValue(texture!, out material))
        {
            material = NewMaterial(loaded);
            materials.Add(texture!, material);
        }
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.Color(color);
        return material;
    }

    private RMaterial NewMaterial(Texture2D texture)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = texturedShader.Shader;
        Raylib.SetMaterialTexture(ref material, MaterialMapIndex.Albedo, texture);
        return material;
    }
}
