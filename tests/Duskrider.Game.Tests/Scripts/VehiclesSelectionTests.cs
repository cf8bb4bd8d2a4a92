using Duskrider.Platform.Hosting;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;
using static Duskrider.Game.Tests.ads.AdServiceFixture;
using static Duskrider.Game.Tests.Scripts.SelectionFixture;

namespace Duskrider.Game.Tests.Scripts;

public sealed class VehiclesSelectionTests
{
    public static readonly TheoryData<int> EachScreen = new(0, 1, 2);

    private static readonly string[] Markers = ["/Canvas/Tabs/Bikes/Marker", "/Canvas/Tabs/Riders/Marker", "/Canvas/Tabs/Cars/Marker"];

    private static bool[] Active(HeadlessHost host, string[] paths) => [.. paths.Select(p => host.Find(p).ActiveSelf)];

    private static int Overlays(HeadlessHost host) =>
        host.World.Objects.Count(o => o.Parent is null && !o.IsRemoved && o.Name == "InterstitialOverlay");

    private static Button? ButtonUnder(HeadlessHost host, string path)
    {
        var size = WidgetLayout.ReferenceSize;
        var centre = WidgetLayout.RectOf(host.Get<Widget>(path), size).Center;
        return WidgetHitTest.TopmostButtonAt(host.World, centre, size);
    }

    [Fact]
    public void The_scene_starts_every_screen_on_item_0_and_shows_the_bikes_first()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("SelectedBike", 6);
        store.SetInt("SelectedPlayer", 2);
        var host = GameHost.In(Scene, store);
        host.Run(1f);

        Assert.Equal(0, store.GetInt("SelectedBike"));
        Assert.Equal(0, store.GetInt("SelectedPlayer"));
        Assert.Equal([true, false, false], Active(host, Views));
        Assert.Equal([true, false, false], Active(host, Displays));
        Assert.Equal([true, false, false], Active(host, Markers));
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(EachScreen))]
    public void A_tab_shows_its_own_screen_and_models_alone_and_its_digit_key_does_the_same(int tab)
    {
        var host = Open();
        host.Press(Tabs[tab]);
        bool[] alone = [.. Enumerable.Range(0, 3).Select(i => i == tab)];
        Assert.Equal(alone, Active(host, Views));
        Assert.Equal(alone, Active(host, Displays));
        Assert.Equal(alone, Active(host, Markers));

        host.Press(Tabs[(tab + 1) % 3]);
        Assert.NotNull(WidgetInput.PostHotkey(host.World, (tab + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        host.Step();
        Assert.Equal(alone, Active(host, Views));
    }

    [Fact]
    public void The_loading_and_not_enough_coins_panels_keep_presses_from_the_buttons_beneath()
    {
        var host = Open();
        host.PageForward(BikeView, 3);
        host.Press(BikeView + "/Buy/WithCoins");
        Assert.Same(host.Get<Button>(NotCoin + "/Box/Close"), ButtonUnder(host, NotCoin + "/Box/Close"));
        Assert.Same(host.Get<Button>(NotCoin + "/Blocker"), ButtonUnder(host, BikeView + "/Back"));
        Assert.Same(host.Get<Button>(NotCoin + "/Blocker"), ButtonUnder(host, Tabs[2]));
        Assert.Same(host.Get<Button>(NotCoin + "/Box/Close"), WidgetHitTest.ButtonWithHotkey(host.World, "Escape"));

        host.Press(NotCoin + "/Box/Close");
        host.PageBack(BikeView, 3);
        host.Press(BikeView + "/Play");
        Assert.Same(host.Get<Button>(Loading + "/Blocker"), ButtonUnder(host, Tabs[2]));
        Assert.Same(host.Get<Button>(Loading + "/Blocker"), ButtonUnder(host, BikeView + "/Play"));
    }

    public static readonly TheoryData<int, string, bool, int[]> Routes = new()
    {
        { 0, Coins, true, [2, 3, 4, 5, 6, 7] },
        { 0, Coins, false, [2, 3, 4, 5, 6, 7] },
        { 0, Online, true, [1, 2, 3, 4] },
        { 0, Online, false, [] },
        { 0, Free, true, [1, 2] },
        { 0, Free, false, [1, 2] },
        { 1, Coins, true, [1, 2] },
        { 1, Coins, false, [1, 2] },
        { 1, Online, true, [1, 2] },
        { 1, Online, false, [] },
        { 1, Free, true, [1, 2] },
        { 1, Free, false, [1, 2] },
        { 2, Free, true, [1, 2] },
        { 2, Free, false, [1, 2] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Each_unlock_route_opens_only_its_own_items_and_only_online_where_it_says_so(int tab, string route, bool online, int[] expected)
    {
        var host = Open(online: online, tab: tab);
        host.SetBalance(1_000_000);
        var (screen, items) = host.ScreenOn(tab);

        Assert.Equal(expected, host.OpenedBy(Views[tab], screen, items, route));
        // The car screen writes the keys of the bikes with its own numbers.
        Assert.Equal(tab == 1 ? OnesAt(expected, 3) : OnesAt(expected, 8), host.Keys(tab == 1 ? "Unlockedplayer" : "Unlockedbike", tab == 1 ? 3 : 8));
        var spent = route == Coins ? expected.Sum(k => items[k].price) : 0;
        Assert.Equal(1_000_000 - spent, host.Balance());
        Assert.Equal(route == Coins ? expected.Length * 2 : 0, host.Log.Errors.Count());
        Assert.Empty(host.RecordingAds.Calls);
    }

    [Theory]
    [InlineData(0, 3, "Unlockedbike3")]
    [InlineData(1, 2, "Unlockedplayer2")]
    public void One_coin_short_shows_the_panel_changes_nothing_and_its_own_button_closes_it(int tab, int item, string key)
    {
        var host = Open(tab: tab);
        var (_, items) = host.ScreenOn(tab);
        var price = items[item].price;
        host.SetBalance(price - 1);
        host.PageForward(Views[tab], item);
        host.Log.Clear();

        host.Press(Views[tab] + "/Buy/WithCoins");
        Assert.True(host.Showing(NotCoin));
        Assert.Equal(price - 1, host.Balance());
        Assert.True(items[item].Locked);
        Assert.False(host.Store.HasKey(key));
        Assert.Empty(host.Log.Lines);

        host.Press(NotCoin + "/Box/Close");
        Assert.False(host.Showing(NotCoin));
        Assert.True(host.Showing(Views[tab] + "/Buy"));
        Assert.True(items[item].Locked);
    }

    public static readonly TheoryData<int, string, string> BackTargets = new()
    {
        { 0, "SelectedBike", "Mode Selection" },
        { 1, "SelectedPlayer", "Mainmenu" },
        { 2, "SelectedBike", "Mainmenu" },
    };

    [Theory]
    [MemberData(nameof(BackTargets))]
    public void Back_hides_the_models_and_leaves_at_once_keeping_the_last_page_turn(int tab, string choice, string scene)
    {
        var host = Open(tab: tab);
        host.PageForward(Views[tab], 2);
        var models = host.Find(Displays[tab]);
        host.Press(Views[tab] + "/Back");
        Assert.False(models.ActiveSelf);
        Assert.Equal(scene, host.ActiveScene);
        Assert.Equal(2, host.Store.GetInt(choice));
    }

    [Theory]
    [MemberData(nameof(EachScreen))]
    public void The_coins_button_adds_500_on_every_online_press_whether_or_not_an_advert_is_ready(int tab)
    {
        var host = Open(tab: tab);
        var view = Views[tab];
        host.Press(view + "/FreeCoins");
        Assert.Equal(500, host.Balance());
        Assert.Equal([$"Rewarded.IsReady({Rewarded})"], host.RecordingAds.Calls);

        host.RecordingAds.Rewarded.Ready = true;
        host.Press(view + "/FreeCoins");
        Assert.Equal(1000, host.Balance());
        Assert.Equal([$"Rewarded.IsReady({Rewarded})", $"Rewarded.IsReady({Rewarded})", $"Rewarded.Show({Rewarded})"], host.RecordingAds.Calls);
        Assert.Equal("1000", host.Text(view + "/Coins/Value"));
        Assert.Equal("1000", host.Text(view + "/Buy/Balance"));

        // The advert's own reward grants nothing more.
        host.RecordingAds.Rewarded.FireReceivedReward(Rewarded);
        host.Step();
        Assert.Equal(1000, host.Balance());
    }

    [Theory]
    [MemberData(nameof(EachScreen))]
    public void Offline_the_coins_button_does_nothing(int tab)
    {
        var host = Open(online: false, tab: tab);
        host.Press(Views[tab] + "/FreeCoins");
        Assert.Equal(0, host.Balance());
        Assert.False(host.Store.HasKey("TotalEarning"));
        Assert.Empty(host.RecordingAds.Calls);
    }

    [Theory]
    [MemberData(nameof(EachScreen))]
    public void The_advert_button_copies_the_overlay_which_asks_for_an_interstitial_and_no_scene_changes(int tab)
    {
        var host = Open(tab: tab);
        host.Press(Views[tab] + "/AdBreak");
        Assert.Equal(1, Overlays(host));
        host.Run(2.3f);
        Assert.Equal([$"Interstitial.IsReady({Interstitial})"], host.RecordingAds.Calls);
        Assert.Equal(0, Overlays(host));
        Assert.Equal(Scene, host.ActiveScene);
    }

    [Theory]
    [MemberData(nameof(EachScreen))]
    public void The_links_open_the_sibling_app_the_privacy_page_and_the_makers_page_and_both_quits_quit(int tab)
    {
        var host = Open(tab: tab);
        var settings = host.World.Services.Settings;
        var view = Views[tab];
        host.Press(view + "/RateUs");
        host.Press(view + "/Privacy");
        host.Press(view + "/More");
        Assert.Equal(
            [
                $"https://{settings.Get("storeHost")}/store/apps/details?id=com.marquen.car.gearwhistle.car.racing.game",
                $"https://{settings.Get("privacyHost")}/live/{settings.Get("privacyDocumentId")}",
                $"https://{settings.Get("storeHost")}/store/apps/developer?id=Orrinvale",
            ],
            host.Web.Opened.Select(u => u.AbsoluteUri));
        Assert.False(host.App.QuitRequested);
        host.Press(view + "/Exit");
        Assert.True(host.App.QuitRequested);
        Assert.Equal(Scene, host.ActiveScene);

        var again = Open(tab: tab);
        again.Press(view + "/Quit");
        Assert.True(again.App.QuitRequested);
    }

    [Fact]
    public void The_shown_model_turns_with_game_time_and_holds_still_while_time_stands()
    {
        var host = Open();
        var model = host.Find("/Showroom/Bikes/Bike0/Model").Transform;
        var before = model.Rotation;
        host.Run(1f);
        var turned = model.Rotation;
        Assert.True(MathF.Abs(System.Numerics.Quaternion.Dot(before, turned)) < 0.999f, "the model did not turn");
        host.World.Time.TimeScale = 0f;
        host.Run(1f);
        Assert.Equal(turned, model.Rotation);
    }
}
