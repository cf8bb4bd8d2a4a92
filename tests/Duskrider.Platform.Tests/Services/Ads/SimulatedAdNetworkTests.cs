/*
 * Checks the timing, ordering and rules of SimulatedAdNetwork, mostly through AdRig. A request
 * such as Load or Show is queued, and its events come out of a later DeliverDue whose time has
 * reached the due moment; state such as Showing changes at the call itself. With the Exact options
 * a load is answered 1 second after the last frame, so times can be compared exactly. Tests of
 * random fill, latency and creatives rely on the seed instead. Take empties the log, so each
 * assertion sees just the events since the previous one.
 */
using Duskrider.Platform.Services;

namespace Duskrider.Platform.Tests.Services.Ads;

public class SimulatedAdNetworkTests
{
    /// <summary>
    /// With zero delays an answer is due at once, so an event that still waits for a frame does so
    /// because of queuing and not because of time.
    /// </summary>
    private static readonly SimulatedAdOptions Instant = AdRig.Exact with
    {
        MinLatencySeconds = 0,
        MaxLatencySeconds = 0,
        InitializationDelaySeconds = 0,
    };

    [Fact]
    public void Initialized_comes_after_the_delay_and_loads_asked_for_earlier_wait_for_it()
    {
        var rig = new AdRig();
        // This load comes before start-up and must be held, not lost. The second InitializeSdk
        // call must not lead to a second Initialized event.
        rig.Network.Interstitial.Load("int");
        rig.Network.InitializeSdk();
        rig.Network.InitializeSdk();

        rig.Frame(0.49);
        Assert.Empty(rig.Events);
        rig.Frame(0.5);
        Assert.Equal(["Initialized"], rig.Take());

        // The held load's 1 second starts when start-up is delivered at 0.5, so it is still
        // pending at 1.49 and due at 1.5.
        rig.Frame(1.49);
        Assert.Empty(rig.Events);
        rig.Frame(1.5);
        Assert.Equal(["Interstitial.Loaded(int)"], rig.Take());
    }

    [Fact]
    public void A_load_is_answered_after_the_latency_timed_from_the_last_frame()
    {
        var rig = new AdRig().Initialized();
        // Moves the clock on so that the load is timed from 10 and falls due at 11.
        rig.Frame(10);
        rig.Network.Interstitial.Load("int");
        // A repeated load of a unit that is still pending joins the first one: a single Loaded
        // event follows.
        rig.Network.Interstitial.Load("int");

        rig.Frame(10.99);
        Assert.Empty(rig.Events);
        Assert.False(rig.Network.Interstitial.IsReady("int"));

        rig.Frame(11);
        Assert.Equal([(11.0, "Interstitial.Loaded(int)")], rig.Events);
        Assert.True(rig.Network.Interstitial.IsReady("int"));
    }

    [Fact]
    public void Nothing_is_raised_outside_DeliverDue()
    {
        var rig = new AdRig(Instant);
        var ads = rig.Network;
        ads.InitializeSdk();
        ads.Interstitial.Load("int");
        // Show does not wait for start-up as loads do: it has no advert to show, so its failure is
        // queued and arrives in the first frame.
        ads.Rewarded.Show("rew");
        ads.Banner.Create("ban", AdPosition.TopCenter);
        Assert.Empty(rig.Events);

        rig.Frame(0);
        Assert.Equal(["Initialized", "Rewarded.DisplayFailed(rew, No advert is ready)"], rig.Take());
        // The loads released by start-up were queued during that delivery, so they wait one frame.
        rig.Frame(0);
        Assert.Equal(["Interstitial.Loaded(int)", "Banner.Loaded(ban)"], rig.Take());

        // The three calls take effect in turn without a frame between them, while their events
        // stay queued and then come out together in call order.
        ads.Interstitial.Show("int");
        ads.ClickShowing();
        ads.CloseFullScreen();
        Assert.Empty(rig.Events);
        rig.Frame(0.1);
        Assert.Equal(
            ["Interstitial.Displayed(int)", "Interstitial.RevenuePaid(int)", "Interstitial.Clicked(int)", "Interstitial.Hidden(int)"],
            rig.Take());
    }

    [Fact]
    public void The_same_seed_gives_the_same_outcomes_at_the_same_times_in_the_order_they_fall_due()
    {
        var options = new SimulatedAdOptions { Seed = 7 };
        var fine = Batch(new AdRig(options), frames: true);
        var again = Batch(new AdRig(options), frames: true);
        var oneFrame = Batch(new AdRig(options), frames: false);
        var otherSeed = Batch(new AdRig(options with { Seed = 8 }), frames: true);

        Assert.Equal(fine, again);
        // Just the names are compared, because the single-frame run stamps every event with time
        // 3. Equal order shows that one late delivery still sorts the answers by due time.
        Assert.Equal(fine.Select(e => e.What), oneFrame.Select(e => e.What));
        Assert.NotEqual(fine.Select(e => e.What), otherSeed.Select(e => e.What));
        Assert.Contains(fine, e => e.What.Contains("Loaded("));
        Assert.Contains(fine, e => e.What.Contains("No fill"));
        var start = options.InitializationDelaySeconds;
        // An answer waits for the next frame after it falls due, so up to one step of 0.05 is
        // allowed on top of the longest latency.
        Assert.All(fine, e => Assert.InRange(e.Time, start + options.MinLatencySeconds, start + options.MaxLatencySeconds + 0.05));
    }

    private static List<(double Time, string What)> Batch(AdRig rig, bool frames)
    {
        rig.Initialized();
        // Different unit names keep the loads from joining, giving 40 separate draws.
        for (var i = 0; i < 40; i++)
            rig.Network.Interstitial.Load($"u{i}");
        if (frames)
            rig.RunUntil(3);
        else
            rig.Frame(3);
        // Every load must be answered by time 3, so the start-up delay plus the longest latency
        // has to stay below that.
        Assert.Equal(40, rig.Events.Count);
        return rig.Events;
    }

    [Theory]
    [InlineData(0.0, "Interstitial.LoadFailed(u, No fill)")]
    [InlineData(1.0, "Interstitial.Loaded(u)")]
    public void Fill_rate_zero_never_fills_and_one_always_does(double fillRate, string expected)
    {
        var rig = new AdRig(new SimulatedAdOptions { Seed = 3, FillRate = fillRate }).Initialized();
        for (var i = 0; i < 30; i++)
        {
            rig.Network.Interstitial.Load("u");
            // The 2.5 seconds must outlast the longest default latency, or the answer would be
            // missing from this round and turn up in the next.
            rig.RunUntil(rig.Now + 2.5);
            Assert.Equal([expected], rig.Take());
        }
    }

    [Fact]
    public void Every_load_fails_while_offline_judged_when_the_answer_falls_due()
    {
        var rig = new AdRig().Initialized();
        // Reach is the object the network holds, so changing it here takes effect without
        // rebuilding anything.
        rig.Reach.IsReachable = false;
        rig.Network.Interstitial.Load("int");
        rig.Network.Rewarded.Load("rew");
        rig.Network.Banner.Create("ban", AdPosition.TopCenter);
        rig.RunUntil(2);
        Assert.Equal(
            ["Interstitial.LoadFailed(int, No network)", "Rewarded.LoadFailed(rew, No network)", "Banner.LoadFailed(ban, No network)"],
            rig.Take());

        rig.Reach.IsReachable = true;
        rig.Network.Interstitial.Load("int");
        // Online when asked but offline when the answer is due: the load fails.
        rig.Reach.IsReachable = false;
        rig.RunUntil(4);
        Assert.Equal(["Interstitial.LoadFailed(int, No network)"], rig.Take());

        rig.Network.Interstitial.Load("int");
        // The reverse case: offline when asked, online again before the answer is due, so the load
        // succeeds.
        rig.Reach.IsReachable = true;
        rig.RunUntil(6);
        Assert.Equal(["Interstitial.Loaded(int)"], rig.Take());
    }

    [Theory]
    [InlineData(AdFormatKind.Interstitial)]
    [InlineData(AdFormatKind.AppOpen)]
    public void A_ready_advert_shows_until_closed_then_is_hidden(AdFormatKind kind)
    {
        var rig = new AdRig().Initialized();
        var format = rig.FullScreen(kind);
        format.Load("u");
        rig.RunUntil(2);
        rig.Take();

        format.Show("u", "menu");
        // Showing uses up the loaded advert, so the unit needs another load before it can be shown
        // again.
        Assert.False(format.IsReady("u"));
        // Creative is copied from the actual value, so the comparison covers the other parts:
        // kind, unit, 0 seconds shown and no reward.
        Assert.Equal(new ShowingFullScreenAd(kind, "u", 0, false, rig.Network.Showing!.Value.Creative), rig.Network.Showing);
        rig.Frame(3);
        Assert.Equal([$"{kind}.Displayed(u)", $"{kind}.RevenuePaid(u)"], rig.Take());
        // Shown at 2 and now at 3, which gives 1 second; the count moves with frames.
        Assert.Equal(1, rig.Network.Showing?.SecondsShown);

        Assert.True(rig.Network.CloseFullScreen());
        Assert.Null(rig.Network.Showing);
        // The first close returns true and clears Showing at once; a second finds nothing to close
        // and returns false, and no second Hidden event follows.
        Assert.False(rig.Network.CloseFullScreen());
        rig.Frame(3.1);
        Assert.Equal([$"{kind}.Hidden(u)"], rig.Take());
    }

    [Theory]
    [InlineData(5.0, true)]
    [InlineData(4.5, false)]
    [InlineData(0.0, false)]
    public void A_rewarded_advert_grants_its_reward_only_when_closed_after_the_watch_length(double watched, bool rewarded)
    {
        var rig = new AdRig().Initialized();
        rig.Network.Rewarded.Load("rew");
        rig.Frame(2);
        rig.Network.Rewarded.Show("rew");
        rig.Frame(2 + watched);
        // The flag is already set while the advert is open: at 5 seconds it is true, at 4.5 it is
        // not.
        Assert.Equal(rewarded, rig.Network.Showing?.RewardEarned);
        rig.Take();

        rig.Network.CloseFullScreen();
        // The reward depends on the time watched at closing, not at delivery. An advert closed
        // after 4.5 seconds earns nothing even though this frame comes at 20.
        rig.Frame(20);
        // The reward comes before Hidden, so a handler of Hidden can already know whether one was
        // granted.
        string[] expected = rewarded ? ["Rewarded.ReceivedReward(rew, reward 1)", "Rewarded.Hidden(rew)"] : ["Rewarded.Hidden(rew)"];
        Assert.Equal(expected, rig.Take());
    }

    [Fact]
    public void Show_without_a_ready_advert_or_over_another_fails_to_display_and_shows_nothing_new()
    {
        var rig = new AdRig().Initialized();
        rig.Network.Interstitial.Show("int");
        rig.Frame(1);
        Assert.Equal(["Interstitial.DisplayFailed(int, No advert is ready)"], rig.Take());
        Assert.Null(rig.Network.Showing);

        rig.Network.Interstitial.Load("int");
        rig.Network.AppOpen.Load("app");
        rig.Frame(2);
        rig.Take();
        rig.Network.AppOpen.Show("app");
        // The app-open advert is on screen, so this is refused although the interstitial is
        // loaded.
        rig.Network.Interstitial.Show("int");
        rig.Frame(3);
        Assert.Equal(
            ["AppOpen.Displayed(app)", "AppOpen.RevenuePaid(app)", "Interstitial.DisplayFailed(int, Another full-screen advert is showing)"],
            rig.Take());
        Assert.Equal(AdFormatKind.AppOpen, rig.Network.Showing?.Kind);
        // A refused show does not use up the loaded advert, so it can be shown later without
        // another load.
        Assert.True(rig.Network.Interstitial.IsReady("int"));
    }

    [Fact]
    public void Events_without_subscribers_are_dropped_silently()
    {
        // Built without AdRig, whose constructor would subscribe to the events.
        var ads = new SimulatedAdNetwork(Instant, new NetworkReachability(true));
        ads.InitializeSdk();
        ads.Rewarded.Load("rew");
        ads.Banner.Create("ban", AdPosition.TopCenter);
        ads.Banner.Show("ban");
        ads.DeliverDue(0);
        // The first delivery completes start-up and releases the held loads; this second one at
        // the same time answers them.
        ads.DeliverDue(0);
        ads.Rewarded.Show("rew");
        ads.DeliverDue(10);
        ads.ClickShowing();
        ads.CloseFullScreen();
        // The loaded advert has been used, so this exercises the display failure path without a
        // handler.
        ads.Rewarded.Show("rew");
        ads.DeliverDue(10);
        Assert.Null(ads.Showing);
    }

    [Fact]
    public void An_empty_ad_unit_id_is_refused_naming_the_call()
    {
        var ads = new SimulatedAdNetwork(new SimulatedAdOptions(), new NetworkReachability(true));
        // Bad ids fail at the call itself with an exception that names format and method, not
        // later through a LoadFailed event. Null is refused like an empty id.
        var error = Assert.Throws<ArgumentException>(() => ads.Interstitial.Load(""));
        Assert.Contains("Interstitial.Load", error.Message);
        Assert.Contains("MRec.Show", Assert.Throws<ArgumentException>(() => ads.MRec.Show(null!)).Message);
    }

    /// <summary>
    /// NaN is included because it fails every ordinary comparison, and infinity because it passes a
    /// plain lower bound. A maximum latency of 0.2 is refused in relation to the default minimum;
    /// Instant shows that a maximum of 0 is accepted when the minimum is 0 too.
    /// </summary>
    [Theory]
    [InlineData(nameof(SimulatedAdOptions.FillRate), 1.5)]
    [InlineData(nameof(SimulatedAdOptions.FillRate), double.NaN)]
    [InlineData(nameof(SimulatedAdOptions.MinLatencySeconds), -0.1)]
    [InlineData(nameof(SimulatedAdOptions.MaxLatencySeconds), 0.2)]
    [InlineData(nameof(SimulatedAdOptions.RewardedWatchSeconds), double.PositiveInfinity)]
    public void Bad_options_are_refused_naming_the_field(string field, double value)
    {
        var options = field switch
        {
            nameof(SimulatedAdOptions.FillRate) => new SimulatedAdOptions { FillRate = value },
            nameof(SimulatedAdOptions.MinLatencySeconds) => new SimulatedAdOptions { MinLatencySeconds = value },
            nameof(SimulatedAdOptions.MaxLatencySeconds) => new SimulatedAdOptions { MaxLatencySeconds = value },
            _ => new SimulatedAdOptions { RewardedWatchSeconds = value },
        };
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new SimulatedAdNetwork(options, new NetworkReachability(true)));
        // ParamName carries the name of the option, not of the constructor's parameter.
        Assert.Equal(field, error.ParamName);
        Assert.Contains($"SimulatedAdOptions.{field}", error.Message);
    }

    [Fact]
    public void Successive_fills_rotate_through_creatives_and_a_seed_repeats_them()
    {
        static List<int> Creatives(int seed)
        {
            var rig = new AdRig(AdRig.Exact with { Seed = seed }).Initialized();
            var seen = new List<int>();
            for (var i = 0; i < 8; i++)
            {
                rig.Network.Interstitial.Load("int");
                rig.RunUntil(rig.Now + 2);
                rig.Network.Interstitial.Show("int");
                // Must be read before closing, which sets Showing to null.
                seen.Add(rig.Network.Showing!.Value.Creative);
                rig.Network.CloseFullScreen();
                rig.RunUntil(rig.Now + 0.1);
            }
            return seen;
        }

        var first = Creatives(7);
        Assert.Equal(first, Creatives(7));
        // Values are compared modulo 4, so 1 and 5 count as the same creative. Eight fills must
        // give at least two different remainders.
        Assert.True(first.Select(c => c % 4).Distinct().Count() > 1, $"every fill drew the same creative: {string.Join(", ", first)}");
        // The remainder of a negative number is negative in C#, so a value below zero could not be
        // used with % to pick from a list.
        Assert.All(first, c => Assert.True(c >= 0));
    }
}
