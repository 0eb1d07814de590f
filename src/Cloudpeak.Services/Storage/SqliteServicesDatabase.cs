/*
 * Opens the SQLite database and creates its schema. The constructor makes the file's folder and
 * builds the connection string once; OpenAsync and EnsureCreated both go through Open, which
 * applies the settings a connection needs before handing it over. Open may create an empty file
 * but no tables, so EnsureCreated has to run before a store sends its first query.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Cloudpeak.Services.Storage;

/// <summary>The services' SQLite file. Each request opens its own pooled connection; WAL lets readers and a writer overlap.</summary>
internal sealed class SqliteServicesDatabase : ServicesDatabase
{
    private readonly string connectionString;
    private readonly string path;
    /// <summary>
    /// Asked again at each open, so a changed limit counts from the next connection on; null leaves
    /// the page limit untouched.
    /// </summary>
    private readonly Func<long?> growthLimitPages;

    public SqliteServicesDatabase(string path, Func<long?>? growthLimitPages = null)
    {
        this.path = Path.GetFullPath(path);
        this.growthLimitPages = growthLimitPages ?? (() => null);
        var folder = Path.GetDirectoryName(this.path);
        // SQLite creates a missing file but not a missing folder, so the folder must exist before
        // the first open. GetDirectoryName gives null for a root path, which CreateDirectory would
        // refuse.
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 5,
        }.ToString();
    }

    public override string Description => path;

    // Transactions begin IMMEDIATE, so a writing transaction already holds the whole file.
    public override string AccountLock => string.Empty;

    // SQLite works in-process: its calls finish without waiting on anything a thread could be freed for.
    public override ValueTask<DbConnection> OpenAsync() => ValueTask.FromResult<DbConnection>(Open());

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var pragma = connection.CreateCommand();
        // Both settings belong to the connection, not to the file, so each open sets them. The
        // schema's ON DELETE CASCADE works only while foreign keys are on.
        pragma.CommandText = "PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 5000;";
        pragma.ExecuteNonQuery();
        if (growthLimitPages() is { } extra)
        {
            pragma.CommandText = "SELECT page_count FROM pragma_page_count()";
            var pages = (long)pragma.ExecuteScalar()!;
            pragma.CommandText = $"PRAGMA max_page_count = {pages + extra}";
            pragma.ExecuteNonQuery();
        }

        return connection;
    }

    /// <summary>
    /// Can run at every start: IF NOT EXISTS leaves present tables and their rows alone, which also
    /// means that a column added to this text does not reach a table that already exists. WAL mode
    /// is stored in the file, so it is set here and not in Open.
    /// </summary>
    public override void EnsureCreated()
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS accounts (
                id INTEGER PRIMARY KEY,
                union_id TEXT NOT NULL UNIQUE,
                open_id TEXT NOT NULL UNIQUE,
                name TEXT UNIQUE COLLATE NOCASE,
                password_hash BLOB,
                password_salt BLOB,
                guest_key_hash BLOB UNIQUE,
                age_range INTEGER,
                created_at INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS sessions (
                token_hash BLOB PRIMARY KEY,
                account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
                expires_at INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS archives (
                seq INTEGER PRIMARY KEY,
                uuid TEXT NOT NULL UNIQUE,
                account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
                file_id TEXT NOT NULL,
                name TEXT NOT NULL,
                summary TEXT NOT NULL,
                extra TEXT NOT NULL,
                playtime INTEGER NOT NULL,
                modified_at INTEGER NOT NULL,
                data BLOB NOT NULL
            );
            CREATE INDEX IF NOT EXISTS archives_by_account ON archives (account_id, seq);
            """;
        command.ExecuteNonQuery();
    }
}
