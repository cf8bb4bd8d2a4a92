using Duskrider.Platform.Services;

namespace Duskrider.Platform.Tests.Services;

public sealed class SystemNetworkReachabilityTests
{
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Online_while_an_interface_is_up_unless_forced_offline(bool forcedOffline, bool interfaceUp, bool reachable)
    {
        var asked = 0;
        using var network = new SystemNetworkReachability(forcedOffline, () => { asked++; return interfaceUp; });
        Assert.Equal(reachable, network.IsReachable);
        Assert.Equal(reachable, network.IsReachable);
        // Asked once for a burst of reads, and never when the variable has already decided.
        Assert.Equal(forcedOffline ? 0 : 1, asked);
    }
}
