using System.Data.Common;
using Cloudpeak.Services.Security;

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
    public async Task<List<ArchiveRecord>> ListAsync(long accountId)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using var list = connection.Command($"SELECT {Columns} FROM archives WHERE account_id = @account ORDER BY seq").With("@account", accountId);
        await using var reader = await list.ExecuteReaderAsync().ConfigureAwait(false);
        var result = new List<ArchiveRecord>();
        while (await reader.ReadAsync().ConfigureAwait(false))
        {
            result.Add(Read(reader));
        }

        return result;
    }

    /// <summary>Creates an archive; null when the account already holds as many as it may.</summary>
    public async Task<ArchiveRecord?> CreateAsync(long accountId, ArchiveMetadata metadata, byte[] data)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using var transaction = await connection.BeginTransactionAsync().ConfigureAwait(false);
        if (database.AccountLock.Length > 0)
        {
            await using var locking = connection.Command(database.AccountLock, transaction).With("@account", accountId);
            await locking.ExecuteNonQueryAsync().ConfigureAwait(false);
        }

        await using (var count = connection.Command("SELECT COUNT(*) FROM archives WHERE account_id = @account", transaction).With("@account", accountId))
        {
            if (Convert.ToInt64(await count.ExecuteScalarAsync().ConfigureAwait(false), System.Globalization.CultureInfo.InvariantCulture) >= options.MaxArchivesPerAccount)
            {
                return null;
            }
        }

        var record = new ArchiveRecord(Tokens.NewId(), Tokens.NewId(), metadata.Name, metadata.Summary, metadata.Extra, metadata.Playtime, Now());
        await using (var insert = connection.Command("""
            INSERT INTO archives (uuid, account_id, file_id, name, summary, extra, playtime, modified_at, data)
            VALUES (@uuid, @account, @file, @name, @summary, @extra, @playtime, @modified, @data)
            """, transaction))
        {
            Bind(insert, accountId, record, data);
            await insert.ExecuteNonQueryAsync().ConfigureAwait(false);
        }

        await transaction.CommitAsync().ConfigureAwait(false);
        return record;
    }

    /// <summary>
    /// Replaces an archive's metadata and data (with a new file id). When <paramref name="expectedModifiedAt"/>
    /// is given, only an archive last modified then is replaced: <see cref="ArchiveUpdate.Stale"/> when another
    /// write came in between. Each write moves the modification time on, so it tells every write apart.
    /// </summary>
    public async Task<(ArchiveUpdate Outcome, ArchiveRecord? Record)> UpdateAsync(long accountId, string uuid, ArchiveMetadata metadata, byte[] data, long? expectedModifiedAt = null)
    {
        var record = new ArchiveRecord(uuid, Tokens.NewId(), metadata.Name, metadata.Summary, metadata.Extra, metadata.Playtime, Now());
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using var update = connection.Command("""
            UPDATE archives SET file_id = @file, name = @name, summary = @summary, extra = @extra, playtime = @playtime,
                modified_at = CASE WHEN @modified > modified_at THEN @modified ELSE modified_at + 1 END, data = @data
            WHERE uuid = @uuid AND account_id = @account AND (@expected IS NULL OR modified_at = @expected)
            RETURNING modified_at
            """);
        Bind(update, accountId, record, data);
        update.With("@expected", expectedModifiedAt);
        if (await update.ExecuteScalarAsync().ConfigureAwait(false) is long modifiedAt)
        {
            return (ArchiveUpdate.Updated, record with { ModifiedAt = modifiedAt });
        }

        await using var exists = connection.Command("SELECT 1 FROM archives WHERE uuid = @uuid AND account_id = @account")
            .With("@uuid", uuid)
            .With("@account", accountId);
        return (await exists.ExecuteScalarAsync().ConfigureAwait(false) == null ? ArchiveUpdate.NotFound : ArchiveUpdate.Stale, null);
    }

    /// <summary>
    /// The data of the archive with this file id that belongs to the session's account: a download
    /// checks the session and reads the data in one query. Null data when there is none (another
    /// account's, or replaced since); not signed in when the token is unknown or expired.
    /// </summary>
    public async Task<(bool SignedIn, byte[]? Data)> DataAsync(string token, string uuid, string fileId)
    {
        var hash = Tokens.Hash(token);
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using var find = connection.Command("""
            SELECT archives.data FROM archives JOIN sessions ON sessions.account_id = archives.account_id
            WHERE sessions.token_hash = @hash AND sessions.expires_at > @now AND archives.uuid = @uuid AND archives.file_id = @file
            """)
            .With("@hash", hash)
            .With("@now", Now())
            .With("@uuid", uuid)
            .With("@file", fileId);
        if (await find.ExecuteScalarAsync().ConfigureAwait(false) is byte[] data)
        {
            return (true, data);
        }

        await using var session = connection.Command("SELECT 1 FROM sessions WHERE token_hash = @hash AND expires_at > @now")
            .With("@hash", hash)
            .With("@now", Now());
        return (await session.ExecuteScalarAsync().ConfigureAwait(false) != null, null);
    }

    private long Now() => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    private static void Bind(DbCommand command, long accountId, ArchiveRecord record, byte[] data) => command
        .With("@uuid", record.Uuid)
        .With("@account", accountId)
        .With("@file", record.FileId)
        .With("@name", record.Name)
        .With("@summary", record.Summary)
        .With("@extra", record.Extra)
        .With("@playtime", record.Playtime)
        .With("@modified", record.ModifiedAt)
        .With("@data", data);

    private static ArchiveRecord Read(DbDataReader reader) => new(
        reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4), reader.GetInt64(5), reader.GetInt64(6));
}
