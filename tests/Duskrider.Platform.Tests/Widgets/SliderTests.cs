/*
 * Checks how a Slider's value is set: by code, by copying a template and by dragging. Setting
 * Value clamps it and reports a change through OnValueChanged, whereas copying and
 * SetValueWithoutNotify stay silent. Drags go through WidgetInput and take effect in the next
 * world step.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Widgets;

namespace Duskrider.Platform.Tests.Widgets;

public sealed class SliderTests
{
    /// <summary>
    /// No Argument is given, so the operation receives the slider's new value.
    /// </summary>
    private static void BindTo(Slider slider, SceneObject target) =>
        slider.OnValueChanged.Bindings.Add(new Binding { Target = target, Component = nameof(WidgetTarget), Method = "Set" });

    [Fact]
    public void Setting_the_value_clamps_it_and_reports_the_new_value_only_when_it_changed()
    {
        Slider slider = null!;
        WidgetTarget target = null!;
        using var world = TestWorld.Create(w =>
        {
            target = w.CreateObject("Sound").AddComponent<WidgetTarget>();
            slider = w.CreateObject("Volume").AddComponent<Slider>();
            slider.MaxValue = 10;
            BindTo(slider, target.Owner);
        });

        // The first 4 is reported and the second changes nothing. 25 clamps to 10 and is reported,
        // 11 clamps to 10 again and is not, and -3 clamps to 0. The silent 6 then stays, because
        // NaN is ignored.
        slider.Value = 4;
        slider.Value = 4;
        slider.Value = 25;
        slider.Value = 11;
        slider.Value = -3;
        slider.SetValueWithoutNotify(6);
        slider.Value = float.NaN;

        Assert.Equal([4f, 10f, 0f], target.Received);
        Assert.Equal(6f, slider.Value);
    }

    [Fact]
    public void Content_and_copies_set_the_value_in_any_field_order_without_reporting_it()
    {
        var template = SceneObject.CreateTemplate("Health");
        var onTemplate = template.AddComponent<Slider>();
        // Set before MaxValue on purpose: 50 must not be cut down to the default maximum.
        onTemplate.Value = 50;
        onTemplate.MaxValue = 100;
        WidgetTarget target = null!;
        using var world = TestWorld.Create(w => target = w.CreateObject("Bar").AddComponent<WidgetTarget>());
        BindTo(onTemplate, target.Owner);

        // A copy of the template and a copy of that copy, as both must keep the value. The binding
        // is copied along, which the report of 60 below shows.
        var copy = world.Copy(template, Vector3.Zero, Quaternion.Identity).GetComponent<Slider>()!;
        var second = world.Copy(copy.Owner, Vector3.Zero, Quaternion.Identity).GetComponent<Slider>()!;

        Assert.Equal((50f, 50f), (copy.Value, second.Value));
        Assert.Empty(target.Received);
        copy.Value = 60;
        Assert.Equal([60f], target.Received);
    }

    [Fact]
    public void A_drag_posts_the_value_under_the_pointer_unless_the_slider_takes_no_input()
    {
        Slider slider = null!;
        using var world = TestWorld.Create(w =>
        {
            slider = w.CreateObject("Volume").AddComponent<Slider>();
            slider.Size = new Vector2(200, 20);
        });
        var window = new Vector2(1280, 720);

        Assert.Same(slider, WidgetHitTest.TopmostSliderAt(world, new Vector2(640, 360), window));
        // At scale 1 the slider spans x 540 to 740, so 590 lies 50 of 200 px along, giving 0.25.
        // The pointer's y of 500 is well off the bar, yet a drag follows x alone.
        WidgetInput.PostDrag(world, slider, new Vector2(590, 500), window);
        Assert.Equal(0f, slider.Value);
        world.Step(TestWorld.Frame);
        Assert.Equal(0.25f, slider.Value);

        slider.Interactable = false;
        // Past the right end, so a drag that was let through would show as a changed value.
        WidgetInput.PostDrag(world, slider, new Vector2(2000, 360), window);
        world.Step(TestWorld.Frame);
        Assert.Equal(0.25f, slider.Value);
        Assert.Null(WidgetHitTest.TopmostSliderAt(world, new Vector2(640, 360), window));
    }
}
