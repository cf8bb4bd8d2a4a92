/*
 * Steps a world once normally and twice covered, then compares a recorder's journal, game time and
 * the real time seen by an event source. A posted pause is left in the queue meanwhile to show
 * that it waits for the next full step.
 */
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Tests.Core;

public sealed class CoveredStepTests
{
    private sealed class Clock : IFrameEventSource
    {
        public double LastSeen { get; private set; }

        public void DeliverDue(double realTime) => LastSeen = realTime;
    }

    [Fact]
    public void A_covered_frame_runs_real_time_and_outside_events_but_nothing_of_the_game()
    {
        var journal = new List<string>();
        using var world = TestWorld.Create(new CodeSceneSource().Add("Test", w => w.CreateObject("R").AddComponent(new Recorder { Journal = journal })));
        var clock = new Clock();
        world.AddEventSource(clock);
        world.Step(TestWorld.Frame);
        var gameTime = world.Time.Now;
        journal.Clear();
        world.PostAppPause(true);

        world.StepCovered(0.05f);
        world.StepCovered(0.05f);

        Assert.Empty(journal);
        Assert.Equal(gameTime, world.Time.Now);
        // One full frame plus two covered ones of 0.05 s: real time goes on while game time
        // stands.
        Assert.Equal(TestWorld.Frame + 0.1, clock.LastSeen, 5);

        world.Step(TestWorld.Frame);
        Assert.Equal(["r:pause(True)", "r:update", "r:late"], journal);
    }
}
