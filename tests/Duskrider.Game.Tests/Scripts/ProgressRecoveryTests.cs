/*
 * Runs the game over a real SQLite file that a second connection keeps locked while the scene
 * starts. The test seeds the file, takes the lock, opens the store and steps one frame, then
 * releases the lock and steps until the coin label shows the seeded balance. This order matters,
 * since the store has to meet the lock when it opens.
 */
using System.Diagnostics;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;
using Microsoft.Data.Sqlite;

namespace Duskrider.Game.Tests.Scripts;

/// <summary>The real progress file, held by another program when the game starts, then let go.</summary>
public sealed class ProgressRecoveryTests : IDisposable
{
    private readonly DirectoryInfo directory = Directory.CreateTempSubdirectory("duskrider-recovery-");

    public void Dispose()
    {
        // Pooled connections can keep the file open after they are disposed, and on Windows an
        // open file stops the directory from being deleted.
        SqliteConnection.ClearAllPools();
        directory.Delete(recursive: true);
    }

    [Fact]
    public void The_mode_choice_shows_the_players_coins_once_a_file_locked_at_start_is_let_go()
    {
        var path = Path.Combine(directory.FullName, StoreLocation.FileName);
        // The block closes the seeding store before the lock is taken, so the two do not compete
        // for the file.
        using (var seed = SqliteKeyValueStore.Open(path, new TestLogSink()))
            seed.SetInt("TotalEarning", 1000);
        using var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        // Takes the lock at once rather than at the first write, and holds it until COMMIT.
        Execute(other, "BEGIN EXCLUSIVE");
        var log = new TestLogSink();
        using var store = SqliteKeyValueStore.Open(path, log);

        using var host = GameHost.In("Mode Selection", store);
        var coin = host.Get<TextLabel>("/Canvas/Coins/Value");
        host.Step();
        Assert.Equal("0", coin.Text);
        Assert.Contains("locked", Assert.Single(log.Errors));

        Execute(other, "COMMIT");
        // The store retries on its own clock; the frames go on meanwhile.
        var clock = Stopwatch.StartNew();
        // The limit is 20 s of real time, because simulated frames do not move the store's retry
        // clock; the short sleep lets that time pass without a busy loop.
        while (coin.Text != "1000" && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.Step();
            Thread.Sleep(10);
        }
        Assert.Equal("1000", coin.Text);
        Assert.Contains(log.Infos, l => l.Contains("opened after", StringComparison.Ordinal));
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
