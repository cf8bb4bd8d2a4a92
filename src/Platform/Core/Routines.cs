/*
 * Drives iterators as cooperative routines on the calling thread. Start runs the first step at
 * once, so code up to the first wait has run before the caller gets the Routine back; ResumeDue
 * then continues those whose wait is over. Both go through Advance, which records the next wait or
 * finishes the routine; an exception is reported to the guard and ends that routine. Finished
 * entries stay listed until DropFinished sweeps them.
 */
namespace Duskrider.Platform.Core;

/// <summary>Runs routines: each step runs until its next wait; steps resume in the frame's routine pass.</summary>
public sealed class Routines
{
    private readonly List<Routine> active = [];
    private readonly GameTime time;
    private readonly CallbackGuard guard;

    internal Routines(GameTime time, CallbackGuard guard)
    {
        this.time = time;
        this.guard = guard;
    }

    public int Count => active.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(owner, steps);
        active.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Resumes every routine whose wait is over; routines started during the pass wait for the next one.</summary>
    internal void ResumeDue()
    {
        // The count is taken before any step runs, because a step may call Start and append to the
        // list.
        var count = active.Count;
        for (var i = 0; i < count && i < active.Count; i++)
        {
            var routine = active[i];
            if (routine.IsFinished || routine.Owner.IsRemoved || !IsOver(routine))
                continue;
            Advance(routine);
        }
        DropFinished();
    }

    internal void DropFinished()
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = active.Count - 1; i >= 0; i--)
        {
            var routine = active[i];
            if (routine.Owner.IsRemoved)
                Finish(routine);
            if (routine.IsFinished)
                active.RemoveAt(i);
        }
    }

    /// <summary>
    /// Frame waits compare frame numbers; other waits compare scaled time, so a time scale of 0
    /// holds them.
    /// </summary>
    private bool IsOver(Routine routine) => routine.Waiting == WaitKind.NextFrame
        ? time.FrameCount >= routine.ResumeFrame
        : routine.ResumeAt <= time.Now + 1e-7;

    private void Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Steps.MoveNext();
        }
        catch (Exception e)
        {
            guard.Report(routine.Owner, CallbackGuard.RoutineName(routine.Steps), e);
            more = false;
        }
        if (!more || routine.IsFinished)
        {
            Finish(routine);
            return;
        }
        var wait = routine.Steps.Current;
        routine.Waiting = wait.Kind;
        // Counted from the moment the step ran, not from when it was due: a 0.5 s wait due at 2.00
        // but resumed at 2.03 sets the next to 2.53.
        routine.ResumeAt = time.Now + wait.SecondsToWait;
        routine.ResumeFrame = time.FrameCount + 1;
    }

    private static void Finish(Routine routine)
    {
        if (routine.IsFinished)
            return;
        routine.IsFinished = true;
        routine.Steps.Dispose();
    }
}
