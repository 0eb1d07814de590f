/*
 * Tests the account part of the store service over HTTP: logging in by name or as a guest, refused
 * requests, the life of a token, and what the database keeps. The tests are written once in an
 * abstract class, and two small subclasses run them against SQLite and Postgres. All tests of a
 * subclass share one server with its database and clock, so they use account names of their own
 * and put the clock back after moving it.
 */
using System.Net;

namespace Cloudpeak.Services.Tests;

/// <summary>
/// Abstract, so xUnit runs these tests only through the subclasses, each of which passes in its own
/// server.
/// </summary>
public abstract class AccountTests
{
    private static readonly string[] Profile = { "public_profile" };

    private readonly ServicesServer server;

    protected AccountTests(ServicesServer server)
    {
        this.server = server;
    }

    [Fact]
    public async Task Named_login_creates_the_account_once_and_checks_the_password_after()
    {
        var (firstToken, unionId) = await server.LoginAsync("青云子", "pass-word");
        // Same name and password again: the account stays the same, but each login hands out a new
        // token.
        var (secondToken, sameUnion) = await server.LoginAsync("青云子", "pass-word");
        // Once the account exists, a different password is refused instead of creating a second
        // account.
        var (wrongStatus, wrong) = await server.SendAsync(HttpMethod.Post, "store/v1/login", new { scopes = Profile, name = "青云子", password = "other-pass" });

        Assert.Equal(unionId, sameUnion);
        Assert.NotEqual(firstToken, secondToken);
        Assert.Equal(HttpStatusCode.Unauthorized, wrongStatus);
        Assert.Equal("bad_credentials", wrong.GetProperty("error").GetString());
    }

    [Fact]
    public async Task Current_account_answers_for_the_token_that_signed_in()
    {
        var (token, unionId) = await server.LoginAsync("mei");

        var (status, account) = await server.SendAsync(HttpMethod.Get, "store/v1/account", token: token);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(unionId, account.GetProperty("unionId").GetString());
        Assert.Equal("mei", account.GetProperty("name").GetString());
    }

    [Fact]
    public async Task Guest_key_brings_back_the_same_guest_and_an_unknown_key_is_refused()
    {
        var (_, first) = await server.SendAsync(HttpMethod.Post, "store/v1/login", new { scopes = Profile, guest = true });
        var key = first.GetProperty("guestKey").GetString()!;
        var (_, again) = await server.SendAsync(HttpMethod.Post, "store/v1/login", new { scopes = Profile, guest = true, guestKey = key });
        // A key that was never handed out must be refused, not answered with a new guest.
        var (unknownStatus, _) = await server.SendAsync(HttpMethod.Post, "store/v1/login", new { scopes = Profile, guest = true, guestKey = key + "x" });

        Assert.True(first.GetProperty("account").GetProperty("isGuest").GetBoolean());
        Assert.Equal(
            first.GetProperty("account").GetProperty("unionId").GetString(),
            again.GetProperty("account").GetProperty("unionId").GetString());
        Assert.Equal(HttpStatusCode.Unauthorized, unknownStatus);
    }

    /// <summary>
    /// Each case spoils one thing in an otherwise valid login. The long name has 21 letters, \n
    /// reaches the service as a JSON escape and so as a real line break, and missing scopes count
    /// the same as empty ones. The name with quotes is there with a numeric password, which is what
    /// gets it refused.
    /// </summary>
    [Theory]
    [InlineData("""{"scopes":["public_profile"],"name":"","password":"secret-1"}""", "bad_name")]
    [InlineData("""{"scopes":["public_profile"],"name":"abcdefghijklmnopqrstu","password":"secret-1"}""", "bad_name")]
    [InlineData("""{"scopes":["public_profile"],"name":"a\nb","password":"secret-1"}""", "bad_name")]
    [InlineData("""{"scopes":["public_profile"],"name":"ok","password":"short"}""", "bad_password")]
    [InlineData("""{"scopes":[],"name":"ok","password":"secret-1"}""", "bad_scopes")]
    [InlineData("""{"scopes":["everything"],"name":"ok","password":"secret-1"}""", "bad_scopes")]
    [InlineData("""{"name":"ok","password":"secret-1"}""", "bad_scopes")]
    [InlineData("""{"scopes":["public_profile"],"name":"x' OR '1'='1","password":1}""", "bad_password")]
    [InlineData("""not json""", "body_not_json")]
    public async Task Malformed_logins_are_refused_and_create_nothing(string body, string error)
    {
        var (status, answer) = await server.SendAsync(HttpMethod.Post, "store/v1/login", body);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(error, answer.GetProperty("error").GetString());
        // The first condition covers the cases with the name ok, the second the name with quotes.
        // As the database is shared, no other test may create an account called ok or one starting
        // with x.
        Assert.Equal(0, server.Count("SELECT COUNT(*) FROM accounts WHERE name = 'ok' OR substr(name, 1, 1) = 'x'"));
    }

    [Fact]
    public async Task Login_from_an_unknown_client_is_refused()
    {
        // The login itself is well formed, so the 403 is owed to the missing client identity
        // alone.
        var (status, _) = await server.SendAsync(HttpMethod.Post, "store/v1/login", new { scopes = Profile, name = "stranger", password = "secret-1" }, asClient: false);

        Assert.Equal(HttpStatusCode.Forbidden, status);
        Assert.Equal(0, server.Count("SELECT COUNT(*) FROM accounts WHERE name = 'stranger'"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not-a-token")]
    public async Task Every_call_but_login_needs_a_live_token(string? token)
    {
        // The list is kept by hand, so a new endpoint that needs a token has to be added here to
        // be covered. The bodies are filled in so that a refusal points to the token.
        var calls = new (HttpMethod Method, string Path, object? Body)[]
        {
            (HttpMethod.Get, "store/v1/account", null),
            (HttpMethod.Post, "store/v1/logout", null),
            (HttpMethod.Get, "store/v1/compliance", null),
            (HttpMethod.Post, "store/v1/compliance", new { userId = "x", ageRange = 4 }),
            (HttpMethod.Get, "store/v1/archives", null),
            (HttpMethod.Post, "store/v1/archives", new { name = "n", data = "AAAA" }),
            (HttpMethod.Put, "store/v1/archives/abc", new { name = "n", data = "AAAA" }),
            (HttpMethod.Get, "store/v1/archives/abc/files/def", null),
        };

        foreach (var (method, path, body) in calls)
        {
            // Null and the empty string both send no token at all; only the third case sends one
            // the server does not know.
            var (status, _) = await server.SendAsync(method, path, body, token: string.IsNullOrEmpty(token) ? null : token);
            // The message names the call, since a bare failure inside the loop would not say which
            // endpoint let the request through.
            Assert.True(status == HttpStatusCode.Unauthorized, $"{method} {path} answered {status}");
        }
    }

    [Fact]
    public async Task A_token_stops_working_after_log_out_and_after_it_expires()
    {
        var (loggedOut, _) = await server.LoginAsync("leaver");
        // A second account keeps the two endings apart: one token is logged out, the other is left
        // to expire.
        var (expiring, _) = await server.LoginAsync("sleeper");

        var (logoutStatus, _) = await server.SendAsync(HttpMethod.Post, "store/v1/logout", token: loggedOut);
        var (afterLogout, _) = await server.SendAsync(HttpMethod.Get, "store/v1/account", token: loggedOut);
        // Shows that the token worked until the clock moved, and that logging out one account left
        // the other's session alone.
        var (beforeExpiry, _) = await server.SendAsync(HttpMethod.Get, "store/v1/account", token: expiring);
        server.Clock.Advance(server.Options.SessionLifetime + TimeSpan.FromSeconds(1));
        var (afterExpiry, _) = await server.SendAsync(HttpMethod.Get, "store/v1/account", token: expiring);
        // The clock is shared with the other tests, so it goes back by the same amount, and before
        // the asserts, so that a failing one cannot leave it moved.
        server.Clock.Advance(-(server.Options.SessionLifetime + TimeSpan.FromSeconds(1)));

        Assert.Equal(HttpStatusCode.NoContent, logoutStatus);
        Assert.Equal(HttpStatusCode.Unauthorized, afterLogout);
        Assert.Equal(HttpStatusCode.OK, beforeExpiry);
        Assert.Equal(HttpStatusCode.Unauthorized, afterExpiry);
    }

    [Fact]
    public async Task A_name_is_one_account_whatever_its_letter_case()
    {
        var (_, unionId) = await server.LoginAsync("MoonSword", "pass-word");
        var (_, sameUnion) = await server.LoginAsync("moonsword", "pass-word");
        // A third spelling with a wrong password must meet the existing account and be refused,
        // not open a new one.
        var (wrongStatus, _) = await server.SendAsync(HttpMethod.Post, "store/v1/login", new { scopes = Profile, name = "MOONSWORD", password = "other-pass" });

        Assert.Equal(unionId, sameUnion);
        Assert.Equal(HttpStatusCode.Unauthorized, wrongStatus);
        // The single row is found under the lower-case spelling, although the first login wrote
        // MoonSword.
        Assert.Equal(1, server.Count("SELECT COUNT(*) FROM accounts WHERE name = 'moonsword'"));
    }

    [Fact]
    public async Task Neither_tokens_nor_passwords_are_stored_in_the_clear()
    {
        var (token, _) = await server.LoginAsync("keeper", "plain-password");

        using var connection = server.OpenDatabase();
        using var dump = connection.CreateCommand();
        // UNION ALL puts the token hashes, the password hash and the salt into one column, so a
        // single loop can read them all.
        dump.CommandText = "SELECT token_hash FROM sessions UNION ALL SELECT password_hash FROM accounts WHERE name = 'keeper' UNION ALL SELECT password_salt FROM accounts WHERE name = 'keeper'";
        using var reader = dump.ExecuteReader();
        var stored = new List<string>();
        while (reader.Read())
        {
            // Hex turns the search for raw bytes into a text search: a secret stored as it is
            // would show up as the hex of its UTF-8 bytes.
            stored.Add(Convert.ToHexString((byte[])reader[0]));
        }

        // The checks over all values pass on an empty list, so there must be something to check.
        Assert.NotEmpty(stored);
        var tokenHex = Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(token));
        var passwordHex = Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes("plain-password"));
        Assert.All(stored, s => Assert.DoesNotContain(tokenHex, s, StringComparison.OrdinalIgnoreCase));
        Assert.All(stored, s => Assert.DoesNotContain(passwordHex, s, StringComparison.OrdinalIgnoreCase));
    }


    [Fact]
    public async Task Expired_sessions_are_deleted_from_the_database()
    {
        await server.LoginAsync("forgotten");
        // One second beyond the lifetime, so sessions opened at the normal time by earlier tests
        // have run out as well.
        server.Clock.Advance(server.Options.SessionLifetime + TimeSpan.FromSeconds(1));
        try
        {
            // This login is the only request after the clock moved, so the clean-up has to happen
            // in the course of it.
            await server.LoginAsync("newcomer");

            Assert.Equal(0, server.Count($"SELECT COUNT(*) FROM sessions WHERE expires_at <= {server.Clock.Now.ToUnixTimeSeconds()}"));
            // Only the newcomer's session may remain. This relies on the other tests putting the
            // clock back, as a session opened at a later time would still be alive.
            Assert.Equal(1, server.Count("SELECT COUNT(*) FROM sessions"));
        }
        finally
        {
            // In a finally block because the asserts run while the clock is ahead, and a failure
            // must not carry that over to other tests.
            server.Clock.Advance(-(server.Options.SessionLifetime + TimeSpan.FromSeconds(1)));
        }
    }
}

/// <summary>
/// The class fixture gives all inherited tests one server, created before the first and disposed
/// after the last.
/// </summary>
public sealed class AccountTestsOnSqlite(SqliteServer server) : AccountTests(server), IClassFixture<SqliteServer>;

/// <summary>
/// Runs the same tests on Postgres, so the SQL written in them has to be valid in both databases.
/// </summary>
public sealed class AccountTestsOnPostgres(PostgresServer server) : AccountTests(server), IClassFixture<PostgresServer>;
