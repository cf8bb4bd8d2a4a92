using Duskrider.Platform.Core;

namespace Duskrider.Platform.Media;

/// <summary>Shows one of the built-in shapes with its own materials. The desktop draws it; headless it is data.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    /// <summary>This renderer's materials; a copy of the object gets copies of them, never shared ones.</summary>
    public List<Material> Materials
    {
        get;
        set
        {
            ArgumentNullException.ThrowIfNull(value, nameof(Materials));
            if (value.Contains(null!))
                throw new ArgumentException($"MeshRenderer.Materials on \"{Owner?.Path}\" has an empty entry.", nameof(Materials));
            field = value;
        }
    } = [new Material()];

    /// <summary>The first material, made when there is none. Content writes <see cref="Materials"/> instead.</summary>
    [NotSaved]
    public Material Material
    {
        get
        {
            if (Materials.Count == 0)
                Materials.Add(new Material());
            return Materials[0];
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value, nameof(Material));
            if (Materials.Count == 0)
                Materials.Add(value);
            else
                Materials[0] = value;
        }
    }

    /// <summary>Never moves, so the desktop may merge it with the other static geometry.</summary>
    public bool Static { get; set; }

    public bool Visible { get; set; } = true;

    /// <summary>What the desktop draws: visible, enabled and on an active object.</summary>
    public bool IsShown => Visible && IsActiveAndEnabled;
}
