using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Scenes;

namespace Duskrider.Game;

/// <summary>
/// Scrolls the main texture of its object's first material at a steady speed: a neon ticker, a sea, a
/// moving sign. The offset only grows (a repeating texture wraps by itself), also while the renderer is
/// off, so switched back on it shows the picture where it would have been.
/// </summary>
public sealed class Animationtexture : Component, IContentCheck
{
    /// <summary>Texture widths and heights per second.</summary>
    public Vector2 Animationspeed = new(-0.5f, 0f);

    public Vector2 uvOffset;

    // Late, so whatever moved or switched the renderer this frame has done so.
    protected override void OnLateUpdate()
    {
        uvOffset += Animationspeed * Time.DeltaTime;
        if (GetComponent<MeshRenderer>() is not { Enabled: true } renderer)
            return;
        // Its own instances: another object drawn with the same material must not scroll along.
        var materials = renderer.OwnMaterials;
        if (materials.Count > 0)
            materials[0].SetTextureOffset(Material.MainTexture, uvOffset);
    }

    public IEnumerable<(string? Field, string Message)> CheckContent()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is null || renderer.Materials.Count == 0)
            yield return (null, "needs a MeshRenderer with a material on the same object to scroll");
        else if (renderer.Static)
            yield return (null, "its MeshRenderer must not be Static: a texture that scrolls cannot be merged with the still city");
    }
}
