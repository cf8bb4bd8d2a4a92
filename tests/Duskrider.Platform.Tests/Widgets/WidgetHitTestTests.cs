/*
 * Checks which button a pointer position or a hotkey reaches when widgets overlap, are hidden or
 * take no input. The tests create objects in a chosen order, because later ones draw over earlier
 * ones, and then query WidgetHitTest. The same covering rules must hold for pointer and key, so a
 * button hidden behind a blocking panel cannot be triggered from the keyboard.
 */
using System.Numerics;
using Duskrider.Platform.Widgets;

namespace Duskrider.Platform.Tests.Widgets;

public sealed class WidgetHitTestTests
{
    /// <summary>
    /// Equal to the layout's reference size, so the scale is 1 and offsets are plain window pixels.
    /// </summary>
    private static readonly Vector2 Window = new(1280, 720);
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// A null hit means that no button takes the press.
    /// </summary>
    [Theory]
    [InlineData("as is", "Over")]
    [InlineData("not interactable", "Under")]
    [InlineData("not interactable, on top", null)]
    [InlineData("disabled", "Under")]
    [InlineData("inactive", "Under")]
    [InlineData("parent inactive", "Under")]
    [InlineData("all hidden", null)]
    public void The_topmost_shown_interactable_button_under_the_pointer_is_hit(string change, string? hit)
    {
        Button under = null!, over = null!;
        using var world = TestWorld.Create(w =>
        {
            under = w.CreateObject("Under").AddComponent<Button>();
            // A later root, and a child, so it draws over the first; a label on top lets presses through.
            over = w.CreateObject("Layer").CreateChild("Over").AddComponent<Button>();
            w.CreateObject("Caption").AddComponent<TextLabel>().Stretch = true;
        });
        switch (change)
        {
            // Over is moved away here because a button that is not interactable still blocks what
            // lies beneath it. The next case leaves it in place, and Under is then not reached.
            case "not interactable": over.Interactable = false; over.Offset = new Vector2(0, 200); break;
            case "not interactable, on top": over.Interactable = false; break;
            case "disabled": over.Enabled = false; break;
            case "inactive": over.Owner.SetActive(false); break;
            case "parent inactive": over.Owner.Parent!.SetActive(false); break;
            case "all hidden": over.Enabled = false; under.Interactable = false; break;
        }

        Assert.Equal(hit, WidgetHitTest.TopmostButtonAt(world, Centre, Window)?.Owner.Name);
        // 60 px to the side is outside both buttons, so a hit has to depend on the position.
        Assert.Null(WidgetHitTest.TopmostButtonAt(world, Centre + new Vector2(60, 0), Window));
    }

    [Fact]
    public void A_hotkey_finds_the_topmost_shown_interactable_button_bound_to_it_in_any_letter_case()
    {
        Button back = null!, dialog = null!;
        using var world = TestWorld.Create(w =>
        {
            back = w.CreateObject("Back").AddComponent<Button>();
            back.Hotkey = "Escape";
            dialog = w.CreateObject("DialogClose").AddComponent<Button>();
            dialog.Hotkey = "Escape";
            // The buttons are spread out so that none covers another. A covered button loses its
            // hotkey, which would blur what is tested here.
            dialog.Offset = new Vector2(300, 0);
            var use = w.CreateObject("Use").AddComponent<Button>();
            use.Hotkey = "E";
            use.Offset = new Vector2(-300, 0);
        });

        // Both dialog and back are bound to Escape, and the one made later is on top. Once it is
        // inactive the key falls through to back, and with back not interactable either, nothing
        // answers.
        Assert.Same(dialog, WidgetHitTest.ButtonWithHotkey(world, "escape"));
        dialog.Owner.SetActive(false);
        Assert.Same(back, WidgetHitTest.ButtonWithHotkey(world, "Escape"));
        back.Interactable = false;
        Assert.Null(WidgetHitTest.ButtonWithHotkey(world, "Escape"));
        Assert.Equal("Use", WidgetHitTest.ButtonWithHotkey(world, "e")?.Owner.Name);
        Assert.Null(WidgetHitTest.ButtonWithHotkey(world, "F"));
    }

    [Theory]
    [InlineData("a panel over it", false)]
    [InlineData("a panel over it that lets presses through", true)]
    [InlineData("an image over it", false)]
    [InlineData("a label over it", true)]
    [InlineData("a panel beside it", true)]
    [InlineData("its own panel", true)]
    [InlineData("a full-screen panel under it", true)]
    public void A_button_covered_by_a_blocking_panel_takes_neither_the_pointer_nor_its_key(string cover, bool reached)
    {
        Button play = null!;
        using var world = TestWorld.Create(w =>
        {
            // Made before the button, so it lies underneath and blocks nothing, although it fills
            // the window.
            if (cover == "a full-screen panel under it")
                w.CreateObject("Backdrop").AddComponent<Panel>().Stretch = true;
            play = w.CreateObject("Play").AddComponent<Button>();
            play.Hotkey = "Enter";
            switch (cover)
            {
                case "a panel over it":
                    w.CreateObject("Loading").AddComponent<Panel>().Stretch = true;
                    break;
                case "a panel over it that lets presses through":
                    var glow = w.CreateObject("Glow").AddComponent<Panel>();
                    glow.Stretch = true;
                    glow.BlocksPresses = false;
                    break;
                case "an image over it":
                    // Not stretched, but its default placement is the centre, like the button's.
                    w.CreateObject("Badge").AddComponent<Image>();
                    break;
                case "a label over it":
                    w.CreateObject("Caption").AddComponent<TextLabel>();
                    break;
                case "a panel beside it":
                    w.CreateObject("Side").AddComponent<Panel>().Offset = new Vector2(300, 0);
                    break;
                case "its own panel":
                    // A child draws over its parent, so this panel covers the button completely.
                    // It still must not block it, or a button could not have a face of its own.
                    play.Owner.CreateChild("Face").AddComponent<Panel>().Stretch = true;
                    break;
            }
        });

        Assert.Equal(reached ? play : null, WidgetHitTest.TopmostButtonAt(world, Centre, Window));
        Assert.Equal(reached ? play : null, WidgetHitTest.ButtonWithHotkey(world, "Enter"));
    }

    [Theory]
    [InlineData(1280f, false)]
    [InlineData(2560f, true)]
    public void A_key_is_judged_on_the_window_the_pointer_presses_in(float width, bool reached)
    {
        Button play = null!;
        using var world = TestWorld.Create(w =>
        {
            play = w.CreateObject("Play").AddComponent<Button>();
            play.Hotkey = "Enter";
            // Hangs from the right edge: over the button in the usual window, clear of it in a wide one.
            var side = w.CreateObject("Side").AddComponent<Panel>();
            // The anchor point is 640 px left of the right edge. In a window 1280 wide that is x
            // 640, the button's centre. At 2560 wide it is x 1920, while the button sits at 1280;
            // the scale is 1 in both, as the height limits it.
            side.Anchor = new Vector2(1f, 0.5f);
            side.Offset = new Vector2(-640f, 0f);
        });
        var window = new Vector2(width, 720f);
        var layout = new WidgetLayout();
        // The layout has to be built before it is queried. Passing the same one to both lookups
        // makes them judge the covering on the same window.
        layout.Build(world, window);

        Assert.Equal(reached ? play : null, WidgetHitTest.TopmostButtonAt(layout, WidgetLayout.RectOf(play, window).Center));
        Assert.Equal(reached ? play : null, WidgetHitTest.ButtonWithHotkey(layout, "Enter"));
    }
}
