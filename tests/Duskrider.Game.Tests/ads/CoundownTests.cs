/*
 * Drives copies of the InterstitialOverlay prefab through their short life with the recording ad
 * SDK and checks what they show, what they ask the SDK and when they vanish. Each test builds its
 * own AdServiceFixture, makes copies with CopyOverlay and advances game time by stepping the host.
 * Nothing happens to a copy until the host steps, so the order of copying, changing the time scale
 * and running decides the timings. Evidence comes from the overlay's label, World.Exists and the
 * SDK's call list, which the fixture empties before handing over.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Widgets;
using static Duskrider.Game.Tests.ads.AdServiceFixture;

namespace Duskrider.Game.Tests.ads;

public sealed class CoundownTests
{
    private const string ShowCall = $"Interstitial.Show({Interstitial})";
    private const string ReadyCall = $"Interstitial.IsReady({Interstitial})";

    private static SceneObject CopyOverlay(HeadlessHost host) =>
        host.World.Copy(host.Content.Prefabs.Find("InterstitialOverlay")!, Vector3.Zero, Quaternion.Identity);

    private static string Label(SceneObject overlay) => overlay.FindChild("Label")!.GetComponent<TextLabel>()!.Text;

    [Fact]
    public void A_copy_shows_its_text_at_0_2_s_asks_for_the_interstitial_at_1_2_s_and_is_gone_at_2_2_s()
    {
        using var ads = new AdServiceFixture();
        ads.Sdk.Interstitial.Ready = true;
        var overlay = CopyOverlay(ads.Host);
        var start = ads.Host.World.Time.Now;
        // Each moment is written once, on the first frame that shows it; later frames leave it
        // alone because it is no longer null.
        double? labelAt = null, requestAt = null, goneAt = null;
        Assert.Equal("Please wait", Label(overlay));
        // The 5 s limit ends the loop if the overlay stays; goneAt is then still null and reading
        // its Value fails the test.
        while (goneAt is null && ads.Host.World.Time.Now - start < 5)
        {
            ads.Host.Step();
            var elapsed = ads.Host.World.Time.Now - start;
            // Existence is checked before the label, so the text is read only while the overlay is
            // still in the world.
            if (labelAt is null && World.Exists(overlay) && Label(overlay) == "Ad Loading!")
                labelAt = elapsed;
            if (requestAt is null && ads.Sdk.Calls.Contains(ShowCall))
                requestAt = elapsed;
            if (!World.Exists(overlay))
                goneAt = elapsed;
        }
        // The copy starts in the first frame after it is made, so each moment lands within a frame after its mark.
        const double frame = HeadlessHost.FrameStep;
        Assert.InRange(labelAt!.Value, 0.2, 0.2 + 2 * frame);
        Assert.InRange(requestAt!.Value, 1.2, 1.2 + 2 * frame);
        Assert.InRange(goneAt!.Value, 2.2, 2.2 + 2 * frame);
        Assert.Equal([ReadyCall, ShowCall], ads.Sdk.Calls);
    }

    [Fact]
    public void With_nothing_ready_the_copy_still_shows_its_text_and_removes_itself()
    {
        using var ads = new AdServiceFixture();
        var overlay = CopyOverlay(ads.Host);
        // 1.5 s falls after the question at 1.2 s and before the removal at 2.2 s; the further
        // second reaches 2.5 s.
        ads.Host.Run(1.5f);
        Assert.Equal("Ad Loading!", Label(overlay));
        ads.Host.Run(1f);
        Assert.False(World.Exists(overlay));
        Assert.Equal([ReadyCall], ads.Sdk.Calls);
    }

    [Fact]
    public void While_the_time_scale_is_zero_a_copy_keeps_the_template_text_asks_nothing_and_stays()
    {
        using var ads = new AdServiceFixture();
        ads.Host.World.Time.TimeScale = 0f;
        var overlay = CopyOverlay(ads.Host);
        ads.Host.Run(10f);
        Assert.Equal("Please wait", Label(overlay));
        Assert.Empty(ads.Sdk.Calls);
        Assert.True(World.Exists(overlay));

        ads.Host.World.Time.TimeScale = 1f;
        // The ten paused seconds count for nothing: a full 2.2 s is still needed, and 2.3 s leaves
        // a few frames spare for the start.
        ads.Host.Run(2.3f);
        Assert.Equal([ReadyCall], ads.Sdk.Calls);
        Assert.False(World.Exists(overlay));
    }

    [Fact]
    public void Two_copies_half_a_second_apart_each_run_on_their_own_timeline()
    {
        using var ads = new AdServiceFixture();
        var first = CopyOverlay(ads.Host);
        ads.Host.Run(0.5f);
        var second = CopyOverlay(ads.Host);
        ads.Host.Run(0.75f);
        // LoadsOf counts any recorded call, here readiness questions. The first copy is 1.25 s old
        // and has asked, the second is 0.75 s old and has not. The later checks fall at ages 1.75
        // and 1.25 s, then 2.25 and 1.75 s, then 2.25 s for the second.
        Assert.Equal(1, ads.LoadsOf(ReadyCall));
        ads.Host.Run(0.5f);
        Assert.Equal(2, ads.LoadsOf(ReadyCall));
        ads.Host.Run(0.5f);
        Assert.False(World.Exists(first));
        Assert.True(World.Exists(second));
        ads.Host.Run(0.5f);
        Assert.False(World.Exists(second));
    }

    [Fact]
    public void A_copy_made_just_before_a_same_frame_reload_survives_it_and_asks_in_the_reloaded_scene()
    {
        using var ads = new AdServiceFixture();
        // Copying and loading in one posted action puts both in the same frame, with the copy made
        // before the reload is requested.
        ads.Host.World.Post(() =>
        {
            CopyOverlay(ads.Host);
            ads.Host.World.Scenes.Load(ads.Host.World.Scenes.ActiveIndex);
        });
        ads.Host.Step();
        var overlay = ads.Host.Find("/InterstitialOverlay");
        Assert.True(overlay.IsKeptAlive);
        ads.Host.Run(1.3f);
        Assert.Equal(1, ads.LoadsOf(ReadyCall));
    }
}
