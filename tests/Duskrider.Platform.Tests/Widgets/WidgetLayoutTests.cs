/*
 * Checks where WidgetLayout places widgets and in which order it draws them. Sizes and offsets are
 * given in reference pixels for a 1280 x 720 window and scaled by the smaller of the two window
 * ratios, while anchors refer to the real edges of the window or of the enclosing widget. Build
 * fills the Widgets list in drawing order, which hit testing relies on, and RectOf gives the
 * rectangle of a single widget.
 */
using System.Numerics;
using Duskrider.Platform.Widgets;

namespace Duskrider.Platform.Tests.Widgets;

public sealed class WidgetLayoutTests
{
    /// <summary>
    /// The corner is window * anchor + offset * scale - size * scale * pivot. For 1000 x 1000
    /// anchored top right the scale is 1000 / 1280 = 0.78125, so the width is 156.25 and the left
    /// edge 1000 - 7.8125 - 156.25 = 835.9375. For 1600 x 500 the height decides: 500 / 720 =
    /// 0.69444.
    /// </summary>
    [Theory]
    // window, anchor, pivot, offset -> top-left corner and size in window pixels (button is 200 x 50 reference px)
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 540, 335, 200, 50)]
    [InlineData(1920, 1080, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 810, 502.5f, 300, 75)]
    // square window: scale 0.78125 (the smaller ratio), anchored to the window's own edges
    [InlineData(1000, 1000, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 421.875f, 480.46875f, 156.25f, 39.0625f)]
    [InlineData(1000, 1000, 1, 0, 1, 0, -10, 10, 835.9375f, 7.8125f, 156.25f, 39.0625f)]
    // wide window: scale 1, the bottom-left corner is the window's
    [InlineData(1920, 720, 0, 1, 0, 1, 20, -20, 20, 650, 200, 50)]
    [InlineData(1600, 500, 1, 1, 1, 1, -20, -20, 1447.2222f, 451.38889f, 138.88889f, 34.72222f)]
    public void A_button_lands_where_the_reference_layout_puts_it_scaled_and_anchored_to_the_window(
        float windowX, float windowY, float anchorX, float anchorY, float pivotX, float pivotY, float offsetX, float offsetY,
        float minX, float minY, float width, float height)
    {
        Button button = null!;
        using var world = TestWorld.Create(w =>
        {
            button = w.CreateObject("Button").AddComponent<Button>();
            button.Size = new Vector2(200, 50);
            button.Anchor = new Vector2(anchorX, anchorY);
            button.Pivot = new Vector2(pivotX, pivotY);
            button.Offset = new Vector2(offsetX, offsetY);
        });
        var window = new Vector2(windowX, windowY);
        var expected = new WidgetRect(new Vector2(minX, minY), new Vector2(width, height));

        var layout = new WidgetLayout();
        layout.Build(world, window);

        // Build and RectOf must agree, since one places the widgets in the list and the other
        // answers for a single widget.
        Near(expected, Assert.Single(layout.Widgets).Rect);
        Near(expected, WidgetLayout.RectOf(button, window));
        Assert.Same(button, WidgetHitTest.TopmostButtonAt(world, expected.Center, window));
        // One pixel past the bottom-right corner has to miss, which ties the hit area to the drawn
        // rectangle.
        Assert.Null(WidgetHitTest.TopmostButtonAt(world, expected.Max + Vector2.One, window));
    }

    /// <summary>
    /// Scales such as 500 / 720 have no exact float value and the expected numbers are rounded, so
    /// a thousandth of a pixel is allowed.
    /// </summary>
    private static void Near(WidgetRect expected, WidgetRect actual)
    {
        Assert.True(Vector2.Distance(expected.Min, actual.Min) < 1e-3f && Vector2.Distance(expected.Size, actual.Size) < 1e-3f,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// At 1600 x 500 the scale is 0.69444, so the top is 20 * 0.69444 = 13.889 and the height 200 *
    /// 0.69444 = 138.889. At 900 x 700 the width decides, with 900 / 1280 = 0.703125.
    /// </summary>
    [Theory]
    // window -> the band's top and height; it spans the whole width at any shape
    [InlineData(1280, 720, 20, 200)]
    [InlineData(1600, 500, 13.888889f, 138.88889f)]
    [InlineData(900, 700, 14.0625f, 140.625f)]
    public void A_band_stretched_across_spans_the_window_and_keeps_its_height_where_its_anchor_puts_it(float windowX, float windowY, float top, float height)
    {
        Panel band = null!;
        using var world = TestWorld.Create(w =>
        {
            band = w.CreateObject("Band").AddComponent<Panel>();
            band.StretchWidth = true;
            band.Size = new Vector2(1280, 200);
            band.Anchor = new Vector2(0.5f, 0);
            band.Pivot = new Vector2(0.5f, 0);
            // The 300 must have no effect: a band stretched in width starts at x 0, and only the
            // vertical offset counts.
            band.Offset = new Vector2(300, 20);
        });

        Near(new WidgetRect(new Vector2(0, top), new Vector2(windowX, height)), WidgetLayout.RectOf(band, new Vector2(windowX, windowY)));
    }

    [Fact]
    public void Nested_widgets_sit_in_the_nearest_ancestor_widget_rect_even_across_plain_objects()
    {
        Button corner = null!;
        Panel fill = null!;
        using var world = TestWorld.Create(w =>
        {
            var parent = w.CreateObject("Window").AddComponent<Panel>();
            parent.Anchor = parent.Pivot = Vector2.Zero;
            parent.Offset = new Vector2(100, 50);
            parent.Size = new Vector2(400, 300);
            // Holds no widget, so the button inside it is placed against the panel further up.
            var plain = parent.Owner.CreateChild("Plain");
            corner = plain.CreateChild("Close").AddComponent<Button>();
            corner.Anchor = corner.Pivot = Vector2.One;
            corner.Size = new Vector2(80, 20);
            fill = parent.Owner.CreateChild("Backdrop").AddComponent<Panel>();
            fill.Stretch = true;
        });
        var window = new Vector2(1920, 1080);

        // The scale is 1.5, so the panel starts at (150, 75) and ends at (750, 525). The button is
        // 120 x 30 with its bottom-right corner on that end, hence (630, 495). These products are
        // exact in float, so no tolerance is needed.
        Assert.Equal(new WidgetRect(new Vector2(150, 75), new Vector2(600, 450)), WidgetLayout.RectOf(fill, window));
        Assert.Equal(new WidgetRect(new Vector2(630, 495), new Vector2(120, 30)), WidgetLayout.RectOf(corner, window));
    }

    [Fact]
    public void Widgets_draw_in_tree_order_skipping_hidden_ones_but_not_the_children_of_a_disabled_one()
    {
        using var world = TestWorld.Create(w =>
        {
            var a = w.CreateObject("A");
            a.AddComponent<Panel>();
            w.CreateObject("B").AddComponent<Panel>();
            // Made after B, yet drawn before it: order follows the tree, not creation.
            a.CreateChild("A1").AddComponent<TextLabel>();
            var hidden = a.CreateChild("A2");
            hidden.AddComponent<Panel>();
            hidden.CreateChild("A2a").AddComponent<Panel>();
            // Deactivating an object hides its whole subtree, so A2a goes as well. Disabling a
            // component, as on C below, hides just that widget.
            hidden.SetActive(false);
            var disabled = w.CreateObject("C");
            var backdrop = disabled.AddComponent<Panel>();
            backdrop.Size = new Vector2(10, 10);
            backdrop.Enabled = false;
            var inner = disabled.CreateChild("C1").AddComponent<Image>();
            inner.Stretch = true;
        });

        var layout = new WidgetLayout();
        layout.Build(world, WidgetLayout.ReferenceSize);

        Assert.Equal(["A", "A1", "B", "C1"], layout.Widgets.Select(l => l.Widget.Owner.Name));
        // C1 stretches to 10 x 10, the size of its disabled parent: a widget that is not drawn
        // still lays out its children.
        Assert.Equal(new Vector2(10, 10), layout.Widgets[^1].Rect.Size);
    }

    [Fact]
    public void A_higher_layer_draws_over_everything_below_it_and_keeps_its_own_tree_order()
    {
        using var world = TestWorld.Create(w =>
        {
            var overlay = w.CreateObject("Overlay");
            // Text sets no layer itself but must still follow Hint on layer 5, so a child is
            // lifted along with its ancestor.
            overlay.AddComponent<Panel>().Layer = 100;
            overlay.CreateChild("Text").AddComponent<TextLabel>();
            var scene = w.CreateObject("Canvas");
            scene.AddComponent<Panel>();
            scene.CreateChild("Objective").AddComponent<Panel>();
            // Layer 5 moves the label behind Retry in the list, although it comes first in the
            // tree.
            scene.CreateChild("Hint").AddComponent<TextLabel>().Layer = 5;
            scene.CreateChild("Retry").AddComponent<Button>();
        });
        var layout = new WidgetLayout();
        layout.Build(world, WidgetLayout.ReferenceSize);
        Assert.Equal(["Canvas", "Objective", "Retry", "Hint", "Overlay", "Text"], layout.Widgets.Select(w => w.Widget.Owner.Name));
        // The overlay, made first, still covers the button made after it.
        Assert.Null(WidgetHitTest.PressedAt(layout, new Vector2(640, 360)));
    }
}
