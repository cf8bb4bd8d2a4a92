using Duskrider.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Duskrider.Platform.Tests.Services;

/// <summary>
/// A disk that goes full or read-only and back: a small file system for real where the machine can mount one,
/// else the same SQLite error raised where the store meets the disk.
/// </summary>
internal sealed class DiskTrouble : IDisposable
{
    private readonly SmallFileSystem? disk;
    private readonly DirectoryInfo? plain;
    private readonly bool full;
    private volatile bool on;

    private DiskTrouble(bool full)
    {
        this.full = full;
        disk = SmallFileSystem.TryMount();
        plain = disk is null ? Directory.CreateTempSubdirectory("duskrider-trouble-") : null;
        Folder = disk?.Folder ?? plain!.FullName;
    }

    public string Folder { get; }

    public bool IsReal => disk is not null;

    /// <summary>Quick retries, and the injected fault when the trouble is not real.</summary>
    public StoreOptions Options => new()
    {
        FirstRetry = TimeSpan.FromMilliseconds(20),
        LongestRetry = TimeSpan.FromMilliseconds(100),
        Fault = operation => on && (full || operation == "write")
            ? new SqliteException(full ? "SQLite Error 13: 'database or disk is full'." : "SQLite Error 8: 'attempt to write a readonly database'.", full ? 13 : 8)
            : null,
    };

    public static DiskTrouble Full() => new(full: true);

    public static DiskTrouble ReadOnly() => new(full: false);

    public void Begin()
    {
        if (disk is null)
            on = true;
        else if (full)
            disk.Fill();
        else
            disk.ReadOnly();
    }

    public void End()
    {
        if (disk is null)
            on = false;
        else if (full)
            disk.Free();
        else
            disk.Writable();
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        disk?.Dispose();
        plain?.Delete(recursive: true);
    }
}
