/*
 * Checks that SqliteKeyValueStore keeps its data when the writing process dies without warning. A
 * round starts the StoreWriter program on the store file, timestamps the numbers it reports as
 * set, kills it at a random moment, then opens the same file here and compares. The rounds share
 * one file, so a later round starts from what the previous kill left behind. Numbers reported
 * within Moment of the kill are not judged.
 */
using System.Diagnostics;
using Duskrider.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Duskrider.Platform.Tests.Services;

/// <summary>A process writing progress killed with SIGKILL at random points loses nothing it set more than a moment before.</summary>
public sealed class StoreKillTests : IDisposable
{
    /// <summary>The README's promise: a change is in the file within half a second.</summary>
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(0.5);

    private readonly DirectoryInfo directory = Directory.CreateTempSubdirectory("duskrider-store-kill-");

    public void Dispose()
    {
        // Pooled SQLite connections keep the file open after the store is disposed, which can make
        // deleting the directory fail.
        SqliteConnection.ClearAllPools();
        directory.Delete(recursive: true);
    }

    [Fact]
    public void Nothing_set_more_than_a_moment_before_a_kill_is_lost()
    {
        var path = Path.Combine(directory.FullName, StoreLocation.FileName);
        var random = new Random(9);
        for (var round = 0; round < 4; round++)
        {
            var (acknowledged, killedAt) = RunAndKill(path, TimeSpan.FromMilliseconds(random.Next(700, 1800)));
            // The time is taken when the line arrives here, after the writer set the number, so a
            // slow pipe can only shrink this list. With a kill at 2.0 s, a number seen at 1.4 s is
            // due and one seen at 1.6 s is not.
            var due = acknowledged.Where(a => a.At < killedAt - Moment).Select(a => a.N).ToList();
            Assert.True(due.Count > 0, $"round {round}: nothing was set a moment before the kill");

            var log = new TestLogSink();
            using (var store = SqliteKeyValueStore.Open(path, log))
            {
                // At least, not equal: numbers set during the last moment may have reached the
                // file too.
                Assert.True(store.GetInt("Counter") >= due.Max(), $"round {round}: Counter {store.GetInt("Counter")}, set {due.Max()}");
                foreach (var slot in due.GroupBy(n => n % StoreWriter.Program.Slots))
                    Assert.True(store.GetInt($"Slot{slot.Key}") >= slot.Max(), $"round {round}: Slot{slot.Key} {store.GetInt($"Slot{slot.Key}")}, set {slot.Max()}");
            }
            Assert.Empty(log.Errors);
            SqliteConnection.ClearAllPools();
        }
    }

    private static (List<(int N, TimeSpan At)> Acknowledged, TimeSpan KilledAt) RunAndKill(string path, TimeSpan after)
    {
        var start = new ProcessStartInfo(DotnetHost()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Duskrider.StoreWriter.dll"));
        start.ArgumentList.Add(path);
        var acknowledged = new List<(int, TimeSpan)>();
        var clock = Stopwatch.StartNew();
        using var writer = new Process { StartInfo = start };
        writer.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("set ", StringComparison.Ordinal))
            {
                lock (acknowledged)
                    acknowledged.Add((int.Parse(line[4..], System.Globalization.CultureInfo.InvariantCulture), clock.Elapsed));
            }
        };
        writer.Start();
        // Both streams are drained, since a writer blocked on a full pipe would stop setting
        // values.
        writer.BeginOutputReadLine();
        writer.BeginErrorReadLine();
        var first = Stopwatch.StartNew();
        // Runtime start-up must not eat into the run time, so the delay counts from the first
        // number seen. As it is at least 0.7 s, that number is already due at the kill.
        while (Count(acknowledged) == 0 && first.Elapsed < TimeSpan.FromSeconds(30) && !writer.HasExited)
            Thread.Sleep(5);
        Assert.False(writer.HasExited, "the writer ended by itself");
        Thread.Sleep(after);
        var killedAt = clock.Elapsed;
        // SIGKILL: no finally block, no flush, no dispose runs in the writer.
        writer.Kill();
        // Without a timeout this also waits for the redirected output to end, so the handler has
        // added its last line before the list is copied.
        writer.WaitForExit();
        lock (acknowledged)
            return ([.. acknowledged], killedAt);
    }

    private static int Count(List<(int, TimeSpan)> list)
    {
        lock (list)
            return list.Count;
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
