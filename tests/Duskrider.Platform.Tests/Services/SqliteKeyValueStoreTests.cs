/*
 * Tests the SQLite store against a real file: what survives a reopen, when changes reach the disk,
 * and what happens when the file is damaged, locked, deleted or blocked. Open builds the store
 * under test with a fixed clock, and Reopen closes it and loads the file afresh. Watch gives a
 * second connection that sees only committed data and can also lock the file or build damaged
 * ones. Log counts matter as much as values, since each trouble must be reported exactly once.
 */
using Duskrider.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Duskrider.Platform.Tests.Services;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// Fixes the suffix of a file moved aside: this time gives damaged-20270101-024400.
    /// </summary>
    private static readonly DateTime Now = new(2027, 1, 1, 2, 44, 0);

    private readonly DirectoryInfo directory = Directory.CreateTempSubdirectory("duskrider-store-");
    private readonly TestLogSink log = new();
    private readonly string path;

    /// <summary>
    /// The saves folder does not exist yet, so Open has to create it.
    /// </summary>
    public SqliteKeyValueStoreTests() => path = Path.Combine(directory.FullName, "saves", StoreLocation.FileName);

    public void Dispose()
    {
        // Pooled connections keep the file open after they are disposed, so the pool is emptied
        // before the folder is deleted.
        SqliteConnection.ClearAllPools();
        directory.Delete(recursive: true);
    }

    private SqliteKeyValueStore Open() => SqliteKeyValueStore.Open(path, log, () => Now);

    /// <summary>
    /// Disposing writes what is still pending, and emptying the pool makes the next Open start from
    /// the file rather than from a kept connection. The store passed in must not be used
    /// afterwards.
    /// </summary>
    private SqliteKeyValueStore Reopen(SqliteKeyValueStore store)
    {
        store.Dispose();
        SqliteConnection.ClearAllPools();
        return Open();
    }

    /// <summary>
    /// Pooling is off so that disposing the connection really closes the file and releases its
    /// lock.
    /// </summary>
    private SqliteConnection Watch()
    {
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return connection;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    [Fact]
    public void ValuesSurviveClosingAndReopeningAndReadsLeaveNoTrace()
    {
        var store = Open();
        store.SetInt("UnlockLevel", 4);
        store.SetInt("Debt", int.MinValue);
        store.SetFloat("Volume", 0.35f);
        store.SetFloat("Nothing", float.NaN);
        // These two reads must not add keys, so the count after reopening stays at the four that
        // were set.
        store.GetInt("NeverSet", 3);
        store.GetFloat("NeverSetEither");

        store = Reopen(store);
        using (store)
        {
            Assert.Equal(4, store.GetInt("UnlockLevel"));
            Assert.Equal(int.MinValue, store.GetInt("Debt"));
            Assert.Equal(0.35f, store.GetFloat("Volume"));
            Assert.True(float.IsNaN(store.GetFloat("Nothing")));
            Assert.False(store.HasKey("NeverSet"));
            Assert.False(store.HasKey("NeverSetEither"));
            Assert.Equal(4, store.Count);
        }
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void EachChangeIsCommittedWithinAMomentAndAnUnchangedWriteIsSkipped()
    {
        using var store = Open();
        using var watcher = Watch();
        // SQLite changes data_version on a connection when another connection commits, so it must
        // be read through the same watcher each time. An equal number means the store committed
        // nothing in between.
        long Version() => (long)Scalar(watcher, "PRAGMA data_version")!;

        store.SetInt("Money", 500);
        Assert.True(store.Flush());
        Assert.Equal(500L, Scalar(watcher, "SELECT int_value FROM entries WHERE key = 'Money'"));

        var before = Version();
        store.SetInt("Money", 500);
        store.GetInt("Money");
        store.HasKey("Other");
        Assert.True(store.Flush());
        Assert.Equal(before, Version());

        // 500f equals 500 as a number but is of the other kind, so this is a change and must be
        // written, now to real_value.
        store.SetFloat("Money", 500f);
        Assert.True(store.Flush());
        Assert.NotEqual(before, Version());
        Assert.Equal(500.0, Scalar(watcher, "SELECT real_value FROM entries WHERE key = 'Money'"));
        Assert.Empty(log.Errors);
    }

    public static TheoryData<string> DamagedFiles =>
        ["garbage", "foreign database", "wrong table shape", "newer format", "unreadable row", "corrupt page"];

    private void MakeDamaged(string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "garbage":
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 37 + 11))]);
                return;
            case "corrupt page":
                // The store is disposed at the end of this block, so its rows are in the file
                // before the bytes are overwritten. 2000 rows make the file several pages long.
                using (var store = Open())
                {
                    for (var i = 0; i < 2000; i++)
                        store.SetInt($"Mission{i:D4}Complete", i);
                }
                using (var file = File.OpenWrite(path))
                {
                    // With SQLite's usual 4096-byte pages this starts 8 bytes into the second page
                    // and overwrites bytes 4104 to 6103. The first page with the file header stays
                    // whole, so the file still looks like a database and the damage shows only
                    // when the rows are read.
                    file.Position = 4096 + 8;
                    file.Write(new byte[2000].Select(_ => (byte)0xA5).ToArray());
                }
                return;
        }
        // Each script breaks one thing: no entries table, an entries table without the expected
        // columns, the right table under version 2, or the right table and version with text in
        // int_value. SQLite keeps 'lots' as text even in an INTEGER column, so the insert
        // succeeds.
        var sql = kind switch
        {
            "foreign database" => "CREATE TABLE scores (name TEXT, points INTEGER)",
            "wrong table shape" => "CREATE TABLE entries (key TEXT PRIMARY KEY, value); PRAGMA user_version = 1",
            "newer format" => "CREATE TABLE entries (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, int_value INTEGER, real_value REAL) WITHOUT ROWID; PRAGMA user_version = 2",
            "unreadable row" => "CREATE TABLE entries (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, int_value INTEGER, real_value REAL) WITHOUT ROWID; PRAGMA user_version = 1; INSERT INTO entries VALUES ('Money', 1, 'lots', NULL)",
            _ => throw new ArgumentException(kind),
        };
        using var connection = Watch();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Theory, MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsMovedAsideAndReportedAndAFreshStoreTakesItsPlace(string kind)
    {
        MakeDamaged(kind);
        SqliteConnection.ClearAllPools();
        // Making the corrupt page runs a store on the same log, so the log is emptied to count
        // only what the next Open reports.
        log.Clear();
        // Must be read before Open, which moves the file away. The copy moved aside has to match
        // it byte for byte.
        var bytes = File.ReadAllBytes(path);
        var movedTo = path + ".damaged-20270101-024400";

        var store = Open();

        Assert.Equal(0, store.Count);
        Assert.Equal(bytes, File.ReadAllBytes(movedTo));
        var error = Assert.Single(log.Errors);
        Assert.Contains(path, error);
        Assert.Contains(movedTo, error);
        Assert.Contains("damaged", error);

        store.SetInt("Money", 9);
        store = Reopen(store);
        using (store)
            Assert.Equal(9, store.GetInt("Money"));
        // Still one error, so the fresh file was accepted on the second Open and not moved aside
        // too.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void MovingAsideNeverOverwritesAnEarlierDamagedFile()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var earlier = path + ".damaged-20270101-024400";
        File.WriteAllText(earlier, "earlier");
        File.WriteAllText(path, "this is not a database, it is a note");

        // The name for this second is already taken, so the file must go to the same name with -2
        // added.
        using var store = Open();

        Assert.Equal("earlier", File.ReadAllText(earlier));
        Assert.Equal("this is not a database, it is a note", File.ReadAllText(earlier + "-2"));
        Assert.Contains(earlier + "-2", Assert.Single(log.Errors));
    }

    [Fact]
    public void AnEmptyFileIsTakenAsANewStore()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, []);

        var store = Open();
        store.SetInt("Money", 1);
        store = Reopen(store);

        using (store)
            Assert.Equal(1, store.GetInt("Money"));
        Assert.Empty(log.Errors);
        // One file in the folder shows that nothing was moved aside.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void AFailedWriteIsReportedKeptInMemoryAndRetriedOnTheNextSave()
    {
        var store = Open();
        store.SetInt("Money", 1);
        using (var other = Watch())
        {
            // Another process holding the file is the failure we can make on demand.
            Scalar(other, "BEGIN EXCLUSIVE");
            store.SetInt("Money", 2);
            // The exclusive lock is still held here, so Flush must return false while the store
            // keeps the 2 in memory.
            Assert.False(store.Flush());
            Scalar(other, "COMMIT");
        }

        var error = Assert.Single(log.Errors);
        Assert.Contains(path, error);
        Assert.Contains("'Money'", error);
        Assert.Equal(2, store.GetInt("Money"));

        // Money is not set again. Its failed write must go out along with Level by the time Reopen
        // has disposed the store.
        store.SetInt("Level", 3);
        store = Reopen(store);
        using (store)
        {
            Assert.Equal(2, store.GetInt("Money"));
            Assert.Equal(3, store.GetInt("Level"));
        }
        Assert.Single(log.Errors);
    }

    [Fact]
    public void AFileDeletedWhileRunningIsRecreatedWithEveryValue()
    {
        var store = Open();
        store.SetInt("Money", 10);
        store.SetFloat("Volume", 0.5f);
        Assert.True(store.Flush());
        File.Delete(path);

        // Money and Volume were saved only in the deleted file, so finding them after the reopen
        // proves the store rewrote them from memory. The error names Level, the change that met
        // the missing file.
        store.SetInt("Level", 2);
        store = Reopen(store);

        using (store)
        {
            Assert.Equal(10, store.GetInt("Money"));
            Assert.Equal(0.5f, store.GetFloat("Volume"));
            Assert.Equal(2, store.GetInt("Level"));
        }
        var error = Assert.Single(log.Errors);
        Assert.Contains(path, error);
        Assert.Contains("'Level'", error);
    }

    [Fact]
    public void WhenTheFileCannotBeRecreatedTheRunGoesOnInMemory()
    {
        using var store = Open();
        store.SetInt("Money", 10);
        Assert.True(store.Flush());
        var folder = Path.GetDirectoryName(path)!;
        Directory.Delete(folder, recursive: true);
        // A plain file now bears the folder's name, so neither the folder nor the database can be
        // made again.
        File.WriteAllText(folder, "a file where the folder was");

        store.SetInt("Money", 11);
        store.SetInt("Level", 2);
        Assert.False(store.Flush());

        Assert.Equal(11, store.GetInt("Money"));
        Assert.Equal(2, store.GetInt("Level"));
        Assert.False(store.IsPersistent);
        // Two changes failed but one error is logged, naming the first of them.
        var error = Assert.Single(log.Errors);
        Assert.Contains(path, error);
        Assert.Contains("'Money'", error);
    }
}
