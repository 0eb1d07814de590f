/*
 * Exercises the time endpoints, public and signed, and the advert configuration against a server
 * whose clock the test controls. A signed request carries a time text and the MD5 of that text
 * followed by the shared suffix. The server remembers accepted requests for a while, and all tests
 * of a class share it, so each test that expects acceptance needs a time value of its own. The one
 * test that moves the clock has to put it back for the others.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Cloudpeak.Services.Tests;

public abstract class TimeEndpointTests
{
    private readonly ServicesServer server;

    protected TimeEndpointTests(ServicesServer server)
    {
        this.server = server;
    }

    /// <summary>
    /// Gives 32 upper-case hex digits; callers append the suffix to the time text themselves.
    /// </summary>
    private static string Sign(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public async Task Public_stamp_is_the_clock_in_milliseconds_as_a_decimal_string()
    {
        var (status, body) = await server.SendAsync(HttpMethod.Get, "gw/mtop.common.getTimestamp/");

        Assert.Equal(HttpStatusCode.OK, status);
        // The fixture's clock starts 123 ms past a full second, so an answer cut to whole seconds
        // would not match.
        Assert.Equal(server.Clock.Now.ToUnixTimeMilliseconds().ToString(), body.GetProperty("data").GetProperty("t").GetString());
    }

    [Fact]
    public async Task Signed_request_gets_code_0000_and_the_clock_in_milliseconds()
    {
        var (status, body) = await server.SendAsync(HttpMethod.Post, "quillGame/api/getTime", new { time = "424242", sign = Sign("424242" + ServicesServer.Suffix) });

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("0000", body.GetProperty("code").GetString());
        Assert.Equal(server.Clock.Now.ToUnixTimeMilliseconds(), body.GetProperty("timeStamp").GetInt64());
    }

    /// <summary>
    /// Code 1002 with 403 means a well-formed request whose signature does not match, as when the
    /// signature of 424242 comes with time 424243. Code 1001 with 400 means the fields could not be
    /// read: one missing, a number instead of a string, a negative time, or no JSON object at all.
    /// </summary>
    [Theory]
    [InlineData("""{"time":"424242","sign":"00000000000000000000000000000000"}""", HttpStatusCode.Forbidden, "1002")]
    [InlineData("""{"time":"424243","sign":"SIGN_OF_424242"}""", HttpStatusCode.Forbidden, "1002")]
    [InlineData("""{"time":"424242"}""", HttpStatusCode.BadRequest, "1001")]
    [InlineData("""{"sign":"SIGN_OF_424242"}""", HttpStatusCode.BadRequest, "1001")]
    [InlineData("""{"time":424242,"sign":"SIGN_OF_424242"}""", HttpStatusCode.BadRequest, "1001")]
    [InlineData("""{"time":"-42","sign":"SIGN_OF_424242"}""", HttpStatusCode.BadRequest, "1001")]
    [InlineData("not json at all", HttpStatusCode.BadRequest, "1001")]
    [InlineData("[1,2,3]", HttpStatusCode.BadRequest, "1001")]
    public async Task Refused_requests_get_a_clear_status_and_a_code_other_than_0000(string rawBody, HttpStatusCode expectedStatus, string expectedCode)
    {
        // Attribute arguments must be constants, so the real signature is filled in at run time.
        var body = rawBody.Replace("SIGN_OF_424242", Sign("424242" + ServicesServer.Suffix));

        var (status, answer) = await server.SendAsync(HttpMethod.Post, "quillGame/api/getTime", body);

        Assert.Equal(expectedStatus, status);
        Assert.Equal(expectedCode, answer.GetProperty("code").GetString());
        Assert.False(answer.TryGetProperty("timeStamp", out _));
    }

    [Fact]
    public async Task Signature_made_with_another_suffix_is_refused()
    {
        // The other suffix is also 12 characters long, so its content, not its length, causes the
        // refusal.
        var (status, answer) = await server.SendAsync(HttpMethod.Post, "quillGame/api/getTime", new { time = "7", sign = Sign("7" + "otherSuffix1") });

        Assert.Equal(HttpStatusCode.Forbidden, status);
        Assert.NotEqual("0000", answer.GetProperty("code").GetString());
    }

    [Fact]
    public async Task Oversized_body_is_refused_before_it_is_read_whole()
    {
        // The sign value alone is one byte over the limit, whatever the rest of the body adds.
        var padding = new string('x', server.Options.MaxSmallBodyBytes + 1);
        var (status, answer) = await server.SendAsync(HttpMethod.Post, "quillGame/api/getTime", $$"""{"time":"1","sign":"{{padding}}"}""");

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal("1001", answer.GetProperty("code").GetString());
    }

    [Fact]
    public async Task Advert_configuration_is_the_two_ids_separated_by_one_blank()
    {
        // Goes through Http directly, without client headers, because SendAsync returns only
        // bodies it can parse as JSON.
        using var response = await server.Http.GetAsync("server/clan/ad");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("5318027 953180271", await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_replayed_signed_request_is_refused_within_the_window_and_answered_after_it()
    {
        var request = new { time = "913131", sign = Sign("913131" + ServicesServer.Suffix) };

        var (firstStatus, _) = await server.SendAsync(HttpMethod.Post, "quillGame/api/getTime", request);
        var (replayStatus, replay) = await server.SendAsync(HttpMethod.Post, "quillGame/api/getTime", request);
        // Moves on by exactly the window, so this also pins the boundary: at its very end the
        // request is answered again.
        server.Clock.Advance(server.Options.TimeRequestReplayWindow);
        var (laterStatus, later) = await server.SendAsync(HttpMethod.Post, "quillGame/api/getTime", request);
        // Done before the assertions, so a failing one cannot leave the shared clock ahead for
        // other tests.
        server.Clock.Advance(-server.Options.TimeRequestReplayWindow);

        Assert.Equal(HttpStatusCode.OK, firstStatus);
        Assert.Equal(HttpStatusCode.Forbidden, replayStatus);
        // 1003 tells a replay apart from a bad signature, which shares the 403 status but has code
        // 1002.
        Assert.Equal("1003", replay.GetProperty("code").GetString());
        Assert.False(replay.TryGetProperty("timeStamp", out _));
        Assert.Equal(HttpStatusCode.OK, laterStatus);
        Assert.Equal("0000", later.GetProperty("code").GetString());
    }
}

/// <summary>
/// xUnit builds the fixture once per test class, so this clock and the remembered requests are
/// separate from those of RequestBodyTestsOnSqlite, even when both run side by side.
/// </summary>
public sealed class TimeEndpointTestsOnSqlite(SqliteServer server) : TimeEndpointTests(server), IClassFixture<SqliteServer>;

/// <summary>
/// Without a PostgreSQL connection string the fixture throws while starting, and every test here
/// fails rather than being skipped.
/// </summary>
public sealed class TimeEndpointTestsOnPostgres(PostgresServer server) : TimeEndpointTests(server), IClassFixture<PostgresServer>;
