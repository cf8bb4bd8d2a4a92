using Microsoft.Data.Sqlite;

namespace Duskrider.Platform.Services;

/// <summary>How the progress store backs off after a fault; tests shorten the waits and may inject a fault.</summary>
internal sealed record StoreOptions
{
    public static StoreOptions Default { get; } = new();

    /// <summary>The wait before the first retry; it doubles after each failed attempt up to <see cref="LongestRetry"/>.</summary>
    public TimeSpan FirstRetry { get; init; } = TimeSpan.FromSeconds(0.5);

    public TimeSpan LongestRetry { get; init; } = TimeSpan.FromSeconds(15);

    public Func<DateTime> LocalNow { get; init; } = () => DateTime.Now;

    /// <summary>A fault to raise in place of the disk's, before an open ("open") or a commit ("write"); null raises none.</summary>
    public Func<string, SqliteException?> Fault { get; init; } = _ => null;
}
