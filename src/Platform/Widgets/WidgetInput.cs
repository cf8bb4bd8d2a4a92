using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Widgets;

/// <summary>
/// What the host calls on pointer and key input. Presses and slider changes are queued with
/// <see cref="World.Post"/> and land in the next frame's event step, where they are checked again.
/// </summary>
public static class WidgetInput
{
    public static void PostPress(World world, Button button) => world.Post(button.Press);

    /// <summary>Queues a press of the button under the pointer, if any, and returns it.</summary>
    public static Button? PostPointerPress(World world, Vector2 screenPoint, Vector2 windowSize)
    {
        var button = WidgetHitTest.TopmostButtonAt(world, screenPoint, windowSize);
        if (button is not null)
            PostPress(world, button);
        return button;
    }

    /// <summary>Queues a press of the button with this hotkey, if one is on screen, and returns it.</summary>
    public static Button? PostHotkey(World world, string key) => Post(world, WidgetHitTest.ButtonWithHotkey(world, key));

    /// <summary>As above, judged on the layout the host's pointer presses use this frame.</summary>
    public static Button? PostHotkey(World world, WidgetLayout shown, string key) => Post(world, WidgetHitTest.ButtonWithHotkey(shown, key));

    private static Button? Post(World world, Button? button)
    {
        if (button is not null)
            PostPress(world, button);
        return button;
    }

    /// <summary>Queues a player's change of a slider; dropped if by then it is hidden or not interactable.</summary>
    public static void PostValue(World world, Slider slider, float value) => world.Post(() =>
    {
        if (slider.IsShown && slider.Interactable)
            slider.Value = value;
    });

    /// <summary>Queues the value under the pointer while the player drags a slider (the pointer may leave it).</summary>
    public static void PostDrag(World world, Slider slider, Vector2 screenPoint, Vector2 windowSize) =>
        PostValue(world, slider, ValueAt(slider, WidgetLayout.RectOf(slider, windowSize), screenPoint));

    /// <summary>The value a point stands for along a slider's rect, left is the minimum.</summary>
    public static float ValueAt(Slider slider, WidgetRect rect, Vector2 screenPoint)
    {
        var t = rect.Size.X > 0f ? Math.Clamp((screenPoint.X - rect.Min.X) / rect.Size.X, 0f, 1f) : 0f;
        return slider.MinValue + t * (slider.MaxValue - slider.MinValue);
    }
}
