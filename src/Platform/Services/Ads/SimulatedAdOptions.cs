namespace Duskrider.Platform.Services;

/// <summary>How the simulated ad network behaves. Times are real (unscaled) seconds.</summary>
public sealed record SimulatedAdOptions
{
    /// <summary>Seeds latency, fill and revenue draws; the same seed and calls give the same events at the same times.</summary>
    public int Seed { get; init; }

    /// <summary>Chance, 0 to 1, that a load finds an advert.</summary>
    public double FillRate { get; init; } = 0.85;

    public double MinLatencySeconds { get; init; } = 0.5;

    public double MaxLatencySeconds { get; init; } = 2.0;

    /// <summary>How long a rewarded advert must be shown before closing it earns the reward.</summary>
    public double RewardedWatchSeconds { get; init; } = 5;

    public double InitializationDelaySeconds { get; init; } = 0.3;

    /// <summary>Wait before a banner or medium rectangle tries again after a failed load.</summary>
    public double ViewRetrySeconds { get; init; } = 30;

    public AdReward Reward { get; init; } = new("reward", 1);

    internal void Validate()
    {
        if (!(FillRate >= 0 && FillRate <= 1))
            throw Invalid(nameof(FillRate), FillRate, "must be between 0 and 1");
        AtLeast(nameof(MinLatencySeconds), MinLatencySeconds, 0);
        AtLeast(nameof(MaxLatencySeconds), MaxLatencySeconds, MinLatencySeconds);
        AtLeast(nameof(RewardedWatchSeconds), RewardedWatchSeconds, 0);
        AtLeast(nameof(InitializationDelaySeconds), InitializationDelaySeconds, 0);
        AtLeast(nameof(ViewRetrySeconds), ViewRetrySeconds, 0);
        if (Reward is null)
            throw new ArgumentNullException(nameof(Reward), $"{nameof(SimulatedAdOptions)}.{nameof(Reward)} is null.");
    }

    private static void AtLeast(string name, double value, double min)
    {
        if (!(double.IsFinite(value) && value >= min))
            throw Invalid(name, value, $"must be a finite number of at least {min}");
    }

    private static ArgumentOutOfRangeException Invalid(string name, double value, string rule) =>
        new(name, value, $"{nameof(SimulatedAdOptions)}.{name} {rule}.");
}
