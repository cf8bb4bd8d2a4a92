/*
 * Creates and validates the SQLite layout that StoreFile reads and writes. On a path with no file
 * StoreFile calls Create. On an existing file it calls Load, which checks integrity, version and
 * table shape in that order before it reads a row. A returned text means the content is unusable,
 * and StoreFile then moves the file aside and starts empty; a thrown error leaves the file where
 * it is. The class holds no state, so the caller owns the connection.
 */
using Microsoft.Data.Sqlite;

namespace Duskrider.Platform.Services;

/// <summary>The progress file's one table, its format version, and the checks that a file is ours.</summary>
internal static class StoreSchema
{
    /// <summary>
    /// Raising this makes Load refuse existing files, which StoreFile then moves aside, so a new
    /// number needs a migration step in Load first.
    /// </summary>
    public const int FormatVersion = 1;

    /// <summary>
    /// A second write of a key replaces its row through the primary key. StoreFile fills the
    /// parameters by position, in the order key, kind, int, real.
    /// </summary>
    public const string UpsertSql =
        "INSERT OR REPLACE INTO entries (key, kind, int_value, real_value) VALUES ($key, $kind, $int, $real)";

    /// <summary>
    /// Change this together with ExpectedShape, or a file made here is refused at its next open.
    /// </summary>
    private const string CreateSql =
        "CREATE TABLE entries (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, int_value INTEGER, real_value REAL) WITHOUT ROWID";

    // table_info rows as "name type notnull pk", in column order.
    private const string ExpectedShape = "key TEXT 1 1|kind INTEGER 1 0|int_value INTEGER 0 0|real_value REAL 0 0";

    public static void Create(SqliteConnection connection)
    {
        // Table and version commit together: a table left with version 0 would be taken by Load
        // for another program's database.
        using var transaction = connection.BeginTransaction();
        Execute(connection, CreateSql);
        Execute(connection, $"PRAGMA user_version = {FormatVersion}");
        transaction.Commit();
    }

    /// <summary>
    /// Reads every value of an existing file into <paramref name="into"/>. Returns why the file is not a
    /// progress file of ours, or null when it is (an empty database is made into one). Errors that say
    /// nothing about the file's content (locked, no permission) are thrown.
    /// </summary>
    public static string? Load(SqliteConnection connection, MemoryKeyValueStore into)
    {
        try
        {
            var integrity = Scalar(connection, "PRAGMA integrity_check");
            if (integrity != "ok")
                return $"integrity check failed: {integrity?.ReplaceLineEndings(" ")}";
            var version = Convert.ToInt32(Scalar(connection, "PRAGMA user_version"));
            var tables = Convert.ToInt32(Scalar(connection, "SELECT count(*) FROM sqlite_schema"));
            // SQLite reports user_version 0 until it is set, so 0 with no schema entries is a
            // blank database, such as a zero-byte file.
            if (version == 0 && tables == 0)
            {
                Create(connection);
                return null;
            }
            if (version == 0)
                return "a database of something else, without our format version";
            if (version != FormatVersion)
                return $"format version {version}, this build reads version {FormatVersion}";
            var shape = Shape(connection);
            if (shape != ExpectedShape)
                return $"table 'entries' has the wrong shape ({(shape.Length == 0 ? "missing" : shape)})";
            return LoadRows(connection, into);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Stops at the first bad row, leaving earlier ones in the target; StoreFile clears it when a
    /// problem is returned.
    /// </summary>
    private static string? LoadRows(SqliteConnection connection, MemoryKeyValueStore into)
    {
        using var command = connection.CreateCommand();
        // SQLite columns can hold other types than declared, so typeof reports what each row
        // really stores.
        command.CommandText =
            "SELECT key, kind, typeof(key), typeof(int_value), int_value, typeof(real_value), real_value FROM entries";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetString(2) != "text")
                return "a key that is not text";
            var key = reader.GetString(0);
            var kind = reader.GetInt64(1);
            // The type and range tests come before GetInt32: a stored 2147483648 is refused as
            // unreadable, not narrowed.
            if (kind == (long)StoreValueKind.Int && reader.GetString(3) == "integer"
                && reader.GetInt64(4) is >= int.MinValue and <= int.MaxValue)
            {
                into.Put(key, StoreValue.Of(reader.GetInt32(4)));
            }
            else if (kind == (long)StoreValueKind.Float && reader.GetString(5) is "real" or "null")
            {
                // SQLite keeps NaN as NULL.
                into.Put(key, StoreValue.Of(reader.IsDBNull(6) ? float.NaN : (float)reader.GetDouble(6)));
            }
            else
            {
                return $"key '{key}' holds an unreadable value (kind {kind})";
            }
        }
        return null;
    }

    /// <summary>
    /// A missing table yields no rows and so an empty string, which Load reports as "missing".
    /// </summary>
    private static string Shape(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type, \"notnull\", pk FROM pragma_table_info('entries') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read())
            columns.Add($"{reader.GetString(0)} {reader.GetString(1)} {reader.GetInt64(2)} {reader.GetInt64(3)}");
        return string.Join('|', columns);
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
