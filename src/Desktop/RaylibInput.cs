using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;
using Raylib_cs;

namespace Duskrider.Desktop;

/// <summary>
/// Turns the mouse and keyboard into the engine's input, once per frame before the world steps: presses
/// on the topmost button, slider drags, hotkeys and the movement axes. While a full-screen advert is up,
/// only its close control (or Escape) does anything; banners swallow the presses that land on them.
/// </summary>
internal sealed class RaylibInput
{
    private Slider? dragging;
    private Vector2 lastDragPoint;

    public void Poll(World world, WidgetLayout shown, SimulatedAdNetwork ads, Vector2 windowSize, KeyTaps keys)
    {
        var pointer = Raylib.GetMousePosition();
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (ads.Showing is not null)
        {
            dragging = null;
            world.Input.Release();
            if ((pressed && AdLayout.CloseRect(windowSize).Contains(pointer)) || keys.Pressed(KeyboardKey.Escape))
                ads.CloseFullScreen();
            return;
        }
        PollAxes(world.Input);
        if (pressed)
            Press(world, shown, ads, pointer, windowSize);
        else
            Drag(world, pointer, windowSize);
        var hotkeys = HotkeyNames.All;
        for (var i = 0; i < hotkeys.Count; i++)
        {
            if (keys.Pressed(hotkeys[i].Key))
                WidgetInput.PostHotkey(world, shown, hotkeys[i].Name);
        }
    }

    /// <summary>Focus went elsewhere: nothing stays held.</summary>
    public void Release(World world)
    {
        dragging = null;
        world.Input.Release();
    }

    /// <summary>WASD or the arrows as the move axis (+x right, +y forward); Space as the brake.</summary>
    private static void PollAxes(ControlInput input)
    {
        var x = Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left);
        var y = Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down);
        input.Move = new Vector2(x, y);
        input.SetHeld(ControlInput.Brake, Raylib.IsKeyDown(KeyboardKey.Space));
    }

    private static float Axis(KeyboardKey key, KeyboardKey alternative) =>
        Raylib.IsKeyDown(key) || Raylib.IsKeyDown(alternative) ? 1f : 0f;

    private void Press(World world, WidgetLayout shown, SimulatedAdNetwork ads, Vector2 pointer, Vector2 windowSize)
    {
        dragging = null;
        if (AdLayout.AnyDrawnOver(ads, windowSize, pointer))
            return;
        switch (WidgetHitTest.PressedAt(shown, pointer))
        {
            case Button button:
                WidgetInput.PostPress(world, button);
                break;
            case Slider slider:
                dragging = slider;
                lastDragPoint = pointer;
                WidgetInput.PostDrag(world, slider, pointer, windowSize);
                break;
        }
    }

    private void Drag(World world, Vector2 pointer, Vector2 windowSize)
    {
        if (dragging is null)
            return;
        if (!Raylib.IsMouseButtonDown(MouseButton.Left) || !dragging.IsShown)
        {
            dragging = null;
            return;
        }
        if (pointer == lastDragPoint)
            return;
        lastDragPoint = pointer;
        WidgetInput.PostDrag(world, dragging, pointer, windowSize);
    }
}
