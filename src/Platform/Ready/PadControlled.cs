using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>
/// A controller that a <see cref="ControlPad"/> drives. Pads feed it in OnUpdate; it acts on
/// <see cref="Command"/> in OnLateUpdate, so the order in which the two were created does not matter.
/// </summary>
public abstract class PadControlled : Component
{
    private ControlCommand fed;
    private long fedFrame = -1;

    /// <summary>This frame's controls; all zero when no active pad fed this controller this frame.</summary>
    protected ControlCommand Command => fedFrame == Time.FrameCount ? fed : default;

    /// <summary>Called by an active pad once a frame.</summary>
    public void Feed(ControlCommand command)
    {
        fed = command;
        fedFrame = Time.FrameCount;
    }
}
