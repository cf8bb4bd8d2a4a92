using System.Numerics;

namespace Duskrider.Platform.Media;

/// <summary>How a renderer colours its mesh. Each renderer owns its materials; copies get their own.</summary>
public sealed record class Material
{
    public const string MainTexture = "_MainTex";

    public Color Color { get; set; } = Color.White;

    /// <summary>Texture asset name, or null for the plain colour.</summary>
    public string? Texture { get; set; }

    // A list, not a dictionary, so content can write it and copies carry it.
    public List<TextureOffset> TextureOffsets { get; set => field = value ?? []; } = [];

    /// <summary>The offset of a texture property; zero when it was never set.</summary>
    public Vector2 GetTextureOffset(string property)
    {
        foreach (var entry in TextureOffsets)
        {
            if (entry?.Property == property)
                return entry.Offset;
        }
        return Vector2.Zero;
    }

    public void SetTextureOffset(string property, Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(property);
        foreach (var entry in TextureOffsets)
        {
            if (entry?.Property == property)
            {
                entry.Offset = offset;
                return;
            }
        }
        TextureOffsets.Add(new TextureOffset(property, offset));
    }
}
