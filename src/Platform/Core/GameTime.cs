namespace Duskrider.Platform.Core;

/// <summary>The world's clock: scaled game time and unscaled real time.</summary>
public sealed class GameTime
{
    /// <summary>Longest real step one frame may take, so a stall does not jump the game forward.</summary>
    public const float MaxStep = 0.1f;

    private float timeScale = 1f;

    /// <summary>Scaled seconds since the world started.</summary>
    public double Now { get; private set; }

    /// <summary>Unscaled seconds since the world started.</summary>
    public double RealNow { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>0 pauses every scaled wait, delayed call and physics step.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite number of 0 or more.");
    }

    internal void Advance(float unscaledStep)
    {
        var step = Clamp(unscaledStep);
        UnscaledDeltaTime = step;
        DeltaTime = step * timeScale;
        RealNow += step;
        Now += DeltaTime;
        FrameCount++;
    }

    /// <summary>Real time goes on while game time stands still, as it does behind a full-screen advert.</summary>
    internal void AdvanceRealOnly(float unscaledStep)
    {
        UnscaledDeltaTime = Clamp(unscaledStep);
        DeltaTime = 0f;
        RealNow += UnscaledDeltaTime;
    }

    private static float Clamp(float step) => float.IsFinite(step) ? Math.Clamp(step, 0f, MaxStep) : 0f;
}
