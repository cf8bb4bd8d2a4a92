using System.Numerics;

namespace Duskrider.Platform.Widgets;

/// <summary>A rectangle in window pixels, y down: its top-left corner and its size.</summary>
public readonly record struct WidgetRect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size * 0.5f;

    /// <summary>Left and top edges inside, right and bottom outside, so touching widgets never share a point.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.X < Min.X + Size.X && point.Y < Min.Y + Size.Y;
}
