/*
 * Runs AdManager against a recording ad SDK, fires the SDK's events by hand and compares the calls
 * that follow, in order. Most tests use AdServiceFixture, which by default hands over an
 * initialised service with an empty call list; the two start-up tests launch the host themselves,
 * because they check the calls made before that point. SecondsUntil measures the wait for a load
 * in game time, which is how the back-off is checked.
 */
using static Duskrider.Game.Tests.ads.AdServiceFixture;

namespace Duskrider.Game.Tests.ads;

public sealed class AdManagerTests
{
    /// <summary>
    /// One frame at 60 per second, allowed on top of each expected wait because a retry can start
    /// no earlier than the first frame after its delay.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void Start_up_passes_the_ids_initialises_and_then_sets_up_each_format_in_order()
    {
        using var host = GameHost.Launch();
        host.Step();
        var sdk = host.RecordingAds;
        // Start-up ends with InitializeSdk; no format is set up until the SDK reports that it is
        // ready, which is fired below.
        Assert.Equal(["SetSdkKey(simulated-network)", "SetUserId()", "InitializeSdk"], sdk.Calls);

        sdk.ClearCalls();
        sdk.FireInitialized();
        Assert.Equal(
            [$"Interstitial.Load({Interstitial})", $"Banner.Create({Banner}, TopCenter)", $"Rewarded.Load({Rewarded})", $"MRec.Create({MRec}, CenterLeft)"],
            sdk.Calls);
        // Adds up the handlers over the six events, so one subscription missing or one made twice
        // changes the total.
        Assert.Equal(6, new[] { "Loaded", "LoadFailed", "Displayed", "Clicked", "Hidden", "DisplayFailed" }.Sum(sdk.Interstitial.HandlerCount));
        Assert.Equal(8, new[] { "Loaded", "LoadFailed", "Displayed", "Clicked", "RevenuePaid", "Hidden", "DisplayFailed", "ReceivedReward" }.Sum(sdk.Rewarded.HandlerCount));
        Assert.Equal(1, sdk.AppOpen.HandlerCount("Hidden"));
        Assert.Equal(AdManager.Instance, host.Find("/AdService").GetComponent<AdManager>());
        Assert.True(host.Find("/AdService").IsKeptAlive);
    }

    public static readonly TheoryData<string> FullScreenFormats = new("Interstitial", "Rewarded");

    [Theory]
    [MemberData(nameof(FullScreenFormats))]
    public void Failed_loads_back_off_doubling_to_a_cap_and_a_success_resets_it(string name)
    {
        using var ads = new AdServiceFixture();
        var (format, unit) = name == "Rewarded" ? (ads.Sdk.Rewarded, Rewarded) : (ads.Sdk.Interstitial, Interstitial);
        var load = $"{name}.Load({unit})";
        var waits = new List<double>();
        // The next failure is fired once the previous retry has been seen, so the row of failures
        // grows by one each round.
        for (var i = 0; i < 7; i++)
        {
            format.FireLoadFailed(unit);
            waits.Add(ads.SecondsUntil(load));
        }
        // The wait is 2 to the power of the failures in a row, with the power capped at 6: the
        // first gives 2, the sixth 64, and the seventh stays at 64.
        double[] expected = [2, 4, 8, 16, 32, 64, 64];
        for (var i = 0; i < expected.Length; i++)
            Assert.InRange(waits[i], expected[i] - 1e-6, expected[i] + Frame + 1e-6);

        // A successful load clears the count, so the next failure waits 2 seconds again, not 64.
        format.FireLoaded(unit);
        format.FireLoadFailed(unit);
        Assert.InRange(ads.SecondsUntil(load), 2 - 1e-6, 2 + Frame + 1e-6);
    }

    [Fact]
    public void Rewarded_failures_do_not_lengthen_the_interstitial_back_off()
    {
        using var ads = new AdServiceFixture();
        // Three rewarded failures use up the waits of 2, 4 and 8 seconds. The first interstitial
        // failure must still wait 2, and the fourth rewarded one 16, which shows that each format
        // keeps its own count.
        for (var i = 0; i < 3; i++)
        {
            ads.Sdk.Rewarded.FireLoadFailed(Rewarded);
            ads.SecondsUntil($"Rewarded.Load({Rewarded})");
        }
        ads.Sdk.Interstitial.FireLoadFailed(Interstitial);
        Assert.InRange(ads.SecondsUntil($"Interstitial.Load({Interstitial})"), 2 - 1e-6, 2 + Frame + 1e-6);
        ads.Sdk.Rewarded.FireLoadFailed(Rewarded);
        Assert.InRange(ads.SecondsUntil($"Rewarded.Load({Rewarded})"), 16 - 1e-6, 16 + Frame + 1e-6);
    }

    [Fact]
    public void The_back_off_stands_still_while_the_game_is_paused()
    {
        using var ads = new AdServiceFixture();
        ads.Sdk.Interstitial.FireLoadFailed(Interstitial);
        // The 10 seconds run here exceed the 2-second wait, yet no load may come. The full 2
        // seconds must still remain once time moves again.
        ads.Host.World.Time.TimeScale = 0f;
        ads.Host.Run(10f);
        Assert.Equal(0, ads.LoadsOf($"Interstitial.Load({Interstitial})"));
        ads.Host.World.Time.TimeScale = 1f;
        Assert.InRange(ads.SecondsUntil($"Interstitial.Load({Interstitial})"), 2 - 1e-6, 2 + Frame + 1e-6);
    }

    [Fact]
    public void A_show_with_nothing_ready_only_asks_for_readiness()
    {
        using var ads = new AdServiceFixture();
        AdManager.Instance.ShowIntertitialAd();
        AdManager.Instance.ShowRewardedAd();
        ads.Host.Run(5f);
        // Even 5 seconds later there is one readiness question for each format: a show that finds
        // nothing ready neither loads nor tries again.
        Assert.Equal([$"Interstitial.IsReady({Interstitial})", $"Rewarded.IsReady({Rewarded})"], ads.Sdk.Calls);

        ads.Sdk.Interstitial.Ready = true;
        AdManager.Instance.ShowIntertitialAd();
        Assert.Equal($"Interstitial.Show({Interstitial})", ads.Sdk.Calls[^1]);
    }

    [Fact]
    public void Hidden_or_failed_displays_load_again_at_once()
    {
        using var ads = new AdServiceFixture();
        ads.Sdk.Interstitial.FireHidden(Interstitial);
        ads.Sdk.Interstitial.FireDisplayFailed(Interstitial);
        ads.Sdk.Rewarded.FireDisplayFailed(Rewarded);
        // No frame runs between the events and this check, so the loads come straight from the
        // handlers, without the back-off of a failed load.
        Assert.Equal([$"Interstitial.Load({Interstitial})", $"Interstitial.Load({Interstitial})", $"Rewarded.Load({Rewarded})"], ads.Sdk.Calls);
    }

    [Fact]
    public void A_reward_then_a_close_logs_closed_and_the_next_close_without_reward_logs_skipped()
    {
        using var ads = new AdServiceFixture();
        ads.Sdk.Rewarded.FireReceivedReward(Rewarded);
        ads.Sdk.Rewarded.FireHidden(Rewarded);
        ads.Sdk.Rewarded.FireHidden(Rewarded);
        // A reward is remembered up to the next close, which uses it up: the first close logs
        // closed, the second skipped.
        Assert.Equal(["Used Gets a Reward", "Ad has been Closed", "Ad has been Skipped"], ads.Host.Log.Infos);
        Assert.Equal(2, ads.LoadsOf($"Rewarded.Load({Rewarded})"));
        Assert.Empty(ads.Host.Log.Errors);
    }

    [Fact]
    public void The_first_rewarded_advert_closed_without_a_reward_logs_skipped()
    {
        using var ads = new AdServiceFixture();
        ads.Sdk.Rewarded.FireHidden(Rewarded);
        Assert.Equal(["Ad has been Skipped"], ads.Host.Log.Infos);
        Assert.Equal([$"Rewarded.Load({Rewarded})"], ads.Sdk.Calls);
    }

    [Fact]
    public void Resume_loads_an_app_open_advert_then_shows_it_next_time_and_dismissal_loads_the_next()
    {
        using var ads = new AdServiceFixture();
        ads.Host.Pause();
        ads.Host.Step();
        Assert.Empty(ads.Sdk.Calls);

        ads.Host.Resume();
        ads.Host.Step();
        // With nothing ready, this resume loads an advert but does not show it; showing waits for
        // a later resume that finds one ready.
        Assert.Equal([$"AppOpen.IsReady({AppOpen})", $"AppOpen.Load({AppOpen})"], ads.Sdk.Calls);

        ads.Sdk.ClearCalls();
        ads.Sdk.AppOpen.Ready = true;
        ads.Host.Resume();
        ads.Host.Step();
        Assert.Equal([$"AppOpen.IsReady({AppOpen})", $"AppOpen.Show({AppOpen})"], ads.Sdk.Calls);

        ads.Sdk.ClearCalls();
        ads.Sdk.AppOpen.FireHidden(AppOpen);
        Assert.Equal([$"AppOpen.Load({AppOpen})"], ads.Sdk.Calls);
    }

    [Fact]
    public void Before_initialisation_banner_requests_still_reach_the_sdk_and_stray_events_do_nothing()
    {
        // Without the initialised event the banner and MRec calls must still go through, while the
        // load and close events must lead to nothing.
        using var ads = new AdServiceFixture(initialise: false);
        AdManager.Instance.ShowBannerAd();
        AdManager.Instance.ShowMRECAd();
        AdManager.Instance.HideBannerAd();
        AdManager.Instance.HideMRECAd();
        Assert.Equal([$"Banner.Show({Banner})", $"MRec.Show({MRec})", $"Banner.Hide({Banner})", $"MRec.Hide({MRec})"], ads.Sdk.Calls);

        ads.Sdk.ClearCalls();
        ads.Sdk.Interstitial.FireLoadFailed(Interstitial);
        ads.Sdk.Rewarded.FireHidden(Rewarded);
        // Outlasts the 2-second first retry, so a back-off started by the failed load would show
        // up as a call.
        ads.Host.Run(5f);
        Assert.Empty(ads.Sdk.Calls);
        Assert.Empty(ads.Host.Log.Lines);
    }

    [Fact]
    public void Empty_sdk_key_and_user_id_are_still_passed_before_initialising()
    {
        using var host = GameHost.Launch();
        var ids = host.Get<Ids>("/AdService");
        // Must be set before the first step, the frame in which start-up hands the key to the SDK.
        ids.SdkKey = "";
        host.Step();
        Assert.Equal(["SetSdkKey()", "SetUserId()", "InitializeSdk"], host.RecordingAds.Calls);
    }
}
