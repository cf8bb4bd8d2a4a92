/*
 * Drives the bike page of the selection scene through a headless host and checks what the player
 * sees, what reaches the key-value store and what is logged. Most tests take a started scene from
 * Open, turn pages with PageForward and then press buttons. Presses posted to the world wait for
 * the next Step, so two posts before one Step land in the same frame. The first test builds its
 * own host because its keys must be in the store before the scene starts.
 */
using System.Globalization;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;
using static Duskrider.Game.Tests.scene.Screens;
using static Duskrider.Game.Tests.Scripts.SelectionFixture;

namespace Duskrider.Game.Tests.Scripts;

public sealed class BikeSelectionTests
{
    private static string Dec(int value) => value.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void A_fresh_screen_stores_bike_0_hides_only_the_banner_and_shows_price_balance_and_the_next_arrow()
    {
        var store = new MemoryKeyValueStore();
        // The seeded 5 differs from the expected 0, so the assertion on this key holds only if the
        // screen's start overwrites it.
        store.SetInt("SelectedBike", 5);
        store.SetInt("TotalEarning", 1234);
        using var host = GameHost.In(Scene, store);
        // Drops the advert calls recorded while the scene was being created, leaving only those of
        // the first frame to compare.
        host.RecordingAds.ClearCalls();
        host.Step();

        var screen = host.Get<BikeSelection>(BikeScreen);
        Assert.Same(screen, BikeSelection.instance);
        Assert.Equal(0, store.GetInt("SelectedBike"));
        // The character and car screens start in the same frame and touch no advert.
        Assert.Equal([BannerHide], host.RecordingAds.Calls);
        Assert.False(host.Showing(BikeView + "/Previous"));
        Assert.True(host.Showing(BikeView + "/Next"));
        Assert.True(host.Showing(BikeView + "/Play"));
        Assert.False(host.Showing(BikeView + "/Buy"));
        Assert.Equal(Dec(screen.playerattributes[0].price), host.Text(BikeView + "/Buy/Price"));
        Assert.Equal("1234", host.Text(BikeView + "/Coins/Value"));
        Assert.Equal("1234", host.Text(BikeView + "/Buy/Balance"));
        Assert.Equal([true, false, false, false, false, false, false, false], host.ActiveDisplays("/Showroom/Bikes"));
    }

    [Fact]
    public void Two_next_presses_landing_in_one_frame_at_bike_6_stop_at_bike_7()
    {
        using var host = Open();
        host.PageForward(BikeView, 6);
        // Paging leaves its own lines in the log, so it is emptied to let the single "7" below
        // stand for the two presses alone.
        host.Log.Clear();
        var next = host.Get<Button>(BikeView + "/Next");
        // Both presses are queued while Next is still showing. The first moves bike 6 to 7, the
        // last index; the second must neither move past it nor log again.
        host.World.Post(next.Press);
        host.World.Post(next.Press);
        host.Step();
        Assert.Equal(7, host.Get<BikeSelection>(BikeScreen).currentplayer);
        Assert.Equal(7, host.Store.GetInt("SelectedBike"));
        Assert.Equal(["7"], host.Log.Infos);
        Assert.False(host.Showing(BikeView + "/Next"));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Two_buy_presses_landing_in_one_frame_charge_once()
    {
        using var host = Open();
        var price = host.Get<BikeSelection>(BikeScreen).playerattributes[2].price;
        // Twice the price could pay for both presses, so exactly one price left over proves a
        // single charge. With only one price in hand, a shortage of coins could hide a second
        // charge.
        host.SetBalance(price * 2);
        host.PageForward(BikeView, 2);
        var buy = host.Get<Button>(BikeView + "/Buy/WithCoins");
        host.World.Post(buy.Press);
        host.World.Post(buy.Press);
        host.Step();
        Assert.Equal(price, host.Balance());
        Assert.Equal(2, host.Log.Errors.Count());
    }

    [Fact]
    public void A_key_set_elsewhere_clears_the_lock_that_frame_and_swaps_buy_for_play_the_frame_after()
    {
        using var host = Open();
        host.PageForward(BikeView, 1);
        // Writes the key straight to the store, without a purchase. The first Step clears the lock
        // while Buy is still showing, and the second changes the buttons.
        host.Store.SetInt("Unlockedbike1", 1);
        host.Step();
        Assert.False(host.Get<BikeSelection>(BikeScreen).playerattributes[1].Locked);
        Assert.True(host.Showing(BikeView + "/Buy"));
        host.Step();
        Assert.True(host.Showing(BikeView + "/Play"));
        Assert.False(host.Showing(BikeView + "/Buy"));
    }

    [Fact]
    public void A_second_bike_screen_leaves_the_published_one_in_place_until_that_one_is_gone()
    {
        using var host = Open();
        var first = host.Get<BikeSelection>(BikeScreen);
        var copy = host.World.Copy(host.Find(BikeScreen), System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        Assert.NotSame(first, copy.GetComponent<BikeSelection>());
        Assert.Same(first, BikeSelection.instance);

        // Reopening the scene removes the first screen, so the new one can publish itself; the
        // screen is looked up again because the old reference is stale.
        Revisit(host);
        Assert.Same(host.Get<BikeSelection>(BikeScreen), BikeSelection.instance);
    }

    [Fact]
    public void Play_raises_the_loading_panel_and_opens_the_level_choice_5_s_later_with_the_bikes_still_shown()
    {
        using var host = Open();
        host.PageToOpened(BikeView, 1);
        host.Press(BikeView + "/Play");
        Assert.True(host.Showing(Loading));
        // The bikes stay active behind the loading panel, unlike the cars and riders, whose parent
        // object is switched off by their Play.
        Assert.True(host.Find("/Showroom/Bikes").ActiveSelf);
        Assert.Equal(1, host.Store.GetInt("SelectedBike"));
        AssertAbout(5, host.SecondsUntil(() => host.ActiveScene == "Level selection", "the level choice"));
        Assert.Empty(host.Log.Errors);
    }
}
