using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Widgets;

/// <summary>
/// Base of the screen-space widgets, laid out in reference pixels (1280 x 720, y down) inside the rect of
/// the nearest ancestor object carrying a widget, or the screen. Shown while enabled on an active object.
/// </summary>
public abstract class Widget : Component
{
    /// <summary>Point of the parent rect the widget hangs from: (0,0) top-left, (1,1) bottom-right.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Reference pixels from the anchor point to the widget's pivot.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Reference pixels; content gives a size above 0 on both axes (code may shrink one to nothing).</summary>
    [ValueRange(Above = 0)]
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Point of the widget placed at anchor + offset: (0,0) its top-left, (1,1) its bottom-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Fill the parent rect exactly, ignoring anchor, offset, size and pivot.</summary>
    public bool Stretch { get; set; }

    /// <summary>
    /// Fill the parent rect's width only, a band from edge to edge however wide the window; anchor, offset,
    /// size and pivot still place it up and down.
    /// </summary>
    public bool StretchWidth { get; set; }

    /// <summary>
    /// Draw layer: a widget of a higher layer, and everything inside it, is drawn over (and takes presses before)
    /// every widget of a lower one, wherever they stand in the tree. Within a layer, tree order holds.
    /// </summary>
    public int Layer { get; set; }

    public bool IsShown => IsActiveAndEnabled;
}
