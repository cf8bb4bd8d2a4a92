using Duskrider.Platform.Media;

namespace Duskrider.Platform.Widgets;

/// <summary>A filled rectangle, tinted by <see cref="Color"/>, optionally textured.</summary>
public sealed class Panel : Widget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Texture asset name, or null for the plain colour.</summary>
    public string? Texture { get; set; }

    /// <summary>Whether presses that land on it stop here instead of reaching what it covers (its own button excepted).</summary>
    public bool BlocksPresses { get; set; } = true;
}
