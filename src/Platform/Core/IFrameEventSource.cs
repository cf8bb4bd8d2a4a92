namespace Duskrider.Platform.Core;

/// <summary>
/// A source of outside events (an ad network, say) that the world asks, in the frame's event step,
/// to raise whatever has become due. Raising happens on the main thread, so handlers need no locks.
/// </summary>
public interface IFrameEventSource
{
    /// <param name="realTime">Unscaled seconds since the world was made; keeps running while the game is paused.</param>
    void DeliverDue(double realTime);
}
