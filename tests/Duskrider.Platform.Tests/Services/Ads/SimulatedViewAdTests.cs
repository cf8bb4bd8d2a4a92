/*
 * Drives simulated banner and MRec ads through an AdRig, where each test sets initialization,
 * reachability and the clock by hand. RunUntil and Frame move time on, and loads and retries
 * surface only then. Events are compared in order through Take, which also empties the list, or
 * with their times through Events.
 */
using Duskrider.Platform.Services;

namespace Duskrider.Platform.Tests.Services.Ads;

public class SimulatedViewAdTests
{
    [Fact]
    public void Show_and_hide_before_create_are_kept_and_applied_once_loaded()
    {
        var rig = new AdRig();
        rig.Network.Banner.Show("ban");
        rig.Network.MRec.Hide("mrec");
        var banner = rig.Network.Views[0];
        var mrec = rig.Network.Views[1];
        Assert.Equal((AdFormatKind.Banner, true, false), (banner.Kind, banner.IsVisible, banner.IsCreated));
        Assert.Equal((AdFormatKind.MRec, false, false), (mrec.Kind, mrec.IsVisible, mrec.IsCreated));

        rig.Initialized();
        rig.Network.Banner.Create("ban", AdPosition.TopCenter);
        rig.Network.MRec.Create("mrec", AdPosition.CenterLeft);
        Assert.False(banner.IsDrawn);
        rig.RunUntil(2);
        Assert.Equal(["Banner.Loaded(ban)", "MRec.Loaded(mrec)", "Banner.RevenuePaid(ban)"], rig.Take());
        Assert.Equal((AdPosition.TopCenter, true), (banner.Position, banner.IsDrawn));
        Assert.Equal((AdPosition.CenterLeft, true, false), (mrec.Position, mrec.IsLoaded, mrec.IsDrawn));

        // The MRec loaded while hidden, so its revenue is paid only now. The banner's hide and
        // show pays nothing again.
        rig.Network.MRec.Show("mrec");
        rig.Network.Banner.Hide("ban");
        rig.Network.Banner.Show("ban");
        rig.Frame(3);
        Assert.True(mrec.IsDrawn);
        Assert.Equal(["MRec.RevenuePaid(mrec)"], rig.Take());
    }

    [Fact]
    public void A_failing_banner_retries_on_its_own_until_it_loads()
    {
        var rig = new AdRig().Initialized();
        rig.Reach.IsReachable = false;
        rig.Network.Banner.Create("ban", AdPosition.TopCenter);
        rig.Frame(1.5);
        // Nothing is recorded at 31.49, so the retry after the failure at 1.5 ends later, by 32.5.
        rig.Frame(31.49);
        rig.Frame(32.5);
        rig.Reach.IsReachable = true;
        rig.Frame(63.5);
        rig.Frame(200);
        Assert.Equal(
            [(1.5, "Banner.LoadFailed(ban, No network)"), (32.5, "Banner.LoadFailed(ban, No network)"), (63.5, "Banner.Loaded(ban)")],
            rig.Events);
    }
}
