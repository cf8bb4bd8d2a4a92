/*
 * Pins down the order in which a world runs its callbacks within a frame. Recorders append
 * labelled lines to a journal, and hooks such as OnStarted and OnUpdated let a test schedule work
 * or create objects from inside a callback. The journal is cleared after the world is built, since
 * creation itself writes a line, and what the following steps add is compared with the expected
 * lines.
 */
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_events_start_update_delayed_calls_routines_then_late_update()
    {
        var journal = new List<string>();
        Recorder recorder = null!;
        using var world = TestWorld.Create(w =>
        {
            recorder = (Recorder)w.CreateObject("R").AddComponent(new Recorder { Journal = journal });
            recorder.OnStarted = r =>
            {
                r.Invoke(nameof(Recorder.Delayed), 0f);
                r.StartRoutine(r.NextFrames(1));
            };
        });
        Assert.Equal(["r:create"], journal);

        journal.Clear();
        world.Step(TestWorld.Frame);
        // The routine begins inside the start callback that launched it, ahead of any update, but
        // its first resumed step waits for the next frame; the zero delay is due in this one.
        Assert.Equal(["r:start", "r:routine-begin", "r:update", "r:delayed", "r:late"], journal);

        journal.Clear();
        world.PostAppPause(true);
        world.Step(TestWorld.Frame);
        Assert.Equal(["r:pause(True)", "r:update", "r:routine", "r:late"], journal);
    }

    [Fact]
    public void A_delay_of_zero_runs_after_the_caller_returns_in_the_same_frame()
    {
        var journal = new List<string>();
        using var world = TestWorld.Create(w =>
        {
            var r = w.CreateObject("R").AddComponent<Recorder>();
            r.Journal = journal;
            r.OnUpdated = self =>
            {
                // FrameCount is 1 during the first step, so the hook acts once and later frames
                // stay plain.
                if (w.Time.FrameCount != 1)
                    return;
                self.Invoke(nameof(Recorder.Delayed), 0f);
                journal.Add("r:after-invoke");
            };
        });
        journal.Clear();
        world.Step(TestWorld.Frame);
        Assert.Equal(["r:start", "r:update", "r:after-invoke", "r:delayed", "r:late"], journal);
    }

    [Fact]
    public void Components_update_in_creation_order_and_new_ones_wait_for_the_next_start_pass()
    {
        var journal = new List<string>();
        using var world = TestWorld.Create(w =>
        {
            foreach (var label in new[] { "a", "b" })
            {
                var r = w.CreateObject(label).AddComponent<Recorder>();
                r.Journal = journal;
                r.Label = label;
            }
            // The object a was created first, so it updates before b and its hook runs in the
            // middle of the update pass.
            var first = (Recorder)w.Objects[0].Components[0];
            first.OnUpdated = _ =>
            {
                if (w.Time.FrameCount != 1)
                    return;
                w.CreateObject("c").AddComponent(new Recorder { Journal = journal, Label = "c" });
            };
        });
        journal.Clear();
        world.Step(TestWorld.Frame);
        world.Step(TestWorld.Frame);
        // c is created between the updates of a and b, yet gets neither update nor late in that
        // frame; in the second frame it starts before anyone updates.
        Assert.Equal(
            ["a:start", "b:start", "a:update", "c:create", "b:update", "a:late", "b:late",
             "c:start", "a:update", "b:update", "c:update", "a:late", "b:late", "c:late"],
            journal);
    }

    [Fact]
    public void Inactive_objects_and_disabled_components_do_not_run_until_switched_on()
    {
        var journal = new List<string>();
        Recorder child = null!;
        SceneObject parent = null!;
        using var world = TestWorld.Create(w =>
        {
            parent = w.CreateObject("P");
            parent.SetActive(false);
            child = parent.CreateChild("C").AddComponent<Recorder>();
            child.Journal = journal;
        });
        journal.Clear();
        world.Steps(3);
        Assert.Empty(journal);

        parent.SetActive(true);
        // The parent goes active but the component goes off before any step, so each switch is
        // shown to hold back even the start callback by itself.
        child.Enabled = false;
        world.Step(TestWorld.Frame);
        Assert.Empty(journal);

        child.Enabled = true;
        world.Step(TestWorld.Frame);
        Assert.Equal(["r:start", "r:update", "r:late"], journal);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_its_place_and_the_frame_goes_on()
    {
        var log = new TestLogSink();
        var journal = new List<string>();
        using var world = TestWorld.Create(w =>
        {
            var thrower = w.CreateObject("Bad").AddComponent<Recorder>();
            thrower.OnUpdated = _ => throw new InvalidOperationException("boom");
            var fine = w.CreateObject("Good").AddComponent<Recorder>();
            fine.Journal = journal;
        }, log);
        journal.Clear();
        world.Step(TestWorld.Frame);
        // Bad was created before Good and updates first, so Good's line shows the pass went on
        // after the throw.
        Assert.Contains("r:update", journal);
        Assert.Contains("[/Bad/Recorder.OnUpdate] threw: boom", log.Errors);
    }
}
