using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Duskrider.Desktop;

/// <summary>
/// Draws uploaded meshes through the scene's shaders with the uniforms Raylib's DrawMesh sends (colour,
/// normal matrix, model-view-projection), but binds a shader and its texture once for a run of meshes
/// instead of around every one: on the software renderer each rebinding is paid at the call and again
/// when the frame is rasterised.
/// </summary>
internal sealed unsafe class MeshDrawer
{
    private Matrix4x4 view;
    private Matrix4x4 projection;
    private uint shader;
    private uint texture;

    /// <summary>Call inside the 3D view, before the first mesh: the view and projection are read once.</summary>
    public void Begin()
    {
        view = Rlgl.GetMatrixModelview();
        projection = Rlgl.GetMatrixProjection();
        shader = 0;
        texture = 0;
    }

    /// <summary>
    /// One mesh placed by <paramref name="transform"/> (Raylib's layout), coloured, through the plain shader or,
    /// given a texture, the textured one with its repeat and offset.
    /// </summary>
    public void Draw(Mesh mesh, Matrix4x4 transform, RColor color, SceneShader through, Texture2D? with, UvTransform uv)
    {
        var program = through.Shader;
        if (shader != program.Id)
        {
            Rlgl.EnableShader(program.Id);
            shader = program.Id;
        }
        var locations = program.Locs;
        if (with is { } map)
        {
            through.SetUv(uv);
            if (texture != map.Id)
            {
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(map.Id);
                var slot = 0;
                Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
                texture = map.Id;
            }
        }
        var diffuse = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
        if (locations[(int)ShaderLocationIndex.ColorDiffuse] != -1)
            Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &diffuse, (int)ShaderUniformDataType.Vec4, 1);
        if (locations[(int)ShaderLocationIndex.MatrixNormal] != -1)
            Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixNormal], Raymath.MatrixTranspose(Raymath.MatrixInvert(transform)));
        var modelView = Raymath.MatrixMultiply(transform, view);
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(modelView, projection));
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null)
            Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else
            Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    /// <summary>Leaves no shader, texture or vertex array bound, as DrawMesh does.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        if (texture != 0)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableShader();
        shader = 0;
        texture = 0;
    }
}
