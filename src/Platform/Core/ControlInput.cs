using System.Numerics;

namespace Duskrider.Platform.Core;

/// <summary>
/// What the player is asking for right now: a move axis, a turn axis and named actions. The desktop host
/// writes it before each frame from the keyboard; tests write it directly. Control pads read it.
/// </summary>
public sealed class ControlInput
{
    public const string Fire = "Fire";

    /// <summary>A vehicle's brake, held down.</summary>
    public const string Brake = "Brake";

    private readonly Dictionary<string, bool> held = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> presses = new(StringComparer.Ordinal);

    /// <summary>x: right (+) or left, y: forward (+) or back; each axis within -1..1.</summary>
    public Vector2 Move
    {
        get;
        set => field = Vector2.Clamp(Finite(value), -Vector2.One, Vector2.One);
    }

    /// <summary>Turning right (+) or left, -1..1 (a mouse or a second stick).</summary>
    public float Turn
    {
        get;
        set => field = Math.Clamp(float.IsFinite(value) ? value : 0f, -1f, 1f);
    }

    /// <summary>Sets whether an action's key is down; going down counts as a press.</summary>
    public void SetHeld(string action, bool down)
    {
        held.TryGetValue(action, out var was);
        if (down && !was)
            Press(action);
        held[action] = down;
    }

    /// <summary>Counts one press without holding the action (a tap that came and went between frames).</summary>
    public void Press(string action)
    {
        presses.TryGetValue(action, out var count);
        presses[action] = count + 1;
    }

    public bool IsHeld(string action) => held.TryGetValue(action, out var down) && down;

    /// <summary>
    /// Presses since the world began. Each reader keeps the count it last saw, so a press is never lost
    /// between frames and two readers both see it.
    /// </summary>
    public int PressCount(string action) => presses.TryGetValue(action, out var count) ? count : 0;

    /// <summary>Lets go of everything, as when the window loses focus.</summary>
    public void Release()
    {
        Move = Vector2.Zero;
        Turn = 0f;
        held.Clear();
    }

    private static Vector2 Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) ? v : Vector2.Zero;
}
