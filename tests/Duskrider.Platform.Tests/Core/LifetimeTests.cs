/*
 * Covers how long objects live and how they are copied, replaced and found. The tests build small
 * worlds, act either from outside or from a Recorder's OnUpdated hook inside a frame, then step
 * and look at what World.Exists, Find and the journals report. A removal settles at the end of a
 * frame and an asynchronous load on a later one, so the point at which a test looks matters. The
 * rest covers activity flags and the live list of components of a kind.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;

namespace Duskrider.Platform.Tests.Core;

public sealed class LifetimeTests
{
    [Fact]
    public void A_destroyed_object_acts_until_the_end_of_the_frame_then_is_gone_with_its_calls()
    {
        var journal = new List<string>();
        Recorder victim = null!;
        using var world = TestWorld.Create(w =>
        {
            var killer = w.CreateObject("Killer").AddComponent<Recorder>();
            killer.Label = "k";
            victim = w.CreateObject("Victim").AddComponent<Recorder>();
            victim.Label = "v";
            victim.Journal = journal;
            // The killer updates before its victim, so the victim's own update and late calls come
            // after Destroy in the same frame.
            killer.OnUpdated = _ =>
            {
                if (w.Time.FrameCount == 2)
                    w.Destroy(victim.Owner);
            };
        });
        world.Step(TestWorld.Frame);
        // Falls due within the 60 steps run later, so an empty journal then proves the call was
        // dropped and not merely pending.
        victim.Invoke(nameof(Recorder.Delayed), 0.5f);
        var child = victim.Owner.CreateChild("Child");
        journal.Clear();

        world.Step(TestWorld.Frame);
        Assert.Equal(["v:update", "v:late"], journal);
        Assert.False(World.Exists(victim.Owner));
        // Children go with their parent even though only the parent was destroyed.
        Assert.False(World.Exists(child));
        Assert.Null(world.Find("/Victim"));

        journal.Clear();
        world.Steps(60);
        Assert.Empty(journal);
        Assert.Equal(0, world.Delayed.Count);
    }

    [Fact]
    public void A_copy_points_inside_itself_and_keeps_references_to_the_outside()
    {
        SceneObject template = null!, outside = null!;
        using var world = TestWorld.Create(w =>
        {
            outside = w.CreateObject("Outside");
            template = w.CreateObject("Template");
            var inner = template.CreateChild("Inner");
            var keeper = template.AddComponent<SelfKeeper>();
            keeper.Inner = inner;
            keeper.Outside = outside;
            template.SetActive(false);
        });

        var copy = world.Copy(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var copied = copy.GetComponent<SelfKeeper>()!;
        Assert.NotSame(template, copy);
        // A reference to something within the template is redirected to the copy's counterpart;
        // one to an object outside it stays as it was.
        Assert.Same(copy.FindChild("Inner"), copied.Inner);
        Assert.Same(outside, copied.Outside);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void A_copy_made_just_before_a_same_frame_reload_starts_first_keeps_itself_alive_and_goes_on()
    {
        // Counts builds of the scene; it lives outside the builder, as does the template, so both
        // carry over from one load to the next.
        var loads = 0;
        SceneObject? template = null;
        var scenes = new CodeSceneSource().Add("Level", w =>
        {
            loads++;
            w.CreateObject("Marker");
            template ??= SceneObject.CreateTemplate("Overlay");
            // The builder runs again on reload and the template is reused, so the component is
            // added only once.
            if (template.GetComponent<SelfKeeper>() is null)
                template.AddComponent(new SelfKeeper());
            var trigger = w.CreateObject("Restart").AddComponent<Recorder>();
            trigger.OnUpdated = r =>
            {
                // Holds in a single frame of the first load; with no such limit the rebuilt
                // trigger would go on asking for reloads.
                if (loads == 1 && w.Time.FrameCount == 2)
                {
                    // Order matters: the copy joins the scene that the next line asks to replace,
                    // and it survives only by being kept alive.
                    w.Copy(template, Vector3.Zero, Quaternion.Identity);
                    w.Scenes.Load(w.Scenes.ActiveIndex);
                }
            };
        });
        using var world = TestWorld.Create(scenes);
        var firstMarker = world.Find("/Marker");
        world.Steps(2);

        Assert.Equal(2, loads);
        Assert.False(World.Exists(firstMarker));
        var overlay = world.Find("/Overlay");
        Assert.NotNull(overlay);
        var keeper = overlay.GetComponent<SelfKeeper>()!;
        Assert.True(keeper.StartedOnce);
        // Nothing in this test keeps the overlay alive, so the copied SelfKeeper must have done it
        // before the old scene was cleared.
        Assert.True(overlay.IsKeptAlive);

        world.Steps(30);
        Assert.True(keeper.Ticks >= 4, $"ticks {keeper.Ticks}");
        Assert.True(World.Exists(overlay));
    }

    [Fact]
    public void Kept_alive_objects_survive_loads_and_everything_else_is_replaced()
    {
        var scenes = new CodeSceneSource()
            .Add("A", w =>
            {
                var service = w.CreateObject("Service");
                // Only the root is kept alive; the check on /Service/Part shows its children come
                // along.
                service.CreateChild("Part");
                w.KeepAlive(service);
                w.CreateObject("OnlyA");
            })
            .Add("B", w => w.CreateObject("OnlyB"));
        using var world = TestWorld.Create(scenes);
        world.Scenes.Load("B");
        world.Step(TestWorld.Frame);

        Assert.Equal("B", world.Scenes.ActiveName);
        Assert.NotNull(world.Find("/Service/Part"));
        Assert.Null(world.Find("/OnlyA"));
        Assert.NotNull(world.Find("/OnlyB"));

        using var other = TestWorld.Create(w => w.CreateObject("Stranger"));
        var error = Assert.Throws<ArgumentException>(() => world.KeepAlive(other.Find("/Stranger")!));
        Assert.Contains("\"/Stranger\" is not an object of this world", error.Message);
    }

    [Fact]
    public void An_asynchronous_load_is_done_on_a_later_frame()
    {
        var scenes = new CodeSceneSource().Add("A", w => w.CreateObject("InA")).Add("B", w => w.CreateObject("InB"));
        using var world = TestWorld.Create(scenes);
        SceneLoadOperation operation = null!;
        // Posting the call makes the load start inside the first step, so the check after that
        // step shows the old scene still in place.
        world.Post(() => operation = world.Scenes.LoadAsync("B"));
        world.Step(TestWorld.Frame);
        Assert.False(operation.IsDone);
        Assert.NotNull(world.Find("/InA"));

        world.Step(TestWorld.Frame);
        Assert.True(operation.IsDone);
        Assert.Equal("B", world.Scenes.ActiveName);
        Assert.Null(world.Find("/InA"));
    }

    [Fact]
    public void Loading_an_unknown_scene_names_it_and_lists_the_known_ones()
    {
        using var world = TestWorld.Create(new CodeSceneSource().Add("A", _ => { }).Add("B", _ => { }));
        var error = Assert.Throws<SceneNotFoundException>(() => world.Scenes.Load("Simple"));
        Assert.Equal("Scene \"Simple\" is not in the scene list; known scenes: \"A\", \"B\".", error.Message);
    }

    [Fact]
    public void Activity_follows_the_parents()
    {
        using var world = TestWorld.Create(_ => { });
        var parent = world.CreateObject("P");
        var child = parent.CreateChild("C");
        parent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void Each_change_of_an_own_active_flag_is_reported_inside_the_call_in_order_and_a_repeat_is_not()
    {
        using var world = TestWorld.Create(_ => { });
        var parent = world.CreateObject("P");
        var child = parent.CreateChild("C");
        var seen = new List<string>();
        world.ActiveSelfChanged += o => seen.Add($"{o.Path} {o.ActiveSelf} {child.ActiveInHierarchy}");
        parent.SetActive(false);
        child.SetActive(false);
        child.SetActive(false);
        parent.SetActive(true);
        child.SetActive(true);
        // Five calls give four lines: the repeat is silent, and a parent's change reports nothing
        // for the child. The third line ends in False because the child's own flag is still off.
        Assert.Equal(["/P False False", "/P/C False False", "/P True False", "/P/C True True"], seen);
    }

    [Fact]
    public void The_components_of_a_kind_follow_what_joins_and_what_is_removed_before_and_after_the_first_ask()
    {
        Recorder first = null!;
        using var world = TestWorld.Create(w => first = w.CreateObject("First").AddComponent<Recorder>());
        // Asked before Second exists; the same list instance is later returned with Second in it,
        // so a holder sees it change.
        var recorders = world.ComponentsOf<Recorder>();
        Assert.Equal([first], recorders);

        var second = world.CreateObject("Second").AddComponent<Recorder>();
        world.CreateObject("Plain");
        Assert.Equal([first, second], world.ComponentsOf<Recorder>());
        Assert.Same(recorders, world.ComponentsOf<Recorder>());

        world.Destroy(first.Owner);
        world.Step(TestWorld.Frame);
        Assert.Equal([second], world.ComponentsOf<Recorder>());
        // Component is asked for here for the first time, after the removal, so a list first built
        // now has to leave the removed one out as well.
        Assert.Equal([second], world.ComponentsOf<Component>().OfType<Recorder>());
    }
}
