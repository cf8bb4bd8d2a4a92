using System.Numerics;
using Raylib_cs;

namespace Duskrider.Desktop;

/// <summary>
/// A shader of the 3D view: colour (times texture, for the textured kind), a fixed sun so faces of one
/// colour stay apart, and a texture repeat and offset per draw (v counts up, as the engine's offsets do; Raylib's
/// images count down). Plain colour has its own kind: on the software renderer the texture fetch is a
/// sixth of the frame.
/// </summary>
internal sealed class SceneShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec2 uvRepeat;
        uniform vec2 uvOffset;
        uniform vec3 sunDirection;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragLight;
        void main()
        {
            vec3 normal = normalize(mat3(matNormal) * vertexNormal);
            fragLight = 0.62 + 0.38 * max(dot(normal, sunDirection), 0.0);
            vec2 uv = vertexTexCoord * uvRepeat + uvOffset;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float tintKeep;
        uniform vec3 tintAdd;
        out vec4 finalColor;
        void main()
        {
            vec4 color = SAMPLE colDiffuse * fragColor;
            finalColor = vec4(color.rgb * fragLight * tintKeep + tintAdd, color.a);
        }
        """;

    private readonly int uvRepeatLocation;
    private readonly int uvOffsetLocation;
    private readonly int tintKeepLocation;
    private readonly int tintAddLocation;
    private UvTransform uv = new(new Vector2(float.NaN), new Vector2(float.NaN));
    private ScreenTint tint = new(float.NaN, Vector3.Zero);

    public SceneShader(bool textured)
    {
        var sample = textured ? "texture(texture0, fragTexCoord) *" : "";
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource.Replace("SAMPLE", sample, StringComparison.Ordinal));
        uvRepeatLocation = Raylib.GetShaderLocation(Shader, "uvRepeat");
        uvOffsetLocation = Raylib.GetShaderLocation(Shader, "uvOffset");
        tintKeepLocation = Raylib.GetShaderLocation(Shader, "tintKeep");
        tintAddLocation = Raylib.GetShaderLocation(Shader, "tintAdd");
        // In Raylib's frame: from above, a little from the camera's usual side and from the right.
        var sun = Vector3.Normalize(new Vector3(-0.35f, 1f, -0.55f));
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "sunDirection"), sun, ShaderUniformDataType.Vec3);
        SetUv(UvTransform.Identity);
        SetTint(ScreenTint.None);
    }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    public void SetUv(UvTransform value)
    {
        if (value == uv)
            return;
        uv = value;
        Raylib.SetShaderValue(Shader, uvRepeatLocation, value.Repeat, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, uvOffsetLocation, value.Offset, ShaderUniformDataType.Vec2);
    }

    /// <summary>The full-window panels in front of the view, applied here instead of blended.</summary>
    public void SetTint(ScreenTint value)
    {
        if (value == tint)
            return;
        tint = value;
        Raylib.SetShaderValue(Shader, tintKeepLocation, value.Keep, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, tintAddLocation, value.Add, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
