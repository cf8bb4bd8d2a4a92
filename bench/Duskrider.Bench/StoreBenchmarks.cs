using BenchmarkDotNet.Attributes;
using Duskrider.Game;
using Duskrider.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Duskrider.Bench;

/// <summary>
/// The progress store on a real SQLite file, healthy and locked by another program: reads and writes are
/// served from memory and the writer thread commits, so neither a write nor a frame of the mission scene
/// that writes progress every frame waits on the disk, locked or not.
/// </summary>
[MemoryDiagnoser]
public class StoreBenchmarks : IDisposable
{
    private string folder = null!;
    private SqliteKeyValueStore store = null!;
    private SqliteConnection? locker;
    private HeadlessHost host = null!;
    private int next;

    [Params(false, true)]
    public bool Locked { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "duskrider-bench-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "progress.db");
        store = SqliteKeyValueStore.Open(path, new TestLogSink());
        store.SetInt("TotalEarning", 100);
        store.Flush();
        host = HeadlessHost.StartIn("Simple", [typeof(gamemanager).Assembly], new HeadlessOptions { Store = store });
        host.Run(2f);
        if (!Locked)
            return;
        // Another program holds the file for the whole run: every commit the writer tries waits out its timeout and fails.
        locker = new SqliteConnection($"Data Source={path};Pooling=False");
        locker.Open();
        using var command = locker.CreateCommand();
        command.CommandText = "BEGIN EXCLUSIVE";
        command.ExecuteNonQuery();
    }

    [GlobalCleanup]
    public void Cleanup() => Dispose();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        locker?.Dispose();
        host.Dispose();
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public int Read() => store.GetInt("TotalEarning", 0);

    [Benchmark]
    public void WriteChanged() => store.SetInt("TotalEarning", next++);

    [Benchmark]
    public void WriteUnchanged() => store.SetInt("unlocklevel", 10);

    /// <summary>One mission frame that also changes a progress value, as a frame that pays coins does.</summary>
    [Benchmark]
    public void MissionFrameWritingProgress()
    {
        store.SetInt("TotalEarning", next++);
        host.Step();
    }
}
