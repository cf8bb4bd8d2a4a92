namespace Duskrider.Platform.Core;

/// <summary>
/// Calls of a component's own method by name after a delay in scaled time. Due calls run earliest
/// first; calls due at the same moment run in the order they were asked for.
/// </summary>
public sealed class DelayedCalls
{
    // Sorted by (due, sequence); short in practice, so insertion into a list beats a heap.
    private readonly List<DelayedCall> pending = [];
    private readonly GameTime time;
    private readonly CallbackGuard guard;
    private long sequence;

    internal DelayedCalls(GameTime time, CallbackGuard guard)
    {
        this.time = time;
        this.guard = guard;
    }

    public int Count => pending.Count;

    internal void Schedule(Component target, string methodName, float seconds)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"{target.GetType().Name}.Invoke(\"{methodName}\"): the delay must be a finite, non-negative number of seconds.");
        var action = target.TypeInfo.FindInvokable(methodName)
            ?? throw new MissingMethodException($"{target.GetType().Name} on \"{target.Owner.Path}\" has no parameterless method \"{methodName}\" to invoke.");

        var call = new DelayedCall(target, methodName, action, time.Now + seconds, sequence++);
        var index = pending.Count;
        while (index > 0 && pending[index - 1].Due > call.Due)
            index--;
        pending.Insert(index, call);
    }

    internal void Cancel(Component target, string methodName) =>
        pending.RemoveAll(c => c.Target == target && c.MethodName == methodName);

    internal bool IsPending(Component target, string methodName)
    {
        foreach (var call in pending)
        {
            if (call.Target == target && call.MethodName == methodName)
                return true;
        }
        return false;
    }

    /// <summary>Runs every call that is due now, including ones that fall due while running.</summary>
    internal void RunDue()
    {
        while (pending.Count > 0 && IsDue(pending[0].Due))
        {
            var call = pending[0];
            pending.RemoveAt(0);
            if (call.Target.IsRemoved)
                continue;
            guard.Run(call.Target, call.MethodName, call.Action);
        }
    }

    internal void DropRemoved() => pending.RemoveAll(c => c.Target.IsRemoved);

    // A small tolerance so that delays which are sums of frame steps are not a frame late through rounding.
    private bool IsDue(double due) => due <= time.Now + 1e-7;

    private readonly record struct DelayedCall(Component Target, string MethodName, Action<Component> Action, double Due, long Sequence);
}
