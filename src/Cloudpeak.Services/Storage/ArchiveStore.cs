using Cloudpeak.Services.Security;
using Microsoft.Data.Sqlite;

namespace Cloudpeak.Services.Storage;

/// <summary>Cloud archives. Every query names the owning account, so one account never reaches another's.</summary>
internal sealed class ArchiveStore
{
    private const string Columns = "uuid, file_id, name, summary, extra, playtime, modified_at";

    private readonly ServicesDatabase database;
    private readonly ServicesOptions options;

    public ArchiveStore(ServicesDatabase database, ServicesOptions options)
    {
        this.database = database;
        this.options = options;
    }

    /// <summary>The account's archives, oldest first, so the first one stays the first.</summary>
    public List<ArchiveRecord> List(long accountId)
    {
        using var connection = database.Open();
        using var list = connection.CreateCommand();
        list.CommandText = $"SELECT {Columns} FROM archives WHERE account_id = $account ORDER BY seq";
        list.Parameters.AddWithValue("$account", accountId);
        using var reader = list.ExecuteReader();
        var result = new List<ArchiveRecord>();
        while (reader.Read())
        {
            result.Add(Read(reader));
        }

        return result;
    }

    /// <summary>Creates an archive; null when the account already holds as many as it may.</summary>
    public ArchiveRecord? Create(long accountId, ArchiveMetadata metadata, byte[] data)
    {
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        using (var count = connection.CreateCommand())
        {
            count.Transaction = transaction;
            count.CommandText = "SELECT COUNT(*) FROM archives WHERE account_id = $account";
            count.Parameters.AddWithValue("$account", accountId);
            if ((long)count.ExecuteScalar()! >= options.MaxArchivesPerAccount)
            {
                return null;
            }
        }

        var record = new ArchiveRecord(Tokens.NewId(), Tokens.NewId(), metadata.Name, metadata.Summary, metadata.Extra, metadata.Playtime, Now());
        using (var insert = connection.CreateCommand())
        {
            insert.Transaction = transaction;
            insert.CommandText = """
                INSERT INTO archives (uuid, account_id, file_id, name, summary, extra, playtime, modified_at, data)
                VALUES ($uuid, $account, $file, $name, $summary, $extra, $playtime, $modified, $data)
                """;
            Bind(insert, accountId, record, data);
            insert.ExecuteNonQuery();
        }

        transaction.Commit();
        return record;
    }

    /// <summary>
    /// Replaces an archive's metadata and data (with a new file id). When <paramref name="expectedModifiedAt"/>
    /// is given, only an archive last modified then is replaced: <see cref="ArchiveUpdate.Stale"/> when another
    /// write came in between. Each write moves the modification time on, so it tells every write apart.
    /// </summary>
    public (ArchiveUpdate Outcome, ArchiveRecord? Record) Update(long accountId, string uuid, ArchiveMetadata metadata, byte[] data, long? expectedModifiedAt = null)
    {
        var record = new ArchiveRecord(uuid, Tokens.NewId(), metadata.Name, metadata.Summary, metadata.Extra, metadata.Playtime, Now());
        using var connection = database.Open();
        using var update = connection.CreateCommand();
        update.CommandText = """
            UPDATE archives SET file_id = $file, name = $name, summary = $summary, extra = $extra,
                playtime = $playtime, modified_at = MAX($modified, modified_at + 1), data = $data
            WHERE uuid = $uuid AND account_id = $account AND ($expected IS NULL OR modified_at = $expected)
            RETURNING modified_at
            """;
        Bind(update, accountId, record, data);
        update.Parameters.AddWithValue("$expected", (object?)expectedModifiedAt ?? DBNull.Value);
        if (update.ExecuteScalar() is long modifiedAt)
        {
            return (ArchiveUpdate.Updated, record with { ModifiedAt = modifiedAt });
        }

        using var exists = connection.CreateCommand();
        exists.CommandText = "SELECT 1 FROM archives WHERE uuid = $uuid AND account_id = $account";
        exists.Parameters.AddWithValue("$uuid", uuid);
        exists.Parameters.AddWithValue("$account", accountId);
        return (exists.ExecuteScalar() == null ? ArchiveUpdate.NotFound : ArchiveUpdate.Stale, null);
    }

    /// <summary>The data of the account's archive with this file id; null when there is none (another account's, or replaced since).</summary>
    public byte[]? Data(long accountId, string uuid, string fileId)
    {
        using var connection = database.Open();
        using var find = connection.CreateCommand();
        find.CommandText = "SELECT data FROM archives WHERE uuid = $uuid AND file_id = $file AND account_id = $account";
        find.Parameters.AddWithValue("$uuid", uuid);
        find.Parameters.AddWithValue("$file", fileId);
        find.Parameters.AddWithValue("$account", accountId);
        return find.ExecuteScalar() as byte[];
    }

    private long Now() => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    private static void Bind(SqliteCommand command, long accountId, ArchiveRecord record, byte[] data)
    {
        command.Parameters.AddWithValue("$uuid", record.Uuid);
        command.Parameters.AddWithValue("$account", accountId);
        command.Parameters.AddWithValue("$file", record.FileId);
        command.Parameters.AddWithValue("$name", record.Name);
        command.Parameters.AddWithValue("$summary", record.Summary);
        command.Parameters.AddWithValue("$extra", record.Extra);
        command.Parameters.AddWithValue("$playtime", record.Playtime);
        command.Parameters.AddWithValue("$modified", record.ModifiedAt);
        command.Parameters.AddWithValue("$data", data);
    }

    private static ArchiveRecord Read(SqliteDataReader reader) => new(
        reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4), reader.GetInt64(5), reader.GetInt64(6));
}
