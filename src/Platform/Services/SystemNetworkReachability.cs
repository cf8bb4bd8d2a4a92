using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Duskrider.Platform.Services;

/// <summary>
/// Reachability from the operating system: online while any network interface other than loopback is up.
/// The answer is asked for again at most every <see cref="RefreshSeconds"/>, so a frame that reads it costs
/// nothing; DUSKRIDER_OFFLINE=1 forces offline whatever the machine says.
/// </summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public const string OfflineVariable = "DUSKRIDER_OFFLINE";
    public const double RefreshSeconds = 2.0;

    private readonly bool forcedOffline;
    private readonly Func<bool> anyInterfaceUp;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double checkedAt = double.NegativeInfinity;
    private bool up;

    public SystemNetworkReachability(bool forcedOffline, Func<bool>? anyInterfaceUp = null)
    {
        this.forcedOffline = forcedOffline;
        this.anyInterfaceUp = anyInterfaceUp ?? AnyInterfaceUp;
    }

    public bool IsReachable
    {
        get
        {
            if (forcedOffline)
                return false;
            var now = clock.Elapsed.TotalSeconds;
            if (now - checkedAt >= RefreshSeconds)
            {
                checkedAt = now;
                up = anyInterfaceUp();
            }
            return up;
        }
    }

    public static SystemNetworkReachability FromEnvironment() =>
        new(Environment.GetEnvironmentVariable(OfflineVariable) == "1");

    private static bool AnyInterfaceUp()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException)
        {
            // The system would not say: better to offer the online features than to hide them.
            return true;
        }
    }
}
