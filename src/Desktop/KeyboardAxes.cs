using System.Numerics;
using Raylib_cs;

namespace Duskrider.Desktop;

/// <summary>
/// The movement keys as axes, read once per frame before the world steps: WASD or the arrows, each axis
/// -1 to 1, +x right and +y forward. The control pads read these to drive the character, bike or car.
/// </summary>
public static class KeyboardAxes
{
    /// <summary>x: left (-1) to right (+1); y: back (-1) to forward (+1).</summary>
    public static Vector2 Move { get; private set; }

    /// <summary>Space: hand brake on a vehicle, jump on foot.</summary>
    public static bool Brake { get; private set; }

    internal static void Poll()
    {
        var x = Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left);
        var y = Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down);
        Move = new Vector2(x, y);
        Brake = Raylib.IsKeyDown(KeyboardKey.Space);
    }

    /// <summary>Everything released: the window lost focus, or an advert covers the game.</summary>
    internal static void Release()
    {
        Move = Vector2.Zero;
        Brake = false;
    }

    private static float Axis(KeyboardKey key, KeyboardKey alternative) =>
        Raylib.IsKeyDown(key) || Raylib.IsKeyDown(alternative) ? 1f : 0f;
}
