using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Widgets;

/// <summary>
/// Finds what a pointer or a key reaches: the topmost (last drawn) shown widget that takes input.
/// Panels and labels do not block; a screen that must not be clicked through hides what lies beneath.
/// </summary>
public static class WidgetHitTest
{
    // One layout per thread, so repeated look-ups allocate nothing and parallel worlds do not share it.
    [ThreadStatic]
    private static WidgetLayout? scratch;

    /// <summary>The topmost shown, interactable button under the point, or null.</summary>
    public static Button? TopmostButtonAt(World world, Vector2 screenPoint, Vector2 windowSize) =>
        TopmostButtonAt(Layout(world, windowSize), screenPoint);

    /// <summary>As above, on a layout the host has already built this frame.</summary>
    public static Button? TopmostButtonAt(WidgetLayout layout, Vector2 screenPoint)
    {
        var widgets = layout.Widgets;
        for (var i = widgets.Count - 1; i >= 0; i--)
        {
            if (widgets[i].Widget is Button { Interactable: true } button && widgets[i].Rect.Contains(screenPoint))
                return button;
        }
        return null;
    }

    /// <summary>The topmost shown, interactable slider under the point, or null.</summary>
    public static Slider? TopmostSliderAt(World world, Vector2 screenPoint, Vector2 windowSize)
    {
        var widgets = Layout(world, windowSize).Widgets;
        for (var i = widgets.Count - 1; i >= 0; i--)
        {
            if (widgets[i].Widget is Slider { Interactable: true } slider && widgets[i].Rect.Contains(screenPoint))
                return slider;
        }
        return null;
    }

    /// <summary>The topmost shown, interactable button with this hotkey (any letter case), or null.</summary>
    public static Button? ButtonWithHotkey(World world, string key)
    {
        var widgets = Layout(world, WidgetLayout.ReferenceSize).Widgets;
        for (var i = widgets.Count - 1; i >= 0; i--)
        {
            if (widgets[i].Widget is Button { Interactable: true } button && string.Equals(button.Hotkey, key, StringComparison.OrdinalIgnoreCase))
                return button;
        }
        return null;
    }

    private static WidgetLayout Layout(World world, Vector2 windowSize)
    {
        var layout = scratch ??= new WidgetLayout();
        layout.Build(world, windowSize);
        return layout;
    }
}
