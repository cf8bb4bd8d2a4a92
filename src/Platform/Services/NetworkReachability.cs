namespace Duskrider.Platform.Services;

/// <summary>Reachability set by hand: headless runs and tests flip <see cref="IsReachable"/> directly.</summary>
public sealed class NetworkReachability : INetworkReachability
{
    public NetworkReachability(bool reachable) => IsReachable = reachable;

    public bool IsReachable { get; set; }
}
