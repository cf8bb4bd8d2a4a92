using BenchmarkDotNet.Attributes;
using Duskrider.Platform.Services;

namespace Duskrider.Bench;

/// <summary>The progress store on a real SQLite file: reads come from memory, writes commit at once.</summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private string folder = null!;
    private SqliteKeyValueStore store = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "duskrider-bench-" + Guid.NewGuid().ToString("N"));
        store = SqliteKeyValueStore.Open(Path.Combine(folder, "progress.db"), new TestLogSink());
        store.SetInt("TotalEarning", 100);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public int Read() => store.GetInt("TotalEarning", 0);

    [Benchmark]
    public void WriteChanged() => store.SetInt("TotalEarning", next++);

    [Benchmark]
    public void WriteUnchanged() => store.SetInt("unlocklevel", 10);
}
