namespace Duskrider.Platform.Core;

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds)
    {
        Kind = kind;
        SecondsToWait = seconds;
    }

    internal WaitKind Kind { get; }

    internal float SecondsToWait { get; }

    /// <summary>Waits for the next frame, whatever the time scale.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame, 0f);

    /// <summary>Waits this many seconds of scaled time; time scale 0 holds it.</summary>
    public static Wait Seconds(float seconds) =>
        float.IsFinite(seconds) && seconds >= 0f
            ? new Wait(WaitKind.Seconds, seconds)
            : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A wait must be a finite, non-negative number of seconds.");
}
