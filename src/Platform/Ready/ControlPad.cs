using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>
/// An on-screen control set (on foot, bike, car). While its object is active it feeds the keyboard's
/// <see cref="ControlInput"/> and its own buttons to <see cref="Target"/>; switched off, it feeds nothing
/// and the controller stands still.
/// </summary>
public sealed class ControlPad : Component
{
    private bool fireTapped;
    private long tapFrame;
    private int firePressesSeen;
    private long lastFrame = -1;

    /// <summary>The controller this pad drives.</summary>
    public PadControlled? Target { get; set; }

    /// <summary>Whether the keyboard (the world's input) counts, besides the pad's own buttons.</summary>
    public bool UseKeyboard { get; set; } = true;

    /// <summary>For the pad's fire button: one shot on the next frame. Ignored while the pad is off.</summary>
    public void PressFire()
    {
        if (!IsActiveAndEnabled)
            return;
        fireTapped = true;
        tapFrame = Time.FrameCount;
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        var presses = input.PressCount(ControlInput.Fire);
        // Keys pressed while the pad was off belong to whatever had the controls then.
        var resumed = lastFrame != Time.FrameCount - 1;
        var freshPress = !resumed && presses != firePressesSeen;
        firePressesSeen = presses;
        lastFrame = Time.FrameCount;

        var fire = fireTapped && (!resumed || tapFrame == Time.FrameCount);
        fireTapped = false;
        var command = UseKeyboard
            ? new ControlCommand(input.Move, input.Turn, fire || freshPress || input.IsHeld(ControlInput.Fire), input.IsHeld(ControlInput.Brake))
            : new ControlCommand(default, 0f, fire);
        Target?.Feed(command);
    }
}
