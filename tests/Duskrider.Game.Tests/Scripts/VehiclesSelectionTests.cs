/*
 * Drives the shipped selection scene through its buttons and checks the three screens behind its
 * tabs: paging, unlocking, balance, adverts, links and the ways out. Apart from the start-up test,
 * each test begins with Open, which runs a frame, presses the tab and clears the ad calls and log
 * lines, so the assertions see what the test itself caused. Tab numbers 0, 1 and 2 index Tabs,
 * Views, Displays and Markers alike, so these arrays must keep one order. Bikes and cars share the
 * SelectedBike choice and the Unlockedbike keys, and several expected values rest on that.
 */
using Duskrider.Platform.Core;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;
using static Duskrider.Game.Tests.ads.AdServiceFixture;
using static Duskrider.Game.Tests.Scripts.SelectionFixture;

namespace Duskrider.Game.Tests.Scripts;

public sealed class VehiclesSelectionTests
{
    public static readonly TheoryData<int> EachScreen = new(0, 1, 2);

    private static readonly string[] Markers = ["/Canvas/Tabs/Bikes/Marker", "/Canvas/Tabs/Riders/Marker", "/Canvas/Tabs/Cars/Marker"];

    /// <summary>
    /// The invariant culture keeps expected log lines and labels the same whatever the machine's
    /// regional settings.
    /// </summary>
    private static string Dec(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads each object's own flag, whatever its parents' state; Showing in the fixture reads
    /// ActiveInHierarchy instead.
    /// </summary>
    private static bool[] Active(HeadlessHost host, string[] paths) => [.. paths.Select(p => host.Find(p).ActiveSelf)];

    /// <summary>
    /// Takes root objects not marked removed, so an overlay that has gone no longer counts even if
    /// it is still listed.
    /// </summary>
    private static int Overlays(HeadlessHost host) =>
        host.World.Objects.Count(o => o.Parent is null && !o.IsRemoved && o.Name == "InterstitialOverlay");

    /// <summary>
    /// Lays the widget out at the reference size, takes the centre of its rectangle and hit-tests
    /// that point. The result is the button a press there would reach, which can be a panel's
    /// blocker instead of the widget at the path. Layout and hit test must use the same size, or
    /// the point would mean two different places.
    /// </summary>
    private static Button? ButtonUnder(HeadlessHost host, string path)
    {
        var size = WidgetLayout.ReferenceSize;
        var centre = WidgetLayout.RectOf(host.Get<Widget>(path), size).Center;
        return WidgetHitTest.TopmostButtonAt(host.World, centre, size);
    }

    [Fact]
    public void The_scene_starts_every_screen_on_item_0_and_shows_the_bikes_first()
    {
        // Both choices are seeded with something other than 0, so the zeros read below prove that
        // starting the scene rewrites them.
        var store = new MemoryKeyValueStore();
        store.SetInt("SelectedBike", 6);
        store.SetInt("SelectedPlayer", 2);
        using var host = GameHost.In(Scene, store);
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
        using var host = Open();
        host.Press(Tabs[tab]);
        bool[] alone = [.. Enumerable.Range(0, 3).Select(i => i == tab)];
        Assert.Equal(alone, Active(host, Views));
        Assert.Equal(alone, Active(host, Displays));
        Assert.Equal(alone, Active(host, Markers));

        // Leaves for another tab first, so the digit key has real work to do. Keys count from 1:
        // for tab 2 the press goes to (2 + 1) % 3 = 0, and key 3 brings tab 2 back.
        host.Press(Tabs[(tab + 1) % 3]);
        Assert.NotNull(WidgetInput.PostHotkey(host.World, (tab + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        host.Step();
        Assert.Equal(alone, Active(host, Views));
    }

    [Fact]
    public void The_loading_and_not_enough_coins_panels_keep_presses_from_the_buttons_beneath()
    {
        using var host = Open();
        // Bike 3 is locked and the balance of a fresh store is 0, so the coins button brings up
        // the not-enough-coins panel.
        host.PageForward(BikeView, 3);
        host.Press(BikeView + "/Buy/WithCoins");
        Assert.Same(host.Get<Button>(NotCoin + "/Box/Close"), ButtonUnder(host, NotCoin + "/Box/Close"));
        // A press where Back or a tab lies must land on the panel's blocker, and Escape must pick
        // the panel's Close.
        Assert.Same(host.Get<Button>(NotCoin + "/Blocker"), ButtonUnder(host, BikeView + "/Back"));
        Assert.Same(host.Get<Button>(NotCoin + "/Blocker"), ButtonUnder(host, Tabs[2]));
        Assert.Same(host.Get<Button>(NotCoin + "/Box/Close"), WidgetHitTest.ButtonWithHotkey(host.World, "Escape"));

        host.Press(NotCoin + "/Box/Close");
        // Play is offered on an open item, so the test returns to bike 0, which needs no unlock.
        // Pressing it brings up the loading panel, which has a blocker of its own.
        host.PageBack(BikeView, 3);
        host.Press(BikeView + "/Play");
        Assert.Same(host.Get<Button>(Loading + "/Blocker"), ButtonUnder(host, Tabs[2]));
        Assert.Same(host.Get<Button>(Loading + "/Blocker"), ButtonUnder(host, BikeView + "/Play"));
    }

    /// <summary>
    /// Tab, key of the stored choice, and the index at which Next hides.
    /// </summary>
    public static readonly TheoryData<int, string, int> Paging = new()
    {
        { 0, "SelectedBike", 7 },
        { 1, "SelectedPlayer", 2 },
        { 2, "SelectedBike", 3 },
    };

    [Theory]
    [MemberData(nameof(Paging))]
    public void Each_page_turn_moves_the_stored_choice_by_one_logs_it_and_the_arrows_hide_at_either_end(int tab, string choice, int last)
    {
        using var host = Open(tab: tab);
        var view = Views[tab];
        var (screen, items) = host.ScreenOn(tab);
        Assert.Same(screen, tab switch { 0 => BikeSelection.instance, 1 => PlayerSelect.instance, _ => (Component)CarSelect.instance });
        Assert.False(host.Showing(view + "/Previous"));
        for (var k = 1; k <= last; k++)
        {
            host.Press(view + "/Next");
            Assert.Equal(k, host.Store.GetInt(choice));
            // One press must log exactly one line; the log is cleared after it so the next round
            // compares against a fresh list.
            Assert.Equal([Dec(k)], host.Log.Infos);
            host.Log.Clear();
            // The active model must have the index of the shown item: for rider 2 of three the
            // flags are [false, false, true].
            Assert.Equal(Enumerable.Range(0, items.Length).Select(i => i == k), host.ActiveDisplays(Displays[tab]));
            Assert.Equal(Dec(items[k].price), host.Text(view + "/Buy/Price"));
        }
        Assert.False(host.Showing(view + "/Next"));
        Assert.True(host.Showing(view + "/Previous"));

        // The stored value moves from whatever is stored, here as the other vehicle screen might have left it.
        host.Store.SetInt(choice, 20);
        // From here the stored value and the shown index differ: one press takes the store from 20
        // to 19 and the screen from last to last - 1.
        host.Press(view + "/Previous");
        Assert.Equal(19, host.Store.GetInt(choice));
        Assert.Equal(["19"], host.Log.Infos);
        host.PageBack(view, last - 1);
        Assert.Equal(0, host.ShownIndex(tab));
        // One press above and last - 1 in the loop make last steps down in all. For bikes that is
        // 20 - 7 = 13 in the store while item 0 is shown.
        Assert.Equal(20 - last, host.Store.GetInt(choice));
        Assert.False(host.Showing(view + "/Previous"));
        Assert.True(host.Showing(view + "/Next"));
    }

    /// <summary>
    /// The flags are the locked states after the scene is loaded again: item 0 and the bought item
    /// are open, the others locked.
    /// </summary>
    public static readonly TheoryData<int, int, string, bool[]> BoughtAtItsPrice = new()
    {
        { 0, 5, "Unlockedbike5", [false, true, true, true, true, false, true, true] },
        { 1, 1, "Unlockedplayer1", [false, false, true] },
    };

    [Theory]
    [MemberData(nameof(BoughtAtItsPrice))]
    public void Buying_with_exactly_the_price_leaves_0_logs_both_balances_and_only_that_item_is_open_next_visit(
        int tab, int item, string key, bool[] lockedNextVisit)
    {
        using var host = Open(tab: tab);
        var view = Views[tab];
        // The item's own price is the lowest balance that must still buy it; the test for one coin
        // short covers the value just below.
        var price = host.ScreenOn(tab).Items[item].price;
        host.SetBalance(price);
        host.PageForward(view, item);
        // Paging logs each new choice as an info line, which would break the check below that the
        // purchase logs none.
        host.Log.Clear();

        host.Press(view + "/Buy/WithCoins");
        Assert.Equal(0, host.Balance());
        // The balances before and after the purchase are expected as error lines, in that order.
        Assert.Equal([Dec(price), "0"], host.Log.Errors);
        Assert.Empty(host.Log.Infos);
        Assert.Equal(1, host.Store.GetInt(key));
        Assert.False(host.ScreenOn(tab).Items[item].Locked);
        Assert.False(host.Showing(NotCoin));
        // The unlock can be read at once, but the change from the Buy group to the Play button
        // needs another frame.
        host.Step();
        Assert.True(host.Showing(view + "/Play"));
        Assert.False(host.Showing(view + "/Buy"));

        // The reload creates new screens, so an open item must now come from its stored key. The
        // items are fetched again because the earlier ones belong to the old screens.
        Revisit(host);
        Assert.Equal(lockedNextVisit, host.ScreenOn(tab).Items.Select(i => i.Locked));
        Assert.Equal(0, host.ShownIndex(tab));
    }

    /// <summary>
    /// Covers every purchase of one pass through a screen, so in these cases no refusal can come
    /// from a lack of coins.
    /// </summary>
    private const int Rich = 1_000_000;

    /// <summary>
    /// Tab, route, online, balance, items opened, items that bring up the panel. The range belongs
    /// to the route: for bikes it is 2 to 7 with coins, 1 to 4 online and 1 to 2 free. Being
    /// offline changes the outcome of the Online route alone.
    /// </summary>
    public static readonly TheoryData<int, string, bool, int, int[], int[]> Routes = new()
    {
        { 0, Coins, true, Rich, [2, 3, 4, 5, 6, 7], [] },
        { 0, Coins, false, Rich, [2, 3, 4, 5, 6, 7], [] },
        { 0, Coins, true, 0, [], [2, 3, 4, 5, 6, 7] },
        { 0, Online, true, Rich, [1, 2, 3, 4], [] },
        { 0, Online, false, Rich, [], [] },
        { 0, Free, true, Rich, [1, 2], [] },
        { 0, Free, false, Rich, [1, 2], [] },
        { 1, Coins, true, Rich, [1, 2], [] },
        { 1, Coins, false, Rich, [1, 2], [] },
        { 1, Coins, true, 0, [], [1, 2] },
        { 1, Online, true, Rich, [1, 2], [] },
        { 1, Online, false, Rich, [], [] },
        { 1, Free, true, Rich, [1, 2], [] },
        { 1, Free, false, Rich, [1, 2], [] },
        { 2, Free, true, Rich, [1, 2], [] },
        { 2, Free, false, Rich, [1, 2], [] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Each_unlock_route_opens_only_its_own_items_and_only_online_where_it_says_so(
        int tab, string route, bool online, int coins, int[] expected, int[] panelled)
    {
        using var host = Open(online: online, tab: tab);
        host.SetBalance(coins);
        var (screen, items) = host.ScreenOn(tab);

        // Item 0 is already open, so TryEach calls the route's method on it directly; this also
        // covers a call made while the button is hidden.
        var tried = host.TryEach(Views[tab], screen, items, route);
        Assert.Equal(expected, tried.Opened);
        // Short of coins, only the route's own items say so: the panel never comes up outside its range.
        Assert.Equal(panelled, tried.Panelled);
        // The car screen writes the keys of the bikes with its own numbers.
        Assert.Equal(tab == 1 ? OnesAt(expected, 3) : OnesAt(expected, 8), host.Keys(tab == 1 ? "Unlockedplayer" : "Unlockedbike", tab == 1 ? 3 : 8));
        var spent = route == Coins ? expected.Sum(k => items[k].price) : 0;
        Assert.Equal(coins - spent, host.Balance());
        // Each purchase logs two error lines, the balance before and after, so six bikes give 12.
        // The other routes must log no errors and leave the balance alone.
        Assert.Equal(route == Coins ? expected.Length * 2 : 0, host.Log.Errors.Count());
        // The free route makes no ad call either, although its method is named UnlockBikeAD.
        Assert.Empty(host.RecordingAds.Calls);
    }

    [Theory]
    [InlineData(0, 3, "Unlockedbike3")]
    [InlineData(1, 2, "Unlockedplayer2")]
    public void One_coin_short_shows_the_panel_changes_nothing_and_its_own_button_closes_it(int tab, int item, string key)
    {
        using var host = Open(tab: tab);
        var (_, items) = host.ScreenOn(tab);
        var price = items[item].price;
        host.SetBalance(price - 1);
        host.PageForward(Views[tab], item);
        host.Log.Clear();

        host.Press(Views[tab] + "/Buy/WithCoins");
        Assert.True(host.Showing(NotCoin));
        Assert.Equal(price - 1, host.Balance());
        Assert.True(items[item].Locked);
        // Asks for the key itself, since reading a default of 0 would not show whether the refused
        // purchase wrote something.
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
        using var host = Open(tab: tab);
        host.PageForward(Views[tab], 2);
        // Fetched before the press, because Back changes the active scene and a lookup by path
        // afterwards could miss the models.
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
        using var host = Open(tab: tab);
        var view = Views[tab];
        host.Press(view + "/FreeCoins");
        Assert.Equal(500, host.Balance());
        // No advert is ready yet, so the press asks for readiness and shows nothing, but the 500
        // coins still arrive.
        Assert.Equal([$"Rewarded.IsReady({Rewarded})"], host.RecordingAds.Calls);

        host.RecordingAds.Rewarded.Ready = true;
        host.Press(view + "/FreeCoins");
        Assert.Equal(1000, host.Balance());
        // The calls are not cleared between presses: the first entry is from the first press, the
        // other two from the second.
        Assert.Equal([$"Rewarded.IsReady({Rewarded})", $"Rewarded.IsReady({Rewarded})", $"Rewarded.Show({Rewarded})"], host.RecordingAds.Calls);
        Assert.Equal("1000", host.Text(view + "/Coins/Value"));
        Assert.Equal("1000", host.Text(view + "/Buy/Balance"));

        // The advert's own reward grants nothing more.
        host.RecordingAds.Rewarded.FireReceivedReward(Rewarded);
        // Gives a late grant a frame to reach the balance before it is read again.
        host.Step();
        Assert.Equal(1000, host.Balance());
    }

    [Theory]
    [MemberData(nameof(EachScreen))]
    public void Offline_the_coins_button_does_nothing(int tab)
    {
        using var host = Open(online: false, tab: tab);
        host.Press(Views[tab] + "/FreeCoins");
        Assert.Equal(0, host.Balance());
        // A press offline must not even write a balance of 0.
        Assert.False(host.Store.HasKey("TotalEarning"));
        Assert.Empty(host.RecordingAds.Calls);
    }

    [Theory]
    [MemberData(nameof(EachScreen))]
    public void The_advert_button_copies_the_overlay_which_asks_for_an_interstitial_and_no_scene_changes(int tab)
    {
        using var host = Open(tab: tab);
        host.Press(Views[tab] + "/AdBreak");
        Assert.Equal(1, Overlays(host));
        // Long enough for the overlay to make its request and remove itself. No interstitial is
        // ready, so the request ends at the readiness question.
        host.Run(2.3f);
        Assert.Equal([$"Interstitial.IsReady({Interstitial})"], host.RecordingAds.Calls);
        Assert.Equal(0, Overlays(host));
        Assert.Equal(Scene, host.ActiveScene);
    }

    [Theory]
    [MemberData(nameof(EachScreen))]
    public void The_links_open_the_sibling_app_the_privacy_page_and_the_makers_page_and_both_quits_quit(int tab)
    {
        using var host = Open(tab: tab);
        // Hosts and the document id are read from the settings, so the expected links follow the
        // configuration; their order is that of the presses.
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

        // QuitRequested is already true on the first host, so the second button needs a fresh one
        // to show its own effect.
        using var again = Open(tab: tab);
        again.Press(view + "/Quit");
        Assert.True(again.App.QuitRequested);
    }

    [Fact]
    public void The_shown_model_turns_with_game_time_and_holds_still_while_time_stands()
    {
        using var host = Open();
        var model = host.Find("/Showroom/Bikes/Bike0/Model").Transform;
        var before = model.Rotation;
        host.Run(1f);
        var turned = model.Rotation;
        // For unit quaternions the absolute dot product is the cosine of half the angle between
        // them, and q and -q count as the same rotation. Below 0.999 means a turn of more than
        // about 5 degrees.
        Assert.True(MathF.Abs(System.Numerics.Quaternion.Dot(before, turned)) < 0.999f, "the model did not turn");
        // Frames still run at a time scale of 0, but game time does not advance, so the rotation
        // must stay exactly equal.
        host.World.Time.TimeScale = 0f;
        host.Run(1f);
        Assert.Equal(turned, model.Rotation);
    }
}
