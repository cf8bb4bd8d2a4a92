using Duskrider.Platform.Services;

namespace Duskrider.Desktop;

/// <summary>
/// The one place the desktop's services are made: console log, the SQLite progress file, the simulated
/// ad network, the desktop's web opener, quitting and the settings from the content folder.
/// </summary>
internal sealed class DesktopServices : IDisposable
{
    /// <summary>A fixed seed for the simulated ad network, for repeatable runs; otherwise the clock seeds it.</summary>
    public const string AdSeedVariable = "DUSKRIDER_AD_SEED";

    private readonly SystemNetworkReachability network;

    private DesktopServices(EngineServices engine, SimulatedAdNetwork ads, DesktopAppControl app, SqliteKeyValueStore store, SystemNetworkReachability network)
    {
        this.network = network;
        Engine = engine;
        Ads = ads;
        App = app;
        Store = store;
    }

    public EngineServices Engine { get; }

    public SimulatedAdNetwork Ads { get; }

    public DesktopAppControl App { get; }

    public SqliteKeyValueStore Store { get; }

    /// <summary>Throws <see cref="Platform.Scenes.ContentException"/> when the settings file is broken.</summary>
    public static DesktopServices Create(string contentRoot, ILog log)
    {
        var settings = GameSettings.Load(contentRoot);
        var network = SystemNetworkReachability.FromEnvironment();
        var ads = new SimulatedAdNetwork(new SimulatedAdOptions { Seed = AdSeed(log) }, network);
        var app = new DesktopAppControl();
        var store = SqliteKeyValueStore.Open(StoreLocation.DefaultFile(), log);
        var engine = new EngineServices
        {
            Log = log,
            Store = store,
            Ads = ads,
            Network = network,
            Web = new XdgWebOpener(log),
            App = app,
            Settings = settings,
        };
        return new DesktopServices(engine, ads, app, store, network);
    }

    public void Dispose()
    {
        network.Dispose();
        Store.Dispose();
    }

    private static int AdSeed(ILog log)
    {
        var text = Environment.GetEnvironmentVariable(AdSeedVariable);
        if (string.IsNullOrEmpty(text))
            return Environment.TickCount;
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var seed))
            return seed;
        log.Error($"{AdSeedVariable} is \"{text}\", not a whole number; seeding the ad network from the clock");
        return Environment.TickCount;
    }
}
