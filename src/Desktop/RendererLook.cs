/*
 * Flattens a renderer's shape and first material into one value that decides how it is drawn, with
 * untextured white standing in when there is no material.
 */
using Duskrider.Platform.Media;

namespace Duskrider.Desktop;

/// <summary>What a renderer's first material asks for; the built-in shapes have a single sub-mesh.</summary>
internal readonly record struct RendererLook(PrimitiveShape Shape, Color Color, string? Texture, UvTransform Uv)
{
    /// <summary>
    /// Alpha 254 already counts as see-through and moves the shape to the pass sorted back to
    /// front.
    /// </summary>
    public bool IsOpaque => Color.A == 255;

    public static RendererLook Of(MeshRenderer renderer)
    {
        var materials = renderer.Materials;
        var material = materials.Count > 0 ? materials[0] : null;
        return material is null
            ? new RendererLook(renderer.Shape, Color.White, null, UvTransform.Identity)
            : new RendererLook(renderer.Shape, material.Color, material.Texture,
                new UvTransform(material.TextureRepeat, material.GetTextureOffset(Material.MainTexture)));
    }
}
