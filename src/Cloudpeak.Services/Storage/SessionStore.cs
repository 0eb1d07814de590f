using Cloudpeak.Services.Security;

namespace Cloudpeak.Services.Storage;

/// <summary>Session tokens: random, handed out once, kept only as their SHA-256 digest.</summary>
internal sealed class SessionStore
{
    private readonly ServicesDatabase database;
    private readonly ServicesOptions options;

    public SessionStore(ServicesDatabase database, ServicesOptions options)
    {
        this.database = database;
        this.options = options;
    }

    private long Now => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Opens a session and returns its token and expiry (Unix seconds).</summary>
    public async Task<(string Token, long ExpiresAt)> OpenAsync(long accountId)
    {
        var token = Tokens.NewSecret();
        var expiresAt = options.Clock.GetUtcNow().Add(options.SessionLifetime).ToUnixTimeSeconds();
        await using var connection = await database.OpenAsync().ConfigureAwait(false);

        // Expired sessions are deleted, not just ignored, so the table holds only live ones.
        await using var insert = connection.Command("""
            DELETE FROM sessions WHERE expires_at <= @now;
            INSERT INTO sessions (token_hash, account_id, expires_at) VALUES (@hash, @account, @expires);
            """)
            .With("@now", Now)
            .With("@hash", Tokens.Hash(token))
            .With("@account", accountId)
            .With("@expires", expiresAt);
        await insert.ExecuteNonQueryAsync().ConfigureAwait(false);
        return (token, expiresAt);
    }

    /// <summary>The account of a live session, or null for an unknown or expired token.</summary>
    public async Task<long?> AccountOfAsync(string token)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using var find = connection.Command("SELECT account_id FROM sessions WHERE token_hash = @hash AND expires_at > @now")
            .With("@hash", Tokens.Hash(token))
            .With("@now", Now);
        return await find.ExecuteScalarAsync().ConfigureAwait(false) is long id ? id : null;
    }

    public async Task CloseAsync(string token)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using var delete = connection.Command("DELETE FROM sessions WHERE token_hash = @hash OR expires_at <= @now")
            .With("@hash", Tokens.Hash(token))
            .With("@now", Now);
        await delete.ExecuteNonQueryAsync().ConfigureAwait(false);
    }
}
