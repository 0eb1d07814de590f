/*
 * Checks the compliance endpoint, which turns an account's declared age range and the current
 * China time into a code, and remembers the range. The shared tests run once on SQLite and once on
 * PostgreSQL through the two sealed classes at the end. Since a declared range sticks to its
 * account, each case signs in under a name of its own. The clock belongs to the shared server, so
 * the test that moves it puts it back.
 */
using System.Net;

namespace Cloudpeak.Services.Tests;

public abstract class ComplianceTests
{
    private readonly ServicesServer server;

    protected ComplianceTests(ServicesServer server)
    {
        this.server = server;
    }

    // 2024-03-08 is a Friday; China time is UTC+8.
    [Theory]
    [InlineData(4, "2024-03-05T02:00:00Z", 500)]
    [InlineData(1, "2024-03-08T12:30:00Z", 1200)]
    [InlineData(2, "2024-03-05T12:30:00Z", 1100)]
    [InlineData(3, "2024-03-08T12:00:00Z", 500)]
    [InlineData(3, "2024-03-08T12:59:59Z", 500)]
    [InlineData(3, "2024-03-08T13:00:00Z", 1100)]
    [InlineData(2, "2024-03-08T11:59:59Z", 1100)]
    [InlineData(2, "2024-03-10T12:15:00Z", 500)]
    [InlineData(2, "2024-03-11T12:15:00Z", 1100)]
    public async Task The_age_range_and_the_hour_decide_the_code(int ageRange, string utcNow, int expected)
    {
        // The name is cut to the minute, for example age32024-03-08T1259, which still differs for
        // each row above. A reused account would carry over the range of an earlier row.
        var (token, unionId) = await server.LoginAsync("age" + ageRange + utcNow.Replace(":", string.Empty)[..15]);
        var saved = server.Clock.Now;
        // Range 4 gets 500 outside the hour and range 1 gets 1200 even within it. Ranges 2 and 3
        // get 500 on the Friday and Sunday rows from 20:00 up to but not including 21:00 China
        // time, otherwise 1100: 12:59:59Z is 20:59:59 and passes, 13:00:00Z is 21:00 and does not.
        server.Clock.Now = DateTimeOffset.Parse(utcNow, System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            var (status, body) = await server.SendAsync(HttpMethod.Post, "store/v1/compliance", new { userId = unionId, ageRange }, token);

            Assert.Equal(HttpStatusCode.OK, status);
            Assert.Equal(expected, body.GetProperty("code").GetInt32());
        }
        finally
        {
            // Runs even when an assertion fails, so one failing row does not shift the time for
            // the tests after it.
            server.Clock.Now = saved;
        }
    }

    [Fact]
    public async Task The_range_is_remembered_and_asked_for_until_given()
    {
        var (token, unionId) = await server.LoginAsync("rememberer");

        // With no range sent and none stored there is nothing to decide on, hence the 409. The
        // identical request at the end succeeds from the stored range alone.
        var (beforeStatus, _) = await server.SendAsync(HttpMethod.Post, "store/v1/compliance", new { userId = unionId }, token);
        await server.SendAsync(HttpMethod.Post, "store/v1/compliance", new { userId = unionId, ageRange = 4 }, token);
        var (_, stored) = await server.SendAsync(HttpMethod.Get, "store/v1/compliance", token: token);
        var (_, again) = await server.SendAsync(HttpMethod.Post, "store/v1/compliance", new { userId = unionId }, token);

        Assert.Equal(HttpStatusCode.Conflict, beforeStatus);
        Assert.Equal(4, stored.GetProperty("ageRange").GetInt32());
        Assert.Equal(500, again.GetProperty("code").GetInt32());
    }

    [Fact]
    public async Task Checking_another_account_is_refused_and_changes_nothing()
    {
        var (token, _) = await server.LoginAsync("checker");
        var (otherToken, otherUnion) = await server.LoginAsync("checked");

        var (status, _) = await server.SendAsync(HttpMethod.Post, "store/v1/compliance", new { userId = otherUnion, ageRange = 1 }, token);
        var (_, otherRange) = await server.SendAsync(HttpMethod.Get, "store/v1/compliance", token: otherToken);

        Assert.Equal(HttpStatusCode.Forbidden, status);
        // The range must still be null: the refused request carried a valid range, so a server
        // that stored before checking the owner would show 1 here.
        Assert.Equal(System.Text.Json.JsonValueKind.Null, otherRange.GetProperty("ageRange").ValueKind);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public async Task Unknown_age_ranges_are_refused(int ageRange)
    {
        // Adding one keeps a minus sign out of the login name: -1, 0 and 5 give badrange0,
        // badrange1 and badrange6.
        var (token, unionId) = await server.LoginAsync("badrange" + (ageRange + 1));

        var (status, _) = await server.SendAsync(HttpMethod.Post, "store/v1/compliance", new { userId = unionId, ageRange }, token);

        Assert.Equal(HttpStatusCode.BadRequest, status);
    }

    /// <summary>
    /// A lower number is the stricter range, so the smaller of the two declarations is kept,
    /// whichever came first.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 1200, 1)]
    [InlineData(2, 4, 1100, 2)]
    [InlineData(3, 2, 1100, 2)]
    [InlineData(4, 1, 1200, 1)]
    public async Task A_later_declaration_can_make_the_range_stricter_but_never_looser(int first, int later, int expectedCode, int expectedRange)
    {
        var (token, unionId) = await server.LoginAsync($"declarer{first}{later}");

        await server.SendAsync(HttpMethod.Post, "store/v1/compliance", new { userId = unionId, ageRange = first }, token);
        var (status, body) = await server.SendAsync(HttpMethod.Post, "store/v1/compliance", new { userId = unionId, ageRange = later }, token);
        var (_, stored) = await server.SendAsync(HttpMethod.Get, "store/v1/compliance", token: token);

        // The fixture's clock (a Tuesday, 10:00 China time) is outside the minors' hour.
        Assert.Equal(HttpStatusCode.OK, status);
        // The code follows the range that was kept, not the one just sent: 2 followed by 4 answers
        // 1100, although 4 alone would give 500. The looser declaration is ignored without an
        // error.
        Assert.Equal(expectedCode, body.GetProperty("code").GetInt32());
        Assert.Equal(expectedRange, stored.GetProperty("ageRange").GetInt32());
    }
}

public sealed class ComplianceTestsOnSqlite(SqliteServer server) : ComplianceTests(server), IClassFixture<SqliteServer>;

public sealed class ComplianceTestsOnPostgres(PostgresServer server) : ComplianceTests(server), IClassFixture<PostgresServer>;
