/*
 * Tells whether a Wait ends by frame or scaled seconds.
 */
namespace Duskrider.Platform.Core;

internal enum WaitKind
{
    /// <summary>
    /// Value zero, so default(Wait) means next frame.
    /// </summary>
    NextFrame,
    Seconds,
}
