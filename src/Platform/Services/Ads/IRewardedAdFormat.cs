namespace Duskrider.Platform.Services;

public interface IRewardedAdFormat : IFullScreenAdFormat
{
    /// <summary>Raised before <see cref="IFullScreenAdFormat.Hidden"/> when the advert was watched long enough.</summary>
    event Action<string, AdReward, AdInfo>? ReceivedReward;
}
