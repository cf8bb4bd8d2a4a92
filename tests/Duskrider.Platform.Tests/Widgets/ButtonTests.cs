/*
 * Checks the two ways a Button is pressed. Press runs the bound operation at once, while the
 * WidgetInput methods queue a press that the next world step carries out. WidgetTarget records the
 * arguments it receives, so the tests can tell how often and with what value the binding ran.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Widgets;

namespace Duskrider.Platform.Tests.Widgets;

public sealed class ButtonTests
{
    /// <summary>
    /// The locals are filled by the scene callback, which has run by the time Create returns. The
    /// caller owns the world and must dispose it.
    /// </summary>
    private static (World World, Button Button, WidgetTarget Target) Build()
    {
        Button button = null!;
        WidgetTarget target = null!;
        var world = TestWorld.Create(w =>
        {
            target = w.CreateObject("Game").AddComponent<WidgetTarget>();
            button = w.CreateObject("Play").AddComponent<Button>();
            button.Hotkey = "Enter";
            button.OnClick.Bindings.Add(new Binding { Target = target.Owner, Component = nameof(WidgetTarget), Method = "Hit", Argument = 7 });
        });
        world.Step(TestWorld.Frame);
        return (world, button, target);
    }

    [Theory]
    [InlineData("as is", true)]
    [InlineData("not interactable", false)]
    [InlineData("disabled", false)]
    [InlineData("inactive", false)]
    public void Press_calls_the_bound_operation_with_its_argument_only_on_a_shown_interactable_button(string change, bool called)
    {
        var (world, button, target) = Build();
        using var _ = world;
        switch (change)
        {
            case "not interactable": button.Interactable = false; break;
            case "disabled": button.Enabled = false; break;
            case "inactive": button.Owner.SetActive(false); break;
        }

        button.Press();

        float[] expected = called ? [7f] : [];
        Assert.Equal(expected, target.Received);
    }

    [Fact]
    public void Pointer_and_hotkey_presses_land_in_the_next_event_step_and_are_checked_again_there()
    {
        var (world, button, target) = Build();
        using var _ = world;
        var window = new Vector2(1920, 1080);

        // Half the window is (960, 540), where a button with default placement sits. The corner
        // press further down hits no button, so it returns null and queues nothing.
        Assert.Same(button, WidgetInput.PostPointerPress(world, window / 2, window));
        Assert.Same(button, WidgetInput.PostHotkey(world, "Enter"));
        Assert.Null(WidgetInput.PostPointerPress(world, Vector2.Zero, window));
        Assert.Empty(target.Received);
        world.Step(TestWorld.Frame);
        Assert.Equal([7f, 7f], target.Received);

        // Switched off between the click and the frame: the queued press is dropped.
        WidgetInput.PostPress(world, button);
        // The press was accepted while the button was interactable, so only a second check during
        // the step can drop it. The count stays at the two earlier calls.
        button.Interactable = false;
        world.Step(TestWorld.Frame);
        Assert.Equal(2, target.Received.Count);
    }
}
