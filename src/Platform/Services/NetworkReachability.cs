namespace Duskrider.Platform.Services;

/// <summary>
/// Reachability as the game sees it. The desktop has no cheap reliable probe, so the machine is taken
/// as online unless DUSKRIDER_OFFLINE=1 is set; tests flip <see cref="IsReachable"/> directly.
/// </summary>
public sealed class NetworkReachability : INetworkReachability
{
    public NetworkReachability(bool reachable) => IsReachable = reachable;

    public bool IsReachable { get; set; }

    public static NetworkReachability FromEnvironment() =>
        new(Environment.GetEnvironmentVariable("DUSKRIDER_OFFLINE") != "1");
}
