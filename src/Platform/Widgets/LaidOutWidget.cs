namespace Duskrider.Platform.Widgets;

/// <summary>A shown widget and where it lands in the window.</summary>
public readonly record struct LaidOutWidget(Widget Widget, WidgetRect Rect);
