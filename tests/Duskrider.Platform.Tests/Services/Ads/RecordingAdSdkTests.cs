/*
 * Checks RecordingAdSdk, a test double that writes down the calls made on it and raises events on
 * demand. Calls go in through the IAdSdk interface and are read back as text from Calls. Readiness
 * is set by the test instead of being earned by a load, and the Fire methods run subscribed
 * handlers immediately, with no clock or delivery step. HandlerCount lets a test confirm that its
 * subject subscribed and unsubscribed.
 */
using Duskrider.Platform.Services;

namespace Duskrider.Platform.Tests.Services.Ads;

public class RecordingAdSdkTests
{
    [Fact]
    public void Calls_are_recorded_in_order_and_can_be_cleared()
    {
        var sdk = new RecordingAdSdk();
        // Calling through the interface exercises the same members that code under test would see,
        // while the concrete variable keeps access to the recording.
        IAdSdk ads = sdk;
        ads.SetSdkKey("key");
        ads.SetUserId("user");
        ads.InitializeSdk();
        ads.Interstitial.Load("unit-int");
        ads.Interstitial.IsReady("unit-int");
        ads.Interstitial.Show("unit-int");
        ads.Rewarded.Show("unit-rew", "shop", "data");
        ads.AppOpen.Load("unit-app");
        ads.Banner.Create("unit-banner", AdPosition.TopCenter);
        ads.Banner.Show("unit-banner");
        ads.MRec.Hide("unit-mrec");

        // Queries such as IsReady are recorded too, so code that polls readiness adds entries.
        // Arguments appear when given: the rewarded Show lists its three, the interstitial Show
        // just its unit.
        Assert.Equal(
            [
                "SetSdkKey(key)", "SetUserId(user)", "InitializeSdk",
                "Interstitial.Load(unit-int)", "Interstitial.IsReady(unit-int)", "Interstitial.Show(unit-int)",
                "Rewarded.Show(unit-rew, shop, data)", "AppOpen.Load(unit-app)",
                "Banner.Create(unit-banner, TopCenter)", "Banner.Show(unit-banner)", "MRec.Hide(unit-mrec)",
            ],
            sdk.Calls);
        // The banner keeps its visible state in addition to the log, so Show has an effect that
        // can be queried.
        Assert.True(sdk.Banner.IsVisible("unit-banner"));
        sdk.ClearCalls();
        Assert.Empty(sdk.Calls);
    }

    [Fact]
    public void Readiness_is_set_per_format_with_per_unit_overrides()
    {
        var sdk = new RecordingAdSdk();
        // Nothing is ready until the test says so.
        Assert.False(sdk.Interstitial.IsReady("a"));
        sdk.Interstitial.Ready = true;
        sdk.Interstitial.SetReady("b", false);
        // Unit "a" follows the format's setting, "b" keeps its own false despite it, and Rewarded
        // is untouched by a change to Interstitial.
        Assert.Equal((true, false, false), (sdk.Interstitial.IsReady("a"), sdk.Interstitial.IsReady("b"), sdk.Rewarded.IsReady("a")));
    }

    [Fact]
    public void Firing_reaches_the_handlers_at_once_and_handlers_are_counted()
    {
        var sdk = new RecordingAdSdk();
        var seen = new List<string>();
        // Held in a variable because the same delegate is needed again to unsubscribe; a second
        // identical lambda would not be a dependable match.
        Action<string, AdInfo> hidden = (u, i) => seen.Add($"hidden {u} {i.AdUnitId}");
        sdk.Rewarded.Hidden += hidden;
        sdk.Rewarded.ReceivedReward += (u, r, _) => seen.Add($"reward {u} {r.Amount}");
        sdk.Banner.LoadFailed += (u, e) => seen.Add($"failed {u} {e.Code}");
        sdk.Initialized += c => seen.Add($"init {c.IsSuccessfullyInitialized}");

        sdk.FireInitialized();
        sdk.Rewarded.FireReceivedReward("rew", new AdReward("coins", 50));
        sdk.Rewarded.FireHidden("rew");
        // No error is passed, so the handler sees the default one, whose code is 204.
        sdk.Banner.FireLoadFailed("ban");
        // The list is complete without any delivery step and follows the order of firing, not of
        // subscribing.
        Assert.Equal(["init True", "reward rew 50", "hidden rew rew", "failed ban 204"], seen);

        Assert.Equal(1, sdk.HandlerCount(nameof(IAdSdk.Initialized)));
        Assert.Equal(1, sdk.Rewarded.HandlerCount(nameof(IRewardedAdFormat.ReceivedReward)));
        Assert.Equal(0, sdk.Interstitial.HandlerCount(nameof(IFullScreenAdFormat.Hidden)));
        sdk.Rewarded.Hidden -= hidden;
        Assert.Equal(0, sdk.Rewarded.HandlerCount(nameof(IFullScreenAdFormat.Hidden)));
        // A misspelt event name throws instead of counting as 0, so a typing error cannot make a
        // check for no handlers pass.
        Assert.Throws<ArgumentException>(() => sdk.Banner.HandlerCount("Hiddn"));
    }

    [Fact]
    public void Firing_without_subscribers_is_a_no_op()
    {
        var sdk = new RecordingAdSdk();
        sdk.FireInitialized();
        // An event with no handlers is null in C#, so each Fire method has to cope with that.
        foreach (var format in new[] { sdk.Interstitial, sdk.Rewarded, sdk.AppOpen })
        {
            format.FireLoaded("u");
            format.FireLoadFailed("u");
            format.FireDisplayed("u");
            format.FireClicked("u");
            format.FireRevenuePaid("u");
            format.FireHidden("u");
            format.FireDisplayFailed("u");
        }
        sdk.Rewarded.FireReceivedReward("u");
        foreach (var format in new[] { sdk.Banner, sdk.MRec })
        {
            format.FireLoaded("u");
            format.FireLoadFailed("u");
            format.FireClicked("u");
            format.FireRevenuePaid("u");
            format.FireExpanded("u");
            format.FireCollapsed("u");
        }
        // Firing is the test's own doing and leaves no entry in Calls.
        Assert.Empty(sdk.Calls);
    }
}
