using Duskrider.Platform.Media;

namespace Duskrider.Platform.Widgets;

/// <summary>A texture drawn into the widget's rect, tinted by <see cref="Color"/>.</summary>
public sealed class Image : Widget
{
    /// <summary>Texture asset name; null draws nothing.</summary>
    public string? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether presses that land on it stop here instead of reaching what it covers (its own button excepted).</summary>
    public bool BlocksPresses { get; set; } = true;
}
