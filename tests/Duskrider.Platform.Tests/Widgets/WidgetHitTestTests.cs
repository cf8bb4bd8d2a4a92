using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Widgets;

namespace Duskrider.Platform.Tests.Widgets;

public sealed class WidgetHitTestTests
{
    private static readonly Vector2 Window = new(1280, 720);
    private static readonly Vector2 Centre = new(640, 360);

    [Theory]
    [InlineData("as is", "Over")]
    [InlineData("not interactable", "Under")]
    [InlineData("disabled", "Under")]
    [InlineData("inactive", "Under")]
    [InlineData("parent inactive", "Under")]
    [InlineData("all hidden", null)]
    public void The_topmost_shown_interactable_button_under_the_pointer_is_hit(string change, string? hit)
    {
        Button under = null!, over = null!;
        var world = TestWorld.Create(w =>
        {
            under = w.CreateObject("Under").AddComponent<Button>();
            // A later root, and a child, so it draws over the first; a panel on top does not block.
            over = w.CreateObject("Layer").CreateChild("Over").AddComponent<Button>();
            w.CreateObject("Cover").AddComponent<Panel>().Stretch = true;
        });
        switch (change)
        {
            case "not interactable": over.Interactable = false; break;
            case "disabled": over.Enabled = false; break;
            case "inactive": over.Owner.SetActive(false); break;
            case "parent inactive": over.Owner.Parent!.SetActive(false); break;
            case "all hidden": over.Enabled = false; under.Interactable = false; break;
        }

        Assert.Equal(hit, WidgetHitTest.TopmostButtonAt(world, Centre, Window)?.Owner.Name);
        Assert.Null(WidgetHitTest.TopmostButtonAt(world, Centre + new Vector2(60, 0), Window));
    }

    [Fact]
    public void A_hotkey_finds_the_topmost_shown_interactable_button_bound_to_it_in_any_letter_case()
    {
        Button back = null!, dialog = null!;
        var world = TestWorld.Create(w =>
        {
            back = w.CreateObject("Back").AddComponent<Button>();
            back.Hotkey = "Escape";
            dialog = w.CreateObject("DialogClose").AddComponent<Button>();
            dialog.Hotkey = "Escape";
            w.CreateObject("Use").AddComponent<Button>().Hotkey = "E";
        });

        Assert.Same(dialog, WidgetHitTest.ButtonWithHotkey(world, "escape"));
        dialog.Owner.SetActive(false);
        Assert.Same(back, WidgetHitTest.ButtonWithHotkey(world, "Escape"));
        back.Interactable = false;
        Assert.Null(WidgetHitTest.ButtonWithHotkey(world, "Escape"));
        Assert.Equal("Use", WidgetHitTest.ButtonWithHotkey(world, "e")?.Owner.Name);
        Assert.Null(WidgetHitTest.ButtonWithHotkey(world, "F"));
    }
}
