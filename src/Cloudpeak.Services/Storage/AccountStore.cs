using System.Data.Common;
using Cloudpeak.Services.Security;

namespace Cloudpeak.Services.Storage;

/// <summary>Named accounts (name and password) and guest accounts (a random key held by the device).</summary>
internal sealed class AccountStore
{
    private const string Columns = "id, union_id, open_id, name, age_range";

    private readonly ServicesDatabase database;
    private readonly ServicesOptions options;

    public AccountStore(ServicesDatabase database, ServicesOptions options)
    {
        this.database = database;
        this.options = options;
    }

    /// <summary>
    /// Signs in to the named account, creating it with this password when the name is new.
    /// Null when the name exists with another password.
    /// </summary>
    public async Task<Account?> SignInNamedAsync(string name, string password)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using (var find = connection.Command($"SELECT {Columns}, password_hash, password_salt FROM accounts WHERE name = @name").With("@name", name))
        {
            await using var reader = await find.ExecuteReaderAsync().ConfigureAwait(false);
            if (await reader.ReadAsync().ConfigureAwait(false))
            {
                var hash = (byte[])reader["password_hash"];
                var salt = (byte[])reader["password_salt"];
                return PasswordHasher.Verify(password, salt, hash, options.PasswordIterations) ? ReadAccount(reader) : null;
            }
        }

        var newSalt = PasswordHasher.NewSalt();
        var newHash = PasswordHasher.Hash(password, newSalt, options.PasswordIterations);
        try
        {
            return await InsertAsync(connection, name, newHash, newSalt, guestKeyHash: null).ConfigureAwait(false);
        }
        catch (DbException e) when (StorageErrors.IsDuplicate(e))
        {
            // Someone took the name between our look-up and the insert: sign in to theirs instead.
            return await SignInNamedAsync(name, password).ConfigureAwait(false);
        }
    }

    /// <summary>Creates a guest account for a fresh device key.</summary>
    public async Task<Account> CreateGuestAsync(string guestKey)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        return await InsertAsync(connection, name: null, passwordHash: null, passwordSalt: null, Tokens.Hash(guestKey)).ConfigureAwait(false);
    }

    /// <summary>The guest account of a device key, or null when the key is unknown.</summary>
    public async Task<Account?> FindGuestAsync(string guestKey)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using var find = connection.Command($"SELECT {Columns} FROM accounts WHERE guest_key_hash = @hash").With("@hash", Tokens.Hash(guestKey));
        await using var reader = await find.ExecuteReaderAsync().ConfigureAwait(false);
        return await reader.ReadAsync().ConfigureAwait(false) ? ReadAccount(reader) : null;
    }

    /// <summary>The account of a live session, or null for an unknown or expired token: one query, asked on every call.</summary>
    public async Task<Account?> OfSessionAsync(string token)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using var find = connection.Command($"SELECT {Columns} FROM accounts WHERE id = (SELECT account_id FROM sessions WHERE token_hash = @hash AND expires_at > @now)")
            .With("@hash", Tokens.Hash(token))
            .With("@now", options.Clock.GetUtcNow().ToUnixTimeSeconds());
        await using var reader = await find.ExecuteReaderAsync().ConfigureAwait(false);
        return await reader.ReadAsync().ConfigureAwait(false) ? ReadAccount(reader) : null;
    }

    /// <summary>
    /// Records a declared age range unless a younger one is already on record, and returns the
    /// range that holds.
    /// </summary>
    public async Task<int> DeclareAgeRangeAsync(long id, int ageRange)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using var update = connection.Command("""
            UPDATE accounts SET age_range = CASE WHEN age_range IS NULL OR age_range > @age THEN @age ELSE age_range END
            WHERE id = @id
            RETURNING age_range
            """).With("@age", ageRange).With("@id", id);
        return Convert.ToInt32(await update.ExecuteScalarAsync().ConfigureAwait(false), System.Globalization.CultureInfo.InvariantCulture);
    }

    private async Task<Account> InsertAsync(DbConnection connection, string? name, byte[]? passwordHash, byte[]? passwordSalt, byte[]? guestKeyHash)
    {
        var unionId = Tokens.NewId();
        var openId = Tokens.NewId();
        await using var insert = connection.Command("""
            INSERT INTO accounts (union_id, open_id, name, password_hash, password_salt, guest_key_hash, created_at)
            VALUES (@union, @open, @name, @hash, @salt, @guest, @now)
            RETURNING id
            """)
            .With("@union", unionId)
            .With("@open", openId)
            .With("@name", name)
            .With("@hash", passwordHash)
            .With("@salt", passwordSalt)
            .With("@guest", guestKeyHash)
            .With("@now", options.Clock.GetUtcNow().ToUnixTimeSeconds());
        var id = (long)(await insert.ExecuteScalarAsync().ConfigureAwait(false))!;
        return new Account(id, unionId, openId, name, null);
    }

    private static Account ReadAccount(DbDataReader reader) => new(
        reader.GetInt64(0),
        reader.GetString(1),
        reader.GetString(2),
        reader.IsDBNull(3) ? null : reader.GetString(3),
        reader.IsDBNull(4) ? null : reader.GetInt32(4));
}
