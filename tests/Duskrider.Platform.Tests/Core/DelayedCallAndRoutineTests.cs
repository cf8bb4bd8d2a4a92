/*
 * Checks when delayed calls and routines run, by reading the lines a Recorder writes to its
 * journal. Each test takes its world, recorder and an emptied journal from Setup and disposes of
 * the world itself, then schedules work and counts steps up to the frame where it is due.
 */
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Tests.Core;

public sealed class DelayedCallAndRoutineTests
{
    private static (World World, Recorder Recorder, List<string> Journal) Setup()
    {
        var journal = new List<string>();
        Recorder recorder = null!;
        var world = TestWorld.Create(w =>
        {
            recorder = w.CreateObject("R").AddComponent<Recorder>();
            recorder.Journal = journal;
        });
        // The first frame runs the start pass, and clearing afterwards leaves only what the test
        // itself causes.
        world.Step(TestWorld.Frame);
        journal.Clear();
        return (world, recorder, journal);
    }

    [Fact]
    public void Time_scale_zero_holds_delayed_calls_and_routines_until_time_runs_again()
    {
        var (world, recorder, journal) = Setup();
        using var _ = world;
        recorder.Invoke(nameof(Recorder.Delayed), 0.5f);
        recorder.StartRoutine(recorder.Seconds(0.5f));
        world.Time.TimeScale = 0f;
        world.Steps(120);
        Assert.DoesNotContain("r:delayed", journal);
        Assert.DoesNotContain("r:waited", journal);

        world.Time.TimeScale = 1f;
        // None of the 120 held steps counts towards the delay: the 0.5 s falls due on the 30th
        // step from here, so 29 leave it pending.
        world.Steps(29);
        Assert.DoesNotContain("r:delayed", journal);
        world.Steps(1);
        Assert.Contains("r:delayed", journal);
        Assert.Contains("r:waited", journal);
    }

    [Fact]
    public void Delayed_calls_run_earliest_first_and_ties_in_the_order_asked()
    {
        var (world, recorder, journal) = Setup();
        using var _ = world;
        // Due times 0.2, 0.1 and 0.1 give Delayed, then the last-asked Second that ties with it,
        // then the first-asked Second.
        recorder.Invoke(nameof(Recorder.Second), 0.2f);
        recorder.Invoke(nameof(Recorder.Delayed), 0.1f);
        recorder.Invoke(nameof(Recorder.Second), 0.1f);
        world.Steps(20);
        Assert.Equal(["r:delayed", "r:second", "r:second"], journal.Where(j => j is "r:delayed" or "r:second"));
    }

    [Fact]
    public void Half_speed_doubles_the_real_time_a_delay_takes()
    {
        var (world, recorder, journal) = Setup();
        using var _ = world;
        world.Time.TimeScale = 0.5f;
        recorder.Invoke(nameof(Recorder.Delayed), 1f);
        // One game second at half speed takes 120 steps, so step 119 is the last without the call.
        world.Steps(119);
        Assert.DoesNotContain("r:delayed", journal);
        world.Steps(1);
        Assert.Contains("r:delayed", journal);
    }

    [Fact]
    public void An_unknown_method_name_throws_at_once_naming_component_and_name()
    {
        var (world, recorder, _) = Setup();
        using var _ = world;
        var error = Assert.Throws<MissingMethodException>(() => recorder.Invoke("Nope", 1f));
        Assert.Contains("Recorder", error.Message);
        Assert.Contains("\"Nope\"", error.Message);
    }

    [Fact]
    public void A_routine_runs_its_first_step_inside_the_start_call_and_stops_with_its_object()
    {
        var (world, recorder, journal) = Setup();
        using var _ = world;
        recorder.StartRoutine(recorder.NextFrames(10));
        Assert.Equal(["r:routine-begin"], journal);

        world.Steps(2);
        Assert.Equal(2, journal.Count(j => j == "r:routine"));

        world.Destroy(recorder.Owner);
        world.Steps(5);
        // Destroying takes effect at the end of the next frame, so the routine gets one more step
        // after its two; the other four frames add nothing.
        Assert.Equal(3, journal.Count(j => j == "r:routine"));
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void Cancelled_calls_do_not_run()
    {
        var (world, recorder, journal) = Setup();
        using var _ = world;
        recorder.Invoke(nameof(Recorder.Delayed), 0.1f);
        Assert.True(recorder.IsInvoking(nameof(Recorder.Delayed)));
        recorder.CancelInvoke(nameof(Recorder.Delayed));
        world.Steps(20);
        Assert.DoesNotContain("r:delayed", journal);
    }
}
