namespace Duskrider.Platform.Services;

/// <summary>
/// Events of the simulated network waiting for their time. They are raised only from <see cref="Deliver"/>,
/// earliest first and, at equal times, in the order they were queued.
/// </summary>
internal sealed class AdEventQueue
{
    private readonly PriorityQueue<Action, (double Due, long Order)> pending = new();
    private long nextOrder;

    /// <summary>The real time of the last delivery; requests made between frames are timed from it.</summary>
    public double Now { get; private set; }

    public void At(double due, Action raise) => pending.Enqueue(raise, (due, nextOrder++));

    public void AtNextDelivery(Action raise) => At(Now, raise);

    public void Deliver(double realTime)
    {
        Now = realTime;
        // Anything a handler queues now waits for the next frame, so a handler cannot keep this loop going.
        var cutoff = nextOrder;
        while (pending.TryPeek(out _, out var when) && when.Due <= realTime && when.Order < cutoff)
        {
            // Taken off before raising: a throwing handler loses only its own event.
            pending.Dequeue()();
        }
    }
}
