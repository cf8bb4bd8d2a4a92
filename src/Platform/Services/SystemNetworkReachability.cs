using System.Net.NetworkInformation;

namespace Duskrider.Platform.Services;

/// <summary>
/// Reachability from the operating system: online while any network interface other than loopback is up.
/// The first read asks at once; after that a timer thread asks again every <see cref="RefreshSeconds"/>
/// (asking allocates tens of kilobytes and takes about a millisecond), so a frame that reads it costs nothing.
/// DUSKRIDER_OFFLINE=1 forces offline whatever the machine says.
/// </summary>
public sealed class SystemNetworkReachability : INetworkReachability, IDisposable
{
    public const string OfflineVariable = "DUSKRIDER_OFFLINE";
    public const double RefreshSeconds = 2.0;

    private readonly bool forcedOffline;
    private readonly Func<bool> anyInterfaceUp;
    private Timer? refresher;
    private volatile bool up;
    private bool disposed;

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
            if (refresher is null && !disposed)
            {
                up = anyInterfaceUp();
                var every = TimeSpan.FromSeconds(RefreshSeconds);
                refresher = new Timer(_ => up = anyInterfaceUp(), null, every, every);
            }
            return up;
        }
    }

    /// <summary>Stops asking again; a read after this keeps the last answer.</summary>
    public void Dispose()
    {
        refresher?.Dispose();
        refresher = null;
        disposed = true;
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
