using Duskrider.Platform.Core;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game.Tests.Scripts;

/// <summary>The shipped selection scene, opened and driven the way a player would drive it.</summary>
internal static class SelectionFixture
{
    public const string Scene = "VehiclesSelection";
    public const string BikeScreen = "/Screens/Bikes";
    public const string CharacterScreen = "/Screens/Characters";
    public const string CarScreen = "/Screens/Cars";
    public const string BikeView = "/Canvas/BikeScreen";
    public const string CharacterView = "/Canvas/CharacterScreen";
    public const string CarView = "/Canvas/CarScreen";
    public const string NotCoin = "/Canvas/NotCoin";
    public const string Loading = "/Canvas/LoadingPanel";
    public const string RiderSpot = "/Showroom/RiderSpot";
    public const string Coins = "UnlockWithCoins";
    public const string Online = "UnLockPlayer";
    public const string Free = "UnlockBikeAD";

    public static readonly string[] Tabs = ["/Canvas/Tabs/Bikes", "/Canvas/Tabs/Riders", "/Canvas/Tabs/Cars"];
    public static readonly string[] Views = [BikeView, CharacterView, CarView];
    public static readonly string[] Displays = ["/Showroom/Bikes", "/Showroom/Characters", "/Showroom/Cars"];

    /// <summary>The scene after its first frame, on the given tab, with the ad calls and log lines so far forgotten.</summary>
    public static HeadlessHost Open(IKeyValueStore? store = null, bool online = true, int tab = 0)
    {
        var host = GameHost.In(Scene, store, online);
        host.Step();
        if (tab != 0)
            host.Press(Tabs[tab]);
        host.RecordingAds.ClearCalls();
        host.Log.Clear();
        return host;
    }

    /// <summary>The screen behind a tab with its item list.</summary>
    public static (Component Screen, SelectionItem[] Items) ScreenOn(this HeadlessHost host, int tab) => tab switch
    {
        0 => host.Get<BikeSelection>(BikeScreen) is var bikes ? (bikes, bikes.playerattributes) : default,
        1 => host.Get<PlayerSelect>(CharacterScreen) is var riders ? (riders, riders.playerattributes) : default,
        _ => host.Get<CarSelect>(CarScreen) is var cars ? (cars, cars.playerattributes) : default,
    };

    /// <summary>The index of the item the screen behind a tab shows.</summary>
    public static int ShownIndex(this HeadlessHost host, int tab) => tab switch
    {
        0 => host.Get<BikeSelection>(BikeScreen).currentplayer,
        1 => host.Get<PlayerSelect>(CharacterScreen).currentplayer,
        _ => host.Get<CarSelect>(CarScreen).currentplayer,
    };

    /// <summary>Leaves and comes back: every screen created afresh, started and one frame run.</summary>
    public static void Revisit(HeadlessHost host)
    {
        host.World.Scenes.Load(Scene);
        host.Step(2);
    }

    public static int Balance(this HeadlessHost host) => host.Store.GetInt("TotalEarning", 0);

    public static void SetBalance(this HeadlessHost host, int coins) => host.Store.SetInt("TotalEarning", coins);

    public static bool Showing(this HeadlessHost host, string path) => host.Find(path).ActiveInHierarchy;

    public static string Text(this HeadlessHost host, string path) => host.Get<TextLabel>(path).Text;

    public static void PageForward(this HeadlessHost host, string view, int pages)
    {
        for (var i = 0; i < pages; i++)
            host.Press(view + "/Next");
    }

    /// <summary>Pages to item k and opens it with the free unlock, its play button shown from the next frame.</summary>
    public static void PageToOpened(this HeadlessHost host, string view, int k)
    {
        host.PageForward(view, k);
        host.Press(view + "/Buy/Free");
        host.Step();
    }

    public static void PageBack(this HeadlessHost host, string view, int pages)
    {
        for (var i = 0; i < pages; i++)
            host.Press(view + "/Previous");
    }

    /// <summary>Which of the displays under a showroom holder are active, in order.</summary>
    public static bool[] ActiveDisplays(this HeadlessHost host, string holder) =>
        [.. host.Find(holder).Transform.Children.Select(c => c.Owner.ActiveSelf)];

    /// <summary>
    /// Goes through every item of a screen from item 0 up and tries one unlock route on each: its button
    /// while the item is locked, else a straight call (the buttons are hidden then). Returns the items it opened
    /// and those at which the not-enough-coins panel came up (closed again with its own button).
    /// </summary>
    public static (int[] Opened, int[] Panelled) TryEach(this HeadlessHost host, string view, Component screen, SelectionItem[] items, string route)
    {
        var opened = new List<int>();
        var panelled = new List<int>();
        for (var k = 0; k < items.Length; k++)
        {
            if (k > 0)
                host.Press(view + "/Next");
            var wasLocked = items[k].Locked;
            if (wasLocked)
            {
                host.Press(view + "/Buy/" + ButtonOf(route));
            }
            else
            {
                screen.GetType().GetMethod(route)!.Invoke(screen, null);
                host.Step();
            }
            if (wasLocked && !items[k].Locked)
                opened.Add(k);
            if (host.Find(NotCoin).ActiveSelf)
            {
                panelled.Add(k);
                host.Press(NotCoin + "/Box/Close");
            }
        }
        return ([.. opened], [.. panelled]);
    }

    public static int[] Keys(this HeadlessHost host, string prefix, int count) =>
        [.. Enumerable.Range(1, count).Select(k => host.Store.GetInt(prefix + k, 0))];

    public static int[] OnesAt(int[] items, int count) => [.. Enumerable.Range(1, count).Select(k => items.Contains(k) ? 1 : 0)];

    private static string ButtonOf(string route) => route switch
    {
        Coins => "WithCoins",
        Online => "Online",
        Free => "Free",
        _ => throw new ArgumentException($"No unlock button calls {route}.", nameof(route)),
    };
}
