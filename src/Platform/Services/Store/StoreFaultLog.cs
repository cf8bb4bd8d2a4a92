using System.Diagnostics;

namespace Duskrider.Platform.Services;

/// <summary>
/// The progress store's faults as the log shows them: one line when a fault starts or changes, none while
/// it repeats on every retry, and one line when it clears.
/// </summary>
internal sealed class StoreFaultLog(ILog log)
{
    private string? current;
    private long since;

    public bool Faulted => current is not null;

    /// <summary>Seconds since the fault started; 0 when there is none.</summary>
    public double Seconds => current is null ? 0 : Stopwatch.GetElapsedTime(since).TotalSeconds;

    /// <summary>Logs <paramref name="message"/> unless the same <paramref name="reason"/> is already reported.</summary>
    public void Fault(string reason, string message)
    {
        if (reason == current)
            return;
        if (current is null)
            since = Stopwatch.GetTimestamp();
        current = reason;
        log.Error(message);
    }

    /// <summary>Logs the recovery, with how long the fault lasted, if there was a fault.</summary>
    public void Cleared(Func<double, string> message)
    {
        if (current is null)
            return;
        var seconds = Seconds;
        current = null;
        log.Info(message(seconds));
    }
}
