using System.Numerics;

namespace Duskrider.Platform.Media;

/// <summary>The offset of one texture property of a material ("_MainTex" for the main one).</summary>
public sealed record class TextureOffset
{
    public TextureOffset()
    {
    }

    public TextureOffset(string property, Vector2 offset)
    {
        Property = property;
        Offset = offset;
    }

    public string Property { get; set; } = Material.MainTexture;

    public Vector2 Offset { get; set; }
}
