using Duskrider.Platform.Media;
using Duskrider.Platform.Widgets;

namespace Duskrider.Desktop.Tests;

/// <summary>Where a widget lands in the window and the colour it is drawn in.</summary>
internal readonly record struct ShownColour(WidgetRect Rect, Color Colour)
{
    public int Area => (int)(Rect.Size.X * Rect.Size.Y);

    public static ShownColour Of(Widget widget, Color colour) => new(WidgetLayout.RectOf(widget, MenuButtons.Window), colour);
}
