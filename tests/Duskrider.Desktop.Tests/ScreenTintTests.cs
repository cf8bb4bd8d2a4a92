/*
 * Checks that several translucent panels can be replaced by one ScreenTint applied to the colour
 * beneath them. The first test compares the folded tint with blending done step by step in
 * floating point; the second asks WidgetRenderer.Prepare which panels of a small world it folds
 * for a given window size.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Widgets;
using RColor = Raylib_cs.Color;

namespace Duskrider.Desktop.Tests;

/// <summary>Full-window panels folded into the 3D view's shader look as if they had been blended over it.</summary>
public sealed class ScreenTintTests
{
    [Theory]
    [InlineData(200, 120, 40)]
    [InlineData(0, 0, 0)]
    [InlineData(255, 255, 255)]
    public void A_folded_tint_matches_blending_each_panel_in_turn(byte r, byte g, byte b)
    {
        // The alphas weigh about 0.33, 0.50 and 0.13; the first panel turns a red of 200 into 200
        // * 2/3 + 13/3, about 137.7.
        Color[] panels = [new(13, 7, 32, 0x55), new(240, 200, 10, 0x80), new(0, 90, 255, 0x20)];
        var tint = panels.Aggregate(ScreenTint.None, (t, p) => t.Under(p));

        var blended = new Vector3(r, g, b);
        foreach (var p in panels)
            blended = blended * (1f - p.A / 255f) + new Vector3(p.R, p.G, p.B) * (p.A / 255f);
        var folded = tint.Apply(new RColor(r, g, b, (byte)255));

        // The folded colour is in whole bytes while the blended one keeps its fractions, so a
        // difference of up to 1 is accepted.
        Assert.InRange(Math.Abs(folded.R - blended.X), 0f, 1f);
        Assert.InRange(Math.Abs(folded.G - blended.Y), 0f, 1f);
        Assert.InRange(Math.Abs(folded.B - blended.Z), 0f, 1f);
    }

    [Theory]
    [InlineData(1280, 720, 2)]
    [InlineData(1920, 1080, 2)]
    // A wider window than the panels' 16:9: they no longer cover it, so the sides must stay the view's own.
    [InlineData(1600, 720, 0)]
    public void Only_leading_plain_panels_that_cover_the_window_are_folded(int width, int height, int expected)
    {
        // Order matters: Shade and Glow come before the button and may fold, but Dim comes after
        // it and must stay out, although it is plain and stretched.
        using var world = TestWorld.Create(w =>
        {
            Add<Panel>(w, "Shade", p => { p.Size = WidgetLayout.ReferenceSize; p.Color = new Color(0, 0, 0, 80); });
            Add<Panel>(w, "Glow", p => { p.Size = WidgetLayout.ReferenceSize; p.Color = new Color(255, 128, 0, 40); });
            Add<Button>(w, "Play", _ => { });
            Add<Panel>(w, "Dim", p => { p.Stretch = true; p.Color = new Color(0, 0, 0, 120); });
        });
        var renderer = new WidgetRenderer(new TextureCache("/nonexistent", new TestLogSink()), new TextPainter(new FontCache("/nonexistent", new TestLogSink())));

        var tint = renderer.Prepare(world, new Vector2(width, height));

        // With 0 expected, Take leaves nothing to aggregate and the tint must equal
        // ScreenTint.None.
        var expectedTint = new[] { new Color(0, 0, 0, 80), new Color(255, 128, 0, 40) }.Take(expected).Aggregate(ScreenTint.None, (t, c) => t.Under(c));
        Assert.Equal(expectedTint, tint);
    }

    private static void Add<T>(World world, string name, Action<T> setUp) where T : Widget, new() =>
        setUp(world.CreateObject(name).AddComponent<T>());
}
