/*
 * Adds the reward event to the recorded full-screen behaviour; a reward is raised only by
 * FireReceivedReward, independently of Show and FireHidden, so the test picks their order.
 */
using Duskrider.Platform.Services;

namespace Duskrider.TestSupport;

public sealed class RecordingRewardedFormat : RecordingFullScreenFormat, IRewardedAdFormat
{
    internal RecordingRewardedFormat(List<string> calls)
        : base(AdFormatKind.Rewarded, calls)
    {
    }

    public event Action<string, AdReward, AdInfo>? ReceivedReward;

    /// <summary>
    /// Other names go to the base, which does not know this event.
    /// </summary>
    public override int HandlerCount(string eventName) =>
        eventName == nameof(ReceivedReward) ? Count(ReceivedReward) : base.HandlerCount(eventName);

    public void FireReceivedReward(string adUnitId, AdReward? reward = null, AdInfo? info = null) =>
        ReceivedReward?.Invoke(adUnitId, reward ?? new AdReward("reward", 1), info ?? RecordedInfo(adUnitId));
}
