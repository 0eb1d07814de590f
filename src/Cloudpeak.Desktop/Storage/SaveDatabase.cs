using Microsoft.Data.Sqlite;

namespace Cloudpeak.Desktop.Storage;

/// <summary>
/// The SQLite file under the save: one table of text keys and text values. After opening, only the
/// writer thread uses it.
/// </summary>
/// <remarks>
/// WAL with synchronous=FULL makes every commit durable when it returns, and a process killed in the
/// middle of a commit leaves the previous commit readable: SQLite ignores a half-written WAL frame
/// set on the next open. Exclusive locking keeps other processes out for as long as we are open
/// and lets SQLite keep the WAL index in memory instead of a -shm file.
/// </remarks>
internal sealed class SaveDatabase : IDisposable
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteCommand delete;
    private readonly SqliteParameter deleteKey;
    private readonly SqliteCommand deleteAll;

    private SaveDatabase(SqliteConnection connection)
    {
        this.connection = connection;

        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertValue = upsert.Parameters.Add("$value", SqliteType.Text);

        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = "DELETE FROM prefs";
    }

    /// <summary>
    /// Opens (or creates) the file, takes SQLite's exclusive lock and checks the file's integrity.
    /// Throws <see cref="SaveDamagedException"/> for a damaged file and <see cref="SqliteException"/>
    /// for everything else (busy, read-only, ...).
    /// </summary>
    public static SaveDatabase Open(string path)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooling would keep the file open after Dispose, and a damaged file must be closed
            // before it can be moved aside.
            Pooling = false,
            // Only another program can make us wait for a lock; we would rather say so soon.
            DefaultTimeout = 2,
        }.ToString();

        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA locking_mode = EXCLUSIVE");
            var mode = Scalar(connection, "PRAGMA journal_mode = WAL");
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            {
                throw new InvalidOperationException($"SQLite refused WAL journal mode for {path} (it reports '{mode}').");
            }

            Execute(connection, "PRAGMA synchronous = FULL");
            CheckIntegrity(connection);
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL) WITHOUT ROWID");

            // A write takes the exclusive lock now, and exclusive locking mode keeps it until close.
            Execute(connection, "BEGIN EXCLUSIVE; COMMIT");
            return new SaveDatabase(connection);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            throw new SaveDamagedException($"SQLite error {e.SqliteErrorCode}: {e.Message}", e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public Dictionary<string, string> LoadAll()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var select = connection.CreateCommand();
            select.CommandText = "SELECT key, value FROM prefs";
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                values[reader.GetString(0)] = reader.GetString(1);
            }
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            throw new SaveDamagedException($"SQLite error {e.SqliteErrorCode}: {e.Message}", e);
        }

        return values;
    }

    /// <summary>Applies a batch in one transaction: all of it lands, or none of it.</summary>
    public void Commit(ChangeBatch batch)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        delete.Transaction = transaction;
        deleteAll.Transaction = transaction;

        if (batch.DeleteAll)
        {
            deleteAll.ExecuteNonQuery();
        }

        foreach (var (key, value) in batch.Changes)
        {
            if (value == null)
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
            }
            else
            {
                upsertKey.Value = key;
                upsertValue.Value = value;
                upsert.ExecuteNonQuery();
            }
        }

        transaction.Commit();
    }

    /// <summary>Caps the file at its current size plus <paramref name="extraPages"/>, as a full disk would.</summary>
    internal void LimitGrowth(long extraPages)
    {
        var pages = Convert.ToInt64(Scalar(connection, "PRAGMA page_count"), System.Globalization.CultureInfo.InvariantCulture);
        Execute(connection, $"PRAGMA max_page_count = {pages + extraPages}");
    }

    public void Dispose()
    {
        try
        {
            // Fold the WAL back into the main file so the save is one self-contained file at rest.
            Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException)
        {
            // Everything committed is already durable in the WAL; the next open checkpoints it.
        }

        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    private static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(5)";
        var problems = new List<string>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                problems.Add(reader.GetString(0));
            }
        }

        if (problems is not ["ok"])
        {
            throw new SaveDamagedException("integrity check failed: " + string.Join("; ", problems));
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
