/*
 * Adds a reward to the simulated full-screen flow: the network calls Close with its verdict on the
 * watch time, and this class queues ReceivedReward ahead of the inherited Hidden event.
 */
namespace Duskrider.Platform.Services;

/// <summary>Rewarded adverts: closing one after the watch length grants the reward before it is hidden.</summary>
internal sealed class SimulatedRewardedFormat(SimulatedAdNetwork network)
    : SimulatedFullScreenFormat(AdFormatKind.Rewarded, network), IRewardedAdFormat
{
    public event Action<string, AdReward, AdInfo>? ReceivedReward;

    public override int HandlerCount(string eventName) =>
        eventName == nameof(ReceivedReward) ? Count(ReceivedReward) : base.HandlerCount(eventName);

    internal override void Close(string adUnitId, AdInfo info, bool watchedFully)
    {
        // With the default 5 seconds, closing at 4 raises only Hidden.
        if (watchedFully)
        {
            var reward = Network.Options.Reward;
            Queue.AtNextDelivery(() => ReceivedReward?.Invoke(adUnitId, reward, info));
        }
        base.Close(adUnitId, info, watchedFully);
    }
}
