/*
 * Lowers one throttle at a time and counts how many sign-ins pass before the server answers 429.
 * The fixture options set the throttles to 1000, so the one a test lowers is the one that answers.
 * Each test starts a server of its own through WithServerAsync, because a shared one would carry
 * used-up tries from test to test. The sealed classes at the end only choose the database.
 */
using System.Net;

namespace Cloudpeak.Services.Tests;

/// <summary>Sign-ins are throttled by account name and by client address, and guest accounts by address.</summary>
public abstract class ThrottleTests
{
    private static readonly string[] Profile = { "public_profile" };

    private readonly ServicesStore store;

    protected ThrottleTests(ServicesStore store)
    {
        this.store = store;
    }

    [Fact]
    public async Task Wrong_passwords_lock_the_name_with_429_while_other_names_still_sign_in()
    {
        await WithServerAsync(o => o.LoginsPerAccount = new Throttle(5, TimeSpan.FromMinutes(5)), async server =>
        {
            await server.LoginAsync("target", "right-pass");

            var statuses = new List<HttpStatusCode>();
            for (var i = 0; i < 8; i++)
            {
                // The upper-case spelling draws on the same tries as "target", so changing case
                // gains no extra guesses.
                statuses.Add((await Login(server, "TARGET", "wrong-" + i)).Status);
            }

            // Even the right password is refused once the tries are used up.
            var (rightStatus, _, headers) = await Login(server, "target", "right-pass");
            var (otherStatus, _, _) = await Login(server, "bystander", "other-pass");

            // The first sign-in used one of the five tries.
            Assert.Equal(Enumerable.Repeat(HttpStatusCode.Unauthorized, 4).Concat(Enumerable.Repeat(HttpStatusCode.TooManyRequests, 4)), statuses);
            Assert.Equal(HttpStatusCode.TooManyRequests, rightStatus);
            // The wait offered lies within the 5-minute window, 300 seconds at most.
            Assert.InRange(headers.RetryAfter!.Delta!.Value.TotalSeconds, 1, 300);
            Assert.Equal(HttpStatusCode.OK, otherStatus);
        });
    }

    [Fact]
    public async Task One_address_gets_429_after_its_share_of_sign_ins_before_any_hashing()
    {
        await WithServerAsync(o => o.LoginsPerAddress = new Throttle(4, TimeSpan.FromMinutes(5)), async server =>
        {

            var statuses = new List<HttpStatusCode>();
            for (var i = 0; i < 6; i++)
            {
                // A new name each time keeps the per-account count at one, so only the address
                // limit of 4 can refuse.
                statuses.Add((await Login(server, "name" + i, "pass-word")).Status);
            }

            var (_, body, headers) = await Login(server, "late", "pass-word");

            Assert.Equal(new[] { HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests }, statuses);
            Assert.Equal("too_many_requests", body.GetProperty("error").GetString());
            Assert.NotNull(headers.RetryAfter?.Delta);
            // One row for each of the four accepted names: the three refused sign-ins, "late"
            // included, created no account.
            Assert.Equal(4, server.Count("SELECT COUNT(*) FROM accounts"));
        });
    }

    [Fact]
    public async Task New_guests_are_limited_per_address_but_a_returning_guest_signs_in()
    {
        // Only new guest accounts are limited here; sign-ins per address stay at 1000.
        await WithServerAsync(o => o.GuestAccountsPerAddress = new Throttle(3, TimeSpan.FromHours(1)), async server =>
        {

            var statuses = new List<HttpStatusCode>();
            string? key = null;
            for (var i = 0; i < 5; i++)
            {
                var (status, body) = await server.SendAsync(HttpMethod.Post, "store/v1/login", new { scopes = Profile, guest = true });
                statuses.Add(status);
                // The right side runs only while key is null, so the key comes from the first
                // answer and the 429 bodies are never asked for one.
                key ??= body.GetProperty("guestKey").GetString();
            }

            // The three new accounts are used up by now, but this request presents a known key and
            // creates nothing, so it passes.
            var (returning, _) = await server.SendAsync(HttpMethod.Post, "store/v1/login", new { scopes = Profile, guest = true, guestKey = key });

            Assert.Equal(new[] { HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests }, statuses);
            Assert.Equal(HttpStatusCode.OK, returning);
            Assert.Equal(3, server.Count("SELECT COUNT(*) FROM accounts"));
        });
    }

    /// <summary>Runs <paramref name="test"/> against a server of its own, since the limits count across tests.</summary>
    private async Task WithServerAsync(Action<ServicesOptions> configure, Func<ServicesServer, Task> test)
    {
        // The configure action runs inside InitializeAsync after the defaults are set, so it
        // overrides them. xUnit does not manage this server, which is why it is started and
        // disposed by hand.
        var server = ServicesServer.With(store, configure);
        await server.InitializeAsync();
        try
        {
            await test(server);
        }
        finally
        {
            await server.DisposeAsync();
        }
    }

    /// <summary>
    /// Unlike LoginAsync, this does not assert success, so refusals and their Retry-After header
    /// can be inspected.
    /// </summary>
    private static Task<(HttpStatusCode Status, System.Text.Json.JsonElement Body, System.Net.Http.Headers.HttpResponseHeaders Headers)> Login(ServicesServer server, string name, string password) =>
        server.SendWithHeadersAsync(HttpMethod.Post, "store/v1/login", new { scopes = Profile, name, password });
}

public sealed class ThrottleTestsOnSqlite() : ThrottleTests(ServicesStore.Sqlite);

public sealed class ThrottleTestsOnPostgres() : ThrottleTests(ServicesStore.Postgres);
