using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Widgets;

/// <summary>
/// Finds what a pointer or a key reaches. A press lands on the topmost (last drawn) shown widget under the
/// point that is in its way: a button or slider, or a panel or image that blocks presses; text lets it through.
/// A panel or image inside a button or slider passes the press to it; otherwise what it covers is out of reach.
/// A key reaches a button only where a press on the button's centre would.
/// </summary>
public static class WidgetHitTest
{
    // One layout per thread, so repeated look-ups allocate nothing and parallel worlds do not share it.
    [ThreadStatic]
    private static WidgetLayout? scratch;

    /// <summary>The shown, interactable button a press at the point reaches, or null.</summary>
    public static Button? TopmostButtonAt(World world, Vector2 screenPoint, Vector2 windowSize) =>
        TopmostButtonAt(Layout(world, windowSize), screenPoint);

    /// <summary>As above, on a layout the host has already built this frame.</summary>
    public static Button? TopmostButtonAt(WidgetLayout layout, Vector2 screenPoint) => PressedAt(layout, screenPoint) as Button;

    /// <summary>The shown, interactable slider a press at the point reaches, or null.</summary>
    public static Slider? TopmostSliderAt(World world, Vector2 screenPoint, Vector2 windowSize) =>
        PressedAt(Layout(world, windowSize), screenPoint) as Slider;

    /// <summary>The interactable button or slider that a press at the point reaches, or null when none does.</summary>
    public static Widget? PressedAt(WidgetLayout layout, Vector2 point)
    {
        var widgets = layout.Widgets;
        for (var i = widgets.Count - 1; i >= 0; i--)
        {
            var (widget, rect) = widgets[i];
            if (!rect.Contains(point) || !InTheWay(widget))
                continue;
            return Takes(widget) ? widget : ControlAround(layout, widget, point);
        }
        return null;
    }

    /// <summary>The topmost shown, interactable button with this hotkey (any letter case) that a press on it would reach, or null.</summary>
    public static Button? ButtonWithHotkey(World world, string key) => ButtonWithHotkey(Layout(world, WidgetLayout.ReferenceSize), key);

    /// <summary>As above, on a layout the host has already built this frame, the one its pointer presses use.</summary>
    public static Button? ButtonWithHotkey(WidgetLayout layout, string key)
    {
        var widgets = layout.Widgets;
        for (var i = widgets.Count - 1; i >= 0; i--)
        {
            if (widgets[i].Widget is Button { Interactable: true } button
                && string.Equals(button.Hotkey, key, StringComparison.OrdinalIgnoreCase)
                && PressedAt(layout, widgets[i].Rect.Center) == button)
                return button;
        }
        return null;
    }

    private static bool InTheWay(Widget widget) => widget switch
    {
        Button or Slider => true,
        Panel panel => panel.BlocksPresses,
        Image image => image.BlocksPresses,
        _ => false,
    };

    private static bool Takes(Widget widget) => widget is Button { Interactable: true } or Slider { Interactable: true };

    /// <summary>The press on a button's or slider's own decoration goes to that control, if it is under the point too.</summary>
    private static Widget? ControlAround(WidgetLayout layout, Widget decoration, Vector2 point)
    {
        if (decoration is Button or Slider)
            return null;
        for (var above = decoration.Owner.Parent; above is not null; above = above.Parent)
        {
            var control = above.GetComponent<Button>() as Widget ?? above.GetComponent<Slider>();
            if (control is null)
                continue;
            if (!Takes(control))
                return null;
            var widgets = layout.Widgets;
            for (var i = 0; i < widgets.Count; i++)
            {
                if (widgets[i].Widget == control)
                    return widgets[i].Rect.Contains(point) ? control : null;
            }
            return null;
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
