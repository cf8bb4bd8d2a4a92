using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Duskrider.Platform.Services;

/// <summary>
/// Progress in an SQLite file. Reads and writes are served from memory at once; a writer thread commits
/// every changed value within a moment (the last value of a key wins), so no frame waits on the disk. A
/// file that cannot be opened or written (locked, read-only, disk full) is retried with a back-off until it
/// can; the player's values are read before anything is written, and each fault and its end are logged once.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(5);

    private readonly object gate = new();
    private readonly MemoryKeyValueStore values = new();
    private readonly Dictionary<string, StoreValue> pending = new(StringComparer.Ordinal);
    // Until the file is read: what the run was told of a key it had not set (null: absent). A value the run
    // then sets from such a default yields to a different value of the player's in the file.
    private readonly Dictionary<string, StoreValue?> assumed = new(StringComparer.Ordinal);
    private readonly ILog log;
    private readonly StoreOptions options;
    private readonly StoreFile file;
    private readonly StoreFaultLog faults;
    private readonly Thread writer;
    private bool fileRead;
    private bool stopping;
    private bool nudged;
    private long attemptsStarted;
    private long attemptsDone;
    private bool lastAttemptFailed;
    private volatile bool persistent;

    private SqliteKeyValueStore(string filePath, ILog log, StoreOptions options)
    {
        this.log = log;
        this.options = options;
        file = new StoreFile(filePath, log, options);
        faults = new StoreFaultLog(log);
        writer = new Thread(Run) { IsBackground = true, Name = "Progress store writer" };
    }

    public string FilePath => file.FilePath;

    /// <summary>True while the file is open and its last write went through; false while the store is retrying.</summary>
    public bool IsPersistent => persistent;

    public int Count
    {
        get
        {
            lock (gate)
                return values.Count;
        }
    }

    public static SqliteKeyValueStore Open(string filePath, ILog log) => Open(filePath, log, StoreOptions.Default);

    /// <summary>
    /// Loads SQLite and readies the code that opens and reads a progress file, on a database in memory, so the
    /// real open is quick: the start-up runs this while it checks the content, before it may touch a file.
    /// </summary>
    public static void Prepare()
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        StoreSchema.Load(connection, new MemoryKeyValueStore());
    }

    internal static SqliteKeyValueStore Open(string filePath, ILog log, Func<DateTime> localNow) =>
        Open(filePath, log, StoreOptions.Default with { LocalNow = localNow });

    internal static SqliteKeyValueStore Open(string filePath, ILog log, StoreOptions options)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(log);
        var store = new SqliteKeyValueStore(Path.GetFullPath(filePath), log, options);
        // The first try runs here, so a sound file's values are in memory before the first frame reads them.
        store.TryOpen();
        store.writer.Start();
        return store;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            Assume(key, StoreValue.Of(defaultValue));
            return values.GetInt(key, defaultValue);
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate)
        {
            Assume(key, StoreValue.Of(defaultValue));
            return values.GetFloat(key, defaultValue);
        }
    }

    public bool HasKey(string key)
    {
        lock (gate)
        {
            Assume(key, null);
            return values.HasKey(key);
        }
    }

    public void SetInt(string key, int value) => Set(key, StoreValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoreValue.Of(value));

    /// <summary>
    /// Waits until everything set so far is committed (true), or until a try that started after this call
    /// failed or the time is up (false). The writer tries at once, whatever its back-off.
    /// </summary>
    internal bool Flush(TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        lock (gate)
        {
            var startedBefore = attemptsStarted;
            nudged = true;
            Monitor.PulseAll(gate);
            while (true)
            {
                if (fileRead && pending.Count == 0)
                    return true;
                if (attemptsDone > startedBefore && lastAttemptFailed)
                    return false;
                var left = timeout - clock.Elapsed;
                if (left <= TimeSpan.Zero || stopping)
                    return false;
                Monitor.Wait(gate, left);
            }
        }
    }

    internal bool Flush() => Flush(TimeSpan.FromSeconds(10));

    public void Dispose()
    {
        lock (gate)
        {
            if (stopping)
                return;
            stopping = true;
            Monitor.PulseAll(gate);
        }
        // The writer makes a last try at what is still unsaved, then ends.
        if (!writer.Join(StopWait))
        {
            log.Error($"Progress file {FilePath}: the writer did not finish within {StopWait.TotalSeconds} s; the last changes may be lost");
            return;
        }
        file.Dispose();
        lock (gate)
        {
            if (pending.Count == 0)
                return;
            var lost = string.Join(", ", pending.Select(p => $"{p.Key} = {p.Value}"));
            log.Error(fileRead
                ? $"Progress file {FilePath}: {pending.Count} changes of this run could not be saved: {lost}"
                : $"Progress file {FilePath} never opened this run; its values are untouched and these changes were not saved: {lost}");
        }
    }

    private void Assume(string key, StoreValue? told)
    {
        if (!fileRead && !values.HasKey(key))
            assumed.TryAdd(key, told);
    }

    private void Set(string key, StoreValue value)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stopping, this);
            if (!values.Put(key, value))
                return;
            pending[key] = value;
            Monitor.PulseAll(gate);
        }
    }

    private void Run()
    {
        var retryAt = 0L;
        var delay = options.FirstRetry;
        while (WaitForWork(retryAt))
        {
            var done = fileRead ? TryWrite() : TryOpen();
            lock (gate)
            {
                attemptsDone++;
                lastAttemptFailed = !done;
                Monitor.PulseAll(gate);
                // Stopping: go on while tries succeed and something set during the last one is left.
                if (stopping && (!done || !HasWork))
                    return;
            }
            if (done)
            {
                retryAt = 0;
                delay = options.FirstRetry;
            }
            else
            {
                retryAt = Stopwatch.GetTimestamp() + (long)(delay.TotalSeconds * Stopwatch.Frequency);
                delay = TimeSpan.FromTicks(Math.Min(delay.Ticks * 2, options.LongestRetry.Ticks));
            }
        }
    }

    /// <summary>Waits for something to save (or the file to open) and the back-off to pass; false when the store stops with nothing left to try.</summary>
    private bool WaitForWork(long retryAt)
    {
        lock (gate)
        {
            while (true)
            {
                var work = HasWork;
                if (stopping || (work && (nudged || Stopwatch.GetTimestamp() >= retryAt)))
                {
                    nudged = false;
                    attemptsStarted++;
                    return work;
                }
                var wait = work ? TimeSpan.FromSeconds((double)(retryAt - Stopwatch.GetTimestamp()) / Stopwatch.Frequency) : Timeout.InfiniteTimeSpan;
                Monitor.Wait(gate, wait > TimeSpan.Zero || wait == Timeout.InfiniteTimeSpan ? wait : TimeSpan.Zero);
            }
        }
    }

    private bool HasWork => !fileRead || pending.Count > 0;

    private bool TryOpen()
    {
        MemoryKeyValueStore loaded;
        try
        {
            loaded = file.Open();
        }
        catch (Exception e) when (IsFault(e))
        {
            persistent = false;
            faults.Fault(e.Message,
                $"Cannot open progress file {FilePath}: {Reason(e)}; playing on defaults for now and trying again in the background (this run's changes are kept and saved to {FilePath} once it opens)");
            return false;
        }
        var kept = new List<string>();
        int changed;
        lock (gate)
        {
            foreach (var (key, saved) in loaded.Entries)
            {
                if (!pending.TryGetValue(key, out _))
                    values.Put(key, saved);
                else if (assumed.TryGetValue(key, out var told) && told != saved)
                {
                    values.Put(key, saved);
                    pending.Remove(key);
                    kept.Add(key);
                }
            }
            assumed.Clear();
            fileRead = true;
            changed = pending.Count;
        }
        persistent = true;
        var what = $"{loaded.Count} {(loaded.Count == 1 ? "value" : "values")}";
        if (!faults.Faulted)
        {
            log.Info($"Progress store {FilePath}: {what}");
            return true;
        }
        var keptNote = kept.Count == 0 ? "" : $"; kept the file's {string.Join(", ", kept)} over this run's values, which were made from defaults";
        var saving = changed == 0 ? "nothing of this run to save" : $"saving the {changed} this run changed";
        faults.Cleared(seconds => $"Progress file {FilePath} opened after {seconds:0.0} s: read {what}, {saving}{keptNote}");
        return true;
    }

    private bool TryWrite()
    {
        List<KeyValuePair<string, StoreValue>> batch;
        lock (gate)
            batch = [.. pending];
        if (batch.Count == 0)
            return true;
        bool recreated;
        try
        {
            recreated = file.Write(batch, Everything);
        }
        catch (Exception e) when (IsFault(e))
        {
            persistent = false;
            faults.Fault(e.Message, $"Cannot save {Keys(batch)} to {FilePath}: {Reason(e)}; keeping {(batch.Count == 1 ? "it" : "them")} in memory and trying again");
            return false;
        }
        lock (gate)
        {
            foreach (var (key, value) in batch)
            {
                if (pending.TryGetValue(key, out var now) && now == value)
                    pending.Remove(key);
            }
        }
        persistent = true;
        if (recreated)
            log.Error($"Progress file {FilePath} vanished while saving {Keys(batch)}; recreated it with this run's {Count} values");
        faults.Cleared(seconds => $"Progress saved to {FilePath} again after {seconds:0.0} s");
        return true;
    }

    private List<KeyValuePair<string, StoreValue>> Everything()
    {
        lock (gate)
            return [.. values.Entries];
    }

    private static string Keys(List<KeyValuePair<string, StoreValue>> batch) =>
        batch.Count == 1 ? $"'{batch[0].Key}'" : $"'{batch[0].Key}' and {batch.Count - 1} more";

    private static string Reason(Exception e) => e.Message.TrimEnd('.', ' ');

    private static bool IsFault(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;
}
