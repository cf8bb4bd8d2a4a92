using Duskrider.Platform.Core;

namespace Duskrider.Platform.Media;

/// <summary>Shows one of the built-in shapes with its own materials. The desktop draws it; headless it is data.</summary>
public sealed class MeshRenderer : Component
{
    // The materials this renderer copied for itself; only these are its own instances.
    private readonly List<Material> instances = [];

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    /// <summary>
    /// This renderer's materials, as content writes them; a copy of the object gets copies of them. The
    /// renderer keeps a list of its own, but code may still hand one material to several renderers: change
    /// <see cref="OwnMaterials"/> to change this renderer alone.
    /// </summary>
    public List<Material> Materials
    {
        get;
        set
        {
            ArgumentNullException.ThrowIfNull(value, nameof(Materials));
            if (value.Contains(null!))
                throw new ArgumentException($"MeshRenderer.Materials on \"{Owner?.Path}\" has an empty entry.", nameof(Materials));
            field = [.. value];
        }
    } = [new Material()];

    /// <summary>
    /// This renderer's own material instances: each material it did not copy for itself yet is replaced by
    /// a copy first, so another object that holds the same material never changes with it.
    /// </summary>
    [NotSaved]
    public IReadOnlyList<Material> OwnMaterials
    {
        get
        {
            var materials = Materials;
            for (var i = 0; i < materials.Count; i++)
            {
                if (!IsInstance(materials[i]))
                {
                    materials[i] = materials[i].Copy();
                    instances.Add(materials[i]);
                }
            }
            return materials;
        }
    }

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

    // Materials are records, equal by value: only the very instance counts.
    private bool IsInstance(Material material)
    {
        foreach (var instance in instances)
        {
            if (ReferenceEquals(instance, material))
                return true;
        }
        return false;
    }
}
