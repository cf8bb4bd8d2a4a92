/*
 * Checks the level choice: which of the ten buttons are open, what a press stores and shows, and
 * how Back leaves the scene. OpenWith seeds the count of opened levels before the scene starts,
 * because the pass over buttons and badges runs at start. The small helpers address a button by
 * its zero-based level index. The screen logs the opened count at error level, so tests either
 * expect those lines or filter them out with Errors.
 */
using System.Globalization;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;
using static Duskrider.Game.Tests.scene.Screens;

namespace Duskrider.Game.Tests.Scripts;

public sealed class LevelselectionTests
{
    private static HeadlessHost OpenWith(int? opened, MemoryKeyValueStore? store = null)
    {
        store ??= new MemoryKeyValueStore();
        // Null leaves the key unset, which lets a test see the game's own default of one opened
        // level.
        if (opened is { } n)
            store.SetInt("unlocklevel", n);
        return Open("Level selection", store);
    }

    /// <summary>
    /// Object names count from 1 while stored levels count from 0, so index 4 is the button Level5.
    /// </summary>
    private static string Level(int index) => $"/Canvas/Grid/Level{index + 1}";

    private static Button Button(HeadlessHost host, int index) => host.Get<Button>(Level(index));

    /// <summary>
    /// Null means the button has no badge at all, as with level 0; false means it has one that is
    /// hidden.
    /// </summary>
    private static bool? Badge(HeadlessHost host, int index) => host.Find(Level(index)).FindChild("Locked")?.ActiveSelf;

    private static string[] Errors(HeadlessHost host, int opened) =>
        [.. host.Log.Errors.Where(e => e != opened.ToString(CultureInfo.InvariantCulture))];

    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    public void The_opened_levels_are_pressable_without_badges_and_the_count_is_logged_once_per_pass_step(int? stored, int opened)
    {
        using var host = OpenWith(stored);
        for (var k = 0; k < 10; k++)
        {
            Assert.Equal(k < opened, Button(host, k).Interactable);
            Assert.Equal(k == 0 ? null : k >= opened, Badge(host, k));
        }
        // The count is logged once more than there are opened levels: 3 opened gives "3" four
        // times, and an unset key gives "1" twice.
        Assert.Equal(Enumerable.Repeat(opened.ToString(CultureInfo.InvariantCulture), opened + 1), host.Log.Errors);
    }

    [Fact]
    public void Its_start_sets_the_time_scale_to_1_so_the_4_s_wait_of_back_runs()
    {
        using var host = GameHost.In("Level selection");
        // Set before the first Step, so the 1 asserted below must come from the screen's start. At
        // scale 0 the wait after Escape would not advance.
        host.World.Time.TimeScale = 0f;
        host.RecordingAds.ClearCalls();
        host.Step();
        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.Equal([MRecHide, BannerHide], host.RecordingAds.Calls);

        var panel = host.Find("/Canvas/LoadingPanel");
        Assert.NotNull(WidgetInput.PostHotkey(host.World, "Escape"));
        host.Step();
        var pressedAt = host.World.Time.Now;
        Assert.True(panel.ActiveSelf);
        host.RunUntil(() => host.ActiveScene == "Mode Selection", 5f, "the mode choice");
        AssertAbout(4, host.World.Time.Now - pressedAt);
        Assert.False(panel.ActiveSelf);
        host.Step();
        // The second pair of hide calls comes from the start of the mode choice, which needs this
        // extra frame.
        Assert.Equal([MRecHide, BannerHide, MRecHide, BannerHide], host.RecordingAds.Calls);
    }

    [Fact]
    public void A_level_button_stores_its_level_shows_the_adverts_and_raises_the_panel_before_asking_for_the_mission_scene()
    {
        var store = new MemoryKeyValueStore();
        using var host = OpenWith(5, store);
        host.Press(Level(4));
        Assert.Equal(4, store.GetInt("selectedlevel"));
        Assert.Equal([MRecShow, BannerShow], host.RecordingAds.Calls);
        Assert.True(host.Find("/Canvas/LoadingPanel").ActiveSelf);

        // No fixed wait: the mission scene opens as soon as its load completes, on the next frame.
        Assert.Empty(Errors(host, 5));
        host.Step();
        Assert.Equal("Simple", host.ActiveScene);
    }

    [Fact]
    public void Every_level_button_passes_its_own_level_index()
    {
        for (var k = 0; k < 10; k++)
        {
            // A new store for each level keeps the index stored by the previous pass from
            // satisfying this one.
            var store = new MemoryKeyValueStore();
            using var host = OpenWith(10, store);
            host.Press(Level(k));
            Assert.Equal(k, store.GetInt("selectedlevel"));
        }
    }

    [Fact]
    public void Rewardunlock_stores_the_level_and_repeats_the_badge_pass_over_the_opened_buttons_only()
    {
        var store = new MemoryKeyValueStore();
        using var host = OpenWith(3, store);
        host.Log.Clear();
        host.Get<levelselection>("/Canvas").rewardunlock(2);
        host.Step();

        Assert.Equal(2, store.GetInt("selectedlevel"));
        // Two lines here, against four from the pass at start with the same three opened levels.
        Assert.Equal(["3", "3"], host.Log.Errors);
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(k => Button(host, k).Interactable));
        // Begins at index 1 because level 0 has no badge, and reading Value on its null would
        // throw.
        Assert.Equal([false, false, true], Enumerable.Range(1, 3).Select(k => Badge(host, k)!.Value));
        Assert.Empty(host.RecordingAds.Calls);
        Assert.Equal("Level selection", host.ActiveScene);
    }
}
