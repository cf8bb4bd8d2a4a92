using Microsoft.Data.Sqlite;

namespace Duskrider.Platform.Services;

/// <summary>
/// The progress file on disk, used by the store's writer only: opening it (a damaged one is moved aside),
/// committing a batch of changes in one transaction, and making it again when it vanished. A fault (locked,
/// read-only, disk full, folder missing) is thrown; the connection is then dropped so the next try starts fresh.
/// </summary>
internal sealed class StoreFile(string path, ILog log, StoreOptions options) : IDisposable
{
    private SqliteConnection? connection;
    private SqliteCommand? upsert;

    public string FilePath { get; } = path;

    public bool IsOpen => connection is not null;

    /// <summary>Opens the file and returns the values it holds; a new or empty file gives none.</summary>
    public MemoryKeyValueStore Open()
    {
        var values = new MemoryKeyValueStore();
        try
        {
            if (options.Fault("open") is { } injected)
                throw injected;
            var existed = File.Exists(FilePath);
            Connect();
            var problem = existed ? StoreSchema.Load(connection!, values) : null;
            if (!existed)
                StoreSchema.Create(connection!);
            if (problem is not null)
            {
                Disconnect();
                values.Clear();
                var movedTo = DamagedStoreFile.MoveAside(FilePath, options.LocalNow());
                log.Error($"Progress file {FilePath} is damaged ({problem}); moved it to {movedTo} and started with no progress");
                Connect();
                StoreSchema.Create(connection!);
            }
            Prepare();
            return values;
        }
        catch
        {
            Disconnect();
            throw;
        }
    }

    /// <summary>Commits the changes; when the file has vanished since it was opened, makes it again with <paramref name="everything"/> and says so.</summary>
    public bool Write(IReadOnlyList<KeyValuePair<string, StoreValue>> changes, Func<List<KeyValuePair<string, StoreValue>>> everything)
    {
        try
        {
            if (options.Fault("write") is { } injected)
                throw injected;
            // On Unix writes to a deleted file go to the unlinked inode and are lost; make the file again instead.
            var vanished = !File.Exists(FilePath);
            if (vanished)
            {
                Disconnect();
                Connect();
                StoreSchema.Create(connection!);
                Prepare();
            }
            else if (connection is null)
            {
                Connect();
                Prepare();
            }
            Commit(vanished ? everything() : changes);
            return vanished;
        }
        catch
        {
            Disconnect();
            throw;
        }
    }

    public void Dispose() => Disconnect();

    private void Commit(IReadOnlyList<KeyValuePair<string, StoreValue>> entries)
    {
        using var transaction = connection!.BeginTransaction();
        upsert!.Transaction = transaction;
        foreach (var (key, value) in entries)
        {
            upsert.Parameters[0].Value = key;
            upsert.Parameters[1].Value = (long)value.Kind;
            var isInt = value.Kind == StoreValueKind.Int;
            upsert.Parameters[2].Value = isInt ? value.Int : DBNull.Value;
            // SQLite cannot hold NaN; it is read back from NULL.
            upsert.Parameters[3].Value = isInt || float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float;
            upsert.ExecuteNonQuery();
        }
        transaction.Commit();
        upsert.Transaction = null;
    }

    private void Connect()
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        if (FileInTheWay(folder) is { } file)
            throw new IOException($"{file} is a file, not a folder, so the progress file cannot be made inside it");
        Directory.CreateDirectory(folder);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // One long-lived connection; pooling would keep the file open after Dispose and block moving it.
            Pooling = false,
            // Another program holding the file makes one attempt wait a second, on the writer, never on a frame.
            DefaultTimeout = 1,
        };
        connection = new SqliteConnection(builder.ConnectionString);
        connection.Open();
    }

    private static string? FileInTheWay(string folder)
    {
        for (var current = folder; !string.IsNullOrEmpty(current); current = Path.GetDirectoryName(current))
        {
            if (File.Exists(current))
                return current;
            if (Directory.Exists(current))
                return null;
        }
        return null;
    }

    private void Prepare()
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
