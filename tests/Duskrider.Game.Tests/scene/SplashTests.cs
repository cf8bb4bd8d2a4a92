/*
 * Launches the game and checks its splash screen two ways: by time, from the loading panel's
 * appearance to the main menu, and by layout, at three window shapes. The layout test never steps
 * the host; it asks WidgetLayout for the rectangle each panel takes in a given window and compares
 * edges.
 */
using System.Numerics;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game.Tests.scene;

public sealed class SplashTests
{
    [Fact]
    public void The_splash_raises_its_loading_panel_in_its_first_frame_and_opens_the_main_menu_7_s_later()
    {
        using var host = GameHost.Launch();
        var panel = host.Find("/Canvas/LoadingPanel");
        Assert.False(panel.ActiveSelf);

        host.Step();
        Assert.True(panel.ActiveSelf);
        // The count starts after the first step, and AssertAbout accepts 7 s up to one frame more,
        // since time moves on in whole frames.
        Screens.AssertAbout(7, host.SecondsUntil(() => host.ActiveScene == "Mainmenu", "the main menu"));
        Assert.Empty(host.UnexpectedErrors());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 500)]
    [InlineData(900, 700)]
    public void At_any_window_shape_the_sky_and_road_fill_the_window_and_the_towers_stand_across_its_width(int width, int height)
    {
        using var host = GameHost.Launch();
        var window = new Vector2(width, height);
        var canvas = host.Find("/Canvas");
        // Sorted by top edge, so the gap check needs to compare only neighbours, and the last
        // entry is the band that starts lowest.
        var bands = canvas.Transform.Children.Select(t => t.Owner)
            .Where(o => o.Name.StartsWith("Sky", StringComparison.Ordinal) || o.Name == "Road")
            .Select(o => WidgetLayout.RectOf(o.GetComponent<Panel>()!, window)).OrderBy(r => r.Min.Y).ToList();
        Assert.All(bands, r => Assert.True(r.Min.X <= 0 && r.Max.X >= width, $"a band spans {r.Min.X}..{r.Max.X}"));
        // From the top band down to the road at the bottom edge, no band starts below where the one above ends.
        for (var i = 1; i < bands.Count; i++)
            Assert.True(bands[i].Min.Y <= bands[i - 1].Max.Y + 0.5f, $"a gap from {bands[i - 1].Max.Y} to {bands[i].Min.Y}");
        Assert.InRange(bands[^1].Max.Y, height - 1f, height + 1f);
        // Above the top band, the backdrop of its colour.
        var backdrop = WidgetLayout.RectOf(host.Get<Panel>("/Canvas/Backdrop"), window);
        Assert.Equal((0f, 0f, (float)width, (float)height), (backdrop.Min.X, backdrop.Min.Y, backdrop.Max.X, backdrop.Max.Y));

        var towers = canvas.Transform.Children.Select(t => t.Owner).Where(o => o.Name.StartsWith("Tower", StringComparison.Ordinal))
            .Select(o => WidgetLayout.RectOf(o.GetComponent<Panel>()!, window)).ToList();
        // At 1280 wide, some tower must reach to 64 or further left and some tower to 1216 or
        // further right.
        Assert.True(towers.Min(r => r.Min.X) <= width * 0.05f && towers.Max(r => r.Max.X) >= width * 0.95f,
            $"the towers stand from {towers.Min(r => r.Min.X)} to {towers.Max(r => r.Max.X)} of {width}");
    }
}
