/*
 * Answers the simulated ad network's connectivity check when a load falls due.
 */
namespace Duskrider.Platform.Services;

public interface INetworkReachability
{
    bool IsReachable { get; }
}
