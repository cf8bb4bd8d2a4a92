using Microsoft.Data.Sqlite;

namespace Duskrider.Platform.Services;

/// <summary>
/// Progress in an SQLite file. Everything is read into memory at open and reads are served from there;
/// each changed value is written at once in its own autocommit statement. Failures are logged and the
/// value stays in memory, so a full disk or a vanished file never ends the run.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    private readonly MemoryKeyValueStore values = new();
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private readonly ILog log;
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private bool disposed;

    private SqliteKeyValueStore(string filePath, ILog log)
    {
        FilePath = filePath;
        this.log = log;
    }

    public string FilePath { get; }

    /// <summary>False when the file could not be opened or recreated; values then live for this run only.</summary>
    public bool IsPersistent => connection is not null;

    public int Count => values.Count;

    public static SqliteKeyValueStore Open(string filePath, ILog log) => Open(filePath, log, () => DateTime.Now);

    internal static SqliteKeyValueStore Open(string filePath, ILog log, Func<DateTime> localNow)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(log);
        var store = new SqliteKeyValueStore(Path.GetFullPath(filePath), log);
        try
        {
            store.Connect(localNow);
            log.Info($"Progress store {store.FilePath}: {store.Count} {(store.Count == 1 ? "value" : "values")}");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            store.Disconnect();
            log.Error($"Cannot open progress file {store.FilePath}: {e.Message}; progress of this run will not be saved");
        }
        return store;
    }

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public bool HasKey(string key) => values.HasKey(key);

    public void SetInt(string key, int value) => Set(key, StoreValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoreValue.Of(value));

    public void Dispose()
    {
        disposed = true;
        Disconnect();
    }

    private void Set(string key, StoreValue value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // A value that failed to save is retried even when set again unchanged.
        if (!values.Put(key, value) && (unsaved.Count == 0 || !unsaved.Contains(key)))
            return;
        if (connection is null)
            return;
        if (!File.Exists(FilePath))
        {
            Recreate(key);
            return;
        }
        if (TryWrite(key, value))
            RetryUnsaved();
    }

    private void RetryUnsaved()
    {
        if (unsaved.Count == 0)
            return;
        foreach (var key in unsaved.ToArray())
        {
            if (!TryWrite(key, values[key]))
                return;
        }
    }

    private bool TryWrite(string key, StoreValue value)
    {
        var command = upsert!;
        command.Parameters[0].Value = key;
        command.Parameters[1].Value = (long)value.Kind;
        var isInt = value.Kind == StoreValueKind.Int;
        command.Parameters[2].Value = isInt ? value.Int : DBNull.Value;
        // SQLite cannot hold NaN; it is read back from NULL.
        command.Parameters[3].Value = isInt || float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float;
        try
        {
            command.ExecuteNonQuery();
            unsaved.Remove(key);
            return true;
        }
        catch (SqliteException e)
        {
            unsaved.Add(key);
            log.Error($"Cannot save '{key}' to {FilePath}: {e.Message}; keeping it in memory for this run");
            return false;
        }
    }

    // The file was deleted under us; on Unix further writes would go to the unlinked file and be lost.
    private void Recreate(string key)
    {
        Disconnect();
        try
        {
            OpenConnection();
            StoreSchema.Create(connection!);
            PrepareUpsert();
            using (var transaction = connection!.BeginTransaction())
            {
                upsert!.Transaction = transaction;
                foreach (var (k, v) in values.Entries)
                    TryWrite(k, v);
                transaction.Commit();
                upsert.Transaction = null;
            }
            log.Error($"Progress file {FilePath} vanished while saving '{key}'; recreated it with this run's {Count} values");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Disconnect();
            log.Error($"Cannot save '{key}' to {FilePath}: the file vanished and cannot be recreated ({e.Message}); progress of this run stays in memory only");
        }
    }

    private void Connect(Func<DateTime> localNow)
    {
        var existed = File.Exists(FilePath);
        OpenConnection();
        var problem = existed ? StoreSchema.Load(connection!, values) : null;
        if (!existed)
            StoreSchema.Create(connection!);
        if (problem is not null)
        {
            Disconnect();
            values.Clear();
            var movedTo = DamagedStoreFile.MoveAside(FilePath, localNow());
            log.Error($"Progress file {FilePath} is damaged ({problem}); moved it to {movedTo} and started with no progress");
            OpenConnection();
            StoreSchema.Create(connection!);
        }
        PrepareUpsert();
    }

    private void OpenConnection()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // One long-lived connection; pooling would keep the file open after Dispose and block moving it.
            Pooling = false,
            // Another copy of the game holding the file must not freeze this one for the default 30 s.
            DefaultTimeout = 1,
        };
        connection = new SqliteConnection(builder.ConnectionString);
        connection.Open();
    }

    private void PrepareUpsert()
    {
        upsert = connection!.CreateCommand();
        upsert.CommandText = StoreSchema.UpsertSql;
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add("$int", SqliteType.Integer);
        upsert.Parameters.Add("$real", SqliteType.Real);
        upsert.Prepare();
    }

    private void Disconnect()
    {
        upsert?.Dispose();
        upsert = null;
        connection?.Dispose();
        connection = null;
    }
}
