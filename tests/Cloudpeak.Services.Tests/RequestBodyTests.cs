/*
 * Sends mislabelled or unreadable bodies to the JSON endpoints over real HTTP and checks the
 * status that comes back. The abstract class holds the tests, and the two sealed classes at the
 * end run them on SQLite and on PostgreSQL. Each of those shares one server among its tests
 * through a class fixture, so accounts made by one case are still there for the next and names
 * have to differ between cases. Endpoint rows carry placeholders, which a test fills in after
 * signing in and creating an archive.
 */
using System.Net;

namespace Cloudpeak.Services.Tests;

/// <summary>What every JSON endpoint does with a body that is not JSON, or JSON holding no text.</summary>
public abstract class RequestBodyTests
{
    private readonly ServicesServer server;

    protected RequestBodyTests(ServicesServer server)
    {
        this.server = server;
    }

    /// <summary>
    /// NAME, UNION and UUID are replaced by each test. Replace is case-sensitive, so the lower-case
    /// "name" keys stay as they are.
    /// </summary>
    public static TheoryData<string, string, string> JsonEndpoints => new()
    {
        { "POST", "store/v1/login", """{"scopes":["public_profile"],"name":"NAME","password":"secret-1"}""" },
        { "POST", "store/v1/compliance", """{"userId":"UNION","ageRange":4}""" },
        { "POST", "store/v1/archives", """{"name":"NAME","data":"AAAA"}""" },
        { "PUT", "store/v1/archives/UUID", """{"name":"NAME","data":"AAAA"}""" },
        { "POST", "quillGame/api/getTime", """{"time":"NAME","sign":"0"}""" },
    };

    [Theory]
    [MemberData(nameof(JsonEndpoints))]
    public async Task A_body_not_declared_as_json_is_refused_with_415(string method, string path, string body)
    {
        // The path length keeps the account names apart: "store/v1/login" has 14 characters and
        // gives "plain14POST". A fresh account per case also stays clear of the fixture's limit of
        // 3 archives per account.
        var (token, unionId, uuid) = await SignedInWithArchiveAsync("plain" + path.Length + method);

        var (status, _) = await server.SendAsync(
            new HttpMethod(method), path.Replace("UUID", uuid), body.Replace("UNION", unionId).Replace("NAME", "fresh-name"), token, contentType: "text/plain");

        Assert.Equal(HttpStatusCode.UnsupportedMediaType, status);
        Assert.False(await NameWasStoredAsync(token, "fresh-name"));
    }

    [Theory]
    [MemberData(nameof(JsonEndpoints))]
    public async Task A_lone_surrogate_in_any_text_is_a_bad_request_not_a_crash(string method, string path, string body)
    {
        var (token, unionId, uuid) = await SignedInWithArchiveAsync("surrogate" + path.Length + method);

        var (status, _) = await server.SendAsync(
            new HttpMethod(method), path.Replace("UUID", uuid), body.Replace("UNION", unionId + "\\uD800").Replace("NAME", "bad\\uD800"), token);

        Assert.Equal(HttpStatusCode.BadRequest, status);
    }

    [Fact]
    public async Task A_lone_surrogate_in_a_member_name_is_a_bad_request()
    {
        var (status, _) = await server.SendAsync(HttpMethod.Post, "store/v1/login", """{"scopes":["public_profile"],"name":"ok-name","password":"secret-1","\uDC00":1}""");

        Assert.Equal(HttpStatusCode.BadRequest, status);
    }

    [Fact]
    public async Task Json_with_a_charset_is_still_json()
    {
        var (status, _) = await server.SendAsync(HttpMethod.Post, "store/v1/login", """{"scopes":["public_profile"],"name":"charset","password":"secret-1"}""", contentType: "application/json");
        using var request = new HttpRequestMessage(HttpMethod.Post, "quillGame/api/getTime")
        {
            Content = new ByteArrayContent("""{"time":"5","sign":"0"}"""u8.ToArray()),
        };
        // Sent as written, with no blank after the semicolon, whereas StringContent above builds
        // its own charset parameter.
        request.Content.Headers.TryAddWithoutValidation("Content-Type", "application/json;charset=utf-8");
        using var timeAnswer = await server.Http.SendAsync(request);

        Assert.Equal(HttpStatusCode.OK, status);
        // 403 is the answer to a wrong signature, so the body was accepted as JSON and read; a
        // refused content type would give 415.
        Assert.Equal(HttpStatusCode.Forbidden, timeAnswer.StatusCode);
    }

    private async Task<(string Token, string UnionId, string Uuid)> SignedInWithArchiveAsync(string name)
    {
        var (token, unionId) = await server.LoginAsync(name[..Math.Min(20, name.Length)]);
        // The status is dropped: an answer without a uuid makes GetProperty throw below.
        var (_, created) = await server.SendAsync(HttpMethod.Post, "store/v1/archives", new { name = "kept", data = "AAAA" }, token);
        return (token, unionId, created.GetProperty("uuid").GetString()!);
    }

    /// <summary>
    /// Detects a stored archive by listing, and a stored account by signing in with another
    /// password. If the refused login had created "fresh-name" with "secret-1", "other-pass" would
    /// fail. Otherwise this call creates the account itself, and later cases sign in to it with the
    /// same password.
    /// </summary>
    private async Task<bool> NameWasStoredAsync(string token, string name)
    {
        var (_, list) = await server.SendAsync(HttpMethod.Get, "store/v1/archives", token: token);
        var (status, _) = await server.SendAsync(HttpMethod.Post, "store/v1/login", new { scopes = new[] { "public_profile" }, name, password = "other-pass" });
        return list.GetProperty("archives").EnumerateArray().Any(a => a.GetProperty("name").GetString() == name) || status != HttpStatusCode.OK;
    }
}

public sealed class RequestBodyTestsOnSqlite(SqliteServer server) : RequestBodyTests(server), IClassFixture<SqliteServer>;

public sealed class RequestBodyTestsOnPostgres(PostgresServer server) : RequestBodyTests(server), IClassFixture<PostgresServer>;
