/*
 * Puts a store through faults that begin and end while it runs, and checks that progress is
 * neither lost nor wrongly overwritten. The usual path is to seed a file, start the fault, open or
 * write, end the fault, and Flush. Saved then reads the file through its own connection, so
 * results come from the disk and not from the store's memory. Faults come from a real lock, from
 * DiskTrouble, from an injected exception or from a file in the folder's place. Each test also
 * expects a single error line per fault, however many tries fail.
 */
using Duskrider.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Duskrider.Platform.Tests.Services;

/// <summary>A real progress file that is locked, read-only, full or in the wrong place, and then is not.</summary>
public sealed class StoreFaultTests : IDisposable
{
    /// <summary>
    /// Short waits, from 20 to 100 milliseconds, let retries happen within a test.
    /// </summary>
    private static readonly StoreOptions Quick = new() { FirstRetry = TimeSpan.FromMilliseconds(20), LongestRetry = TimeSpan.FromMilliseconds(100) };

    private readonly DirectoryInfo directory = Directory.CreateTempSubdirectory("duskrider-store-faults-");
    private readonly TestLogSink log = new();

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        directory.Delete(recursive: true);
    }

    private static string FileIn(string folder) => Path.Combine(folder, StoreLocation.FileName);

    /// <summary>
    /// Uses a log of its own so that seeding never counts in the test's log, and disposes the store
    /// so the values are in the file on return.
    /// </summary>
    private static void Seed(string path, Action<SqliteKeyValueStore> set)
    {
        using var store = SqliteKeyValueStore.Open(path, new TestLogSink(), Quick);
        set(store);
    }

    /// <summary>
    /// An entry fills either int_value or real_value, and coalesce picks the one that is not null.
    /// SQLite hands them back as long and double, hence the casts in the tests.
    /// </summary>
    private static Dictionary<string, object?> Saved(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, coalesce(int_value, real_value) FROM entries";
        using var reader = command.ExecuteReader();
        var saved = new Dictionary<string, object?>();
        while (reader.Read())
            saved[reader.GetString(0)] = reader.GetValue(1);
        return saved;
    }

    [Fact]
    public void A_file_locked_at_start_is_read_once_released_and_the_run_saves_its_changes_over_it()
    {
        var path = FileIn(directory.FullName);
        Seed(path, s =>
        {
            s.SetInt("TotalEarning", 1000);
            s.SetFloat("musicVolume", 0.7f);
            s.SetInt("unlocklevel", 4);
            s.SetInt("selectedlevel", 1);
        });
        using var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using (var begin = other.CreateCommand())
        {
            begin.CommandText = "BEGIN EXCLUSIVE";
            begin.ExecuteNonQuery();
        }

        using var store = SqliteKeyValueStore.Open(path, log, Quick);
        // While it is locked the run plays on defaults, as the game's own code reads and writes them.
        Assert.Equal(0, store.GetInt("TotalEarning", 0));
        // Stores 50, worked out from the default 0 and not from the saved 1000. Because the key
        // was read before it was set, the file's 1000 must win later.
        store.SetInt("TotalEarning", store.GetInt("TotalEarning", 0) + 50);
        if (!store.HasKey("musicVolume"))
            store.SetFloat("musicVolume", 1f);
        // This key and the next are set without being read first, so they count as the run's own
        // changes: 3 replaces the file's 1, and Unlockedbike2 is added.
        store.SetInt("selectedlevel", 3);
        store.SetInt("Unlockedbike2", 1);
        Assert.False(store.IsPersistent);
        var error = Assert.Single(log.Errors);
        Assert.Contains(path, error);
        Assert.Contains("locked", error);

        using (var commit = other.CreateCommand())
        {
            commit.CommandText = "COMMIT";
            commit.ExecuteNonQuery();
        }
        Assert.True(store.Flush());

        // The player's values come back, those made from defaults yield to them, and the run's own changes are saved.
        Assert.Equal((1000, 0.7f, 4, 3, 1),
            (store.GetInt("TotalEarning"), store.GetFloat("musicVolume"), store.GetInt("unlocklevel"), store.GetInt("selectedlevel"), store.GetInt("Unlockedbike2")));
        var saved = Saved(path);
        Assert.Equal((1000L, 4L, 3L, 1L), ((long)saved["TotalEarning"]!, (long)saved["unlocklevel"]!, (long)saved["selectedlevel"]!, (long)saved["Unlockedbike2"]!));
        Assert.Equal(0.7f, (float)(double)saved["musicVolume"]!);
        // A locked file must not be taken for a damaged one, so no second file may appear.
        Assert.Single(Directory.GetFiles(directory.FullName));
        Assert.Single(log.Errors);
        var recovered = Assert.Single(log.Infos, l => l.Contains("opened after", StringComparison.Ordinal));
        // The 2 are selectedlevel and Unlockedbike2. TotalEarning and musicVolume were asked for
        // before being set, so the file's values are kept.
        Assert.Contains("saving the 2 this run changed", recovered);
        Assert.Contains("kept the file's TotalEarning, musicVolume", recovered);
    }

    [Fact]
    public void A_read_only_file_is_read_at_once_and_written_once_it_is_writable()
    {
        // Declared before the store, so it is disposed after it and the folder outlives the open
        // file.
        using var disk = DiskTrouble.ReadOnly();
        var path = FileIn(disk.Folder);
        Seed(path, s => s.SetInt("TotalEarning", 700));
        disk.Begin();

        using var store = SqliteKeyValueStore.Open(path, log, disk.Options);
        // Reading works despite the fault, so the run starts from 700 and not from a default.
        Assert.Equal(700, store.GetInt("TotalEarning"));
        store.SetInt("TotalEarning", 750);
        Assert.False(store.Flush());
        var error = Assert.Single(log.Errors);
        Assert.Contains("'TotalEarning'", error);
        Assert.Contains("readonly", error);

        disk.End();
        Assert.True(store.Flush());
        Assert.Equal(750L, Saved(path)["TotalEarning"]);
        Assert.Single(log.Errors);
        Assert.Single(log.Infos, l => l.Contains("saved to", StringComparison.Ordinal) && l.Contains("again after", StringComparison.Ordinal));
    }

    [Fact]
    public void A_disk_full_at_first_start_is_retried_and_the_run_is_saved_when_there_is_space()
    {
        using var disk = DiskTrouble.Full();
        var path = FileIn(disk.Folder);
        disk.Begin();

        // The block closes the store before Saved looks at the file.
        using (var store = SqliteKeyValueStore.Open(path, log, disk.Options))
        {
            store.SetInt("TotalEarning", 50);
            store.SetFloat("musicVolume", 0.4f);
            Assert.False(store.Flush());
            Assert.Contains("full", Assert.Single(log.Errors));

            disk.End();
            Assert.True(store.Flush());
            Assert.True(store.IsPersistent);
        }
        Assert.Equal(50L, Saved(path)["TotalEarning"]);
        Assert.Single(log.Errors);
        Assert.Single(log.Infos, l => l.Contains("opened after", StringComparison.Ordinal) && l.Contains("saving the 2 this run changed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_write_that_fails_through_many_retries_logs_one_line_and_one_when_it_clears()
    {
        // The lambda captures this variable, so changing it later ends the fault. Volatile access
        // makes the change visible if the store calls the lambda from another thread.
        var failing = true;
        var options = Quick with
        {
            Fault = operation => Volatile.Read(ref failing) && operation == "write" ? new SqliteException("SQLite Error 13: 'database or disk is full'.", 13) : null,
        };
        var path = FileIn(directory.FullName);
        using var store = SqliteKeyValueStore.Open(path, log, options);

        // A second of frames, each writing a new value, against quick retries: dozens of failed tries.
        for (var frame = 0; frame < 60; frame++)
        {
            store.SetInt("UnlockLevel", frame);
            Thread.Sleep(16);
        }
        Volatile.Write(ref failing, false);
        Assert.True(store.Flush());

        Assert.Single(log.Errors, e => e.Contains("'UnlockLevel'", StringComparison.Ordinal) && e.Contains("full", StringComparison.Ordinal));
        Assert.Single(log.Errors);
        Assert.Single(log.Infos, l => l.Contains("again after", StringComparison.Ordinal));
        // Frames count from 0 to 59, so only the last value must be in the file, and the failed
        // ones before it leave no trace.
        Assert.Equal(59L, Saved(path)["UnlockLevel"]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("sub")]
    public void A_data_folder_that_is_a_file_says_so_and_where_progress_will_go_and_saves_once_it_is_a_folder(string below)
    {
        var notAFolder = Path.Combine(directory.FullName, "data");
        File.WriteAllText(notAFolder, "a file where the data folder should be");
        // An empty part leaves the path directly under the blocking file, and "sub" puts it one
        // folder deeper. The error must name the blocking file itself in both cases.
        var path = FileIn(Path.Combine(notAFolder, below));

        using var store = SqliteKeyValueStore.Open(path, log, Quick);
        store.SetInt("TotalEarning", 5);

        var error = Assert.Single(log.Errors);
        Assert.Contains($"{notAFolder} is a file, not a folder", error);
        Assert.Contains($"saved to {path} once it opens", error);
        // Only the obstacle is removed. The store has to create the missing folders itself before
        // Flush can succeed.
        File.Delete(notAFolder);
        Assert.True(store.Flush());
        Assert.Equal(5L, Saved(path)["TotalEarning"]);
    }
}
