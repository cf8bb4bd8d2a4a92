using System.Numerics;

namespace Duskrider.Platform.Media;

/// <summary>How a renderer colours its mesh. Each renderer owns its materials; copies get their own.</summary>
public sealed record class Material
{
    public const string MainTexture = "_MainTex";

    public Color Color { get; set; } = Color.White;

    /// <summary>Texture asset name, or null for the plain colour.</summary>
    public string? Texture { get; set; }

    /// <summary>
    /// How many times the texture repeats across each face, along u and v (a long sea wants many small
    /// waves). The offset moves the repeated picture; one unit is one whole repeat.
    /// </summary>
    public Vector2 TextureRepeat
    {
        get;
        set => field = float.IsFinite(value.X) && float.IsFinite(value.Y)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(TextureRepeat), value, "Material.TextureRepeat must be two finite numbers.");
    } = Vector2.One;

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

    /// <summary>A copy that shares nothing with this one, so changing either leaves the other as it was.</summary>
    public Material Copy() => this with { TextureOffsets = [.. TextureOffsets.Where(o => o is not null).Select(o => o with { })] };
}
