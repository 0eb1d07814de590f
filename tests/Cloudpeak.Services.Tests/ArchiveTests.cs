/*
 * Exercises the archive store over HTTP: uploading, listing, replacing and downloading, along with
 * ownership, size limits, the per-account allowance and version checks. The tests sit in an
 * abstract class, and the two sealed classes at the end run them against SQLite and PostgreSQL.
 * xUnit builds a new instance for each test but shares the server within a class, so tests there
 * see the same database and clock. They stay apart by signing in under different names and by
 * undoing clock changes. Upload and Versioned build request bodies, and FetchAsync reads stored
 * bytes back.
 */
using System.Net;
using System.Text.Json;

namespace Cloudpeak.Services.Tests;

public abstract class ArchiveTests
{
    /// <summary>
    /// Owned by the class fixture and shared by the tests of one subclass, so whatever a test
    /// changes on it, such as the clock, outlives that test.
    /// </summary>
    private readonly ServicesServer server;

    protected ArchiveTests(ServicesServer server)
    {
        this.server = server;
    }

    /// <summary>
    /// Carries no modifiedAt, which makes a PUT with this body overwrite whatever version is
    /// stored. The non-ASCII text lets a test that reads the summary back catch encoding damage
    /// too.
    /// </summary>
    private static object Upload(byte[] data, long playtime = 9) =>
        new { name = "clanGameData", summary = "云存档", extra = "云存档", playtime, data = Convert.ToBase64String(data) };

    [Fact]
    public async Task Create_list_update_and_fetch_keep_uuid_metadata_and_data()
    {
        var (token, _) = await server.LoginAsync("archivist");

        var (createStatus, created) = await server.SendAsync(HttpMethod.Post, "store/v1/archives", Upload(new byte[] { 1, 2, 3 }), token);
        var uuid = created.GetProperty("uuid").GetString()!;
        var firstFile = created.GetProperty("fileId").GetString()!;
        // The replacement is made 30 seconds after creation and the clock goes back before the
        // list is read. With creation at second 100, the list must say 130 while the clock says
        // 100, so modifiedAt has to come from the moment of the write, not of the read.
        server.Clock.Advance(TimeSpan.FromSeconds(30));
        var (_, updated) = await server.SendAsync(HttpMethod.Put, $"store/v1/archives/{uuid}", Upload(new byte[] { 4, 5 }, playtime: 12), token);
        server.Clock.Advance(TimeSpan.FromSeconds(-30));
        var (_, list) = await server.SendAsync(HttpMethod.Get, "store/v1/archives", token: token);
        var newFile = updated.GetProperty("fileId").GetString()!;

        Assert.Equal(HttpStatusCode.Created, createStatus);
        // Exactly one entry shows that the PUT replaced the archive in place rather than adding a
        // second one.
        var only = Assert.Single(list.GetProperty("archives").EnumerateArray());
        Assert.Equal(uuid, only.GetProperty("uuid").GetString());
        Assert.Equal(newFile, only.GetProperty("fileId").GetString());
        Assert.NotEqual(firstFile, newFile);
        Assert.Equal("clanGameData", only.GetProperty("name").GetString());
        Assert.Equal("云存档", only.GetProperty("summary").GetString());
        Assert.Equal(12, only.GetProperty("playtime").GetInt64());
        Assert.Equal(server.Clock.Now.ToUnixTimeSeconds() + 30, only.GetProperty("modifiedAt").GetInt64());
        Assert.Equal(new byte[] { 4, 5 }, await FetchAsync(token, uuid, newFile));
        // A replacement issues a new file id and retires the old one, so null (a 404) is expected
        // even for the owner.
        Assert.Null(await FetchAsync(token, uuid, firstFile));
    }

    [Fact]
    public async Task Another_account_can_neither_see_nor_fetch_nor_overwrite_an_archive()
    {
        var (owner, _) = await server.LoginAsync("owner");
        var (intruder, _) = await server.LoginAsync("intruder");
        var (_, created) = await server.SendAsync(HttpMethod.Post, "store/v1/archives", Upload(new byte[] { 7, 7, 7 }), owner);
        var uuid = created.GetProperty("uuid").GetString()!;
        var fileId = created.GetProperty("fileId").GetString()!;

        var (_, intruderList) = await server.SendAsync(HttpMethod.Get, "store/v1/archives", token: intruder);
        var stolen = await FetchAsync(intruder, uuid, fileId);
        // The refusal is 404, the same status an unknown uuid gets, so the answer does not reveal
        // that the archive exists.
        var (overwriteStatus, _) = await server.SendAsync(HttpMethod.Put, $"store/v1/archives/{uuid}", Upload(new byte[] { 0 }), intruder);

        Assert.Empty(intruderList.GetProperty("archives").EnumerateArray());
        Assert.Null(stolen);
        Assert.Equal(HttpStatusCode.NotFound, overwriteStatus);
        // Reading the first bytes back under the first file id proves that the refused PUT changed
        // neither the data nor the id.
        Assert.Equal(new byte[] { 7, 7, 7 }, await FetchAsync(owner, uuid, fileId));
    }

    [Fact]
    public async Task A_download_needs_a_live_session_of_the_owner()
    {
        var (token, _) = await server.LoginAsync("downloader");
        var (_, created) = await server.SendAsync(HttpMethod.Post, "store/v1/archives", Upload(new byte[] { 8, 8 }), token);
        var path = $"store/v1/archives/{created.GetProperty("uuid").GetString()}/files/{created.GetProperty("fileId").GetString()}";

        var (live, _) = await server.SendAsync(HttpMethod.Get, path, token: token);
        // Only the file id is altered; the uuid and the session stay valid, so the 404 can come
        // from nothing but the file id.
        var (wrongFile, _) = await server.SendAsync(HttpMethod.Get, path + "x", token: token);
        // One second past the lifetime is enough to expire the session. The same amount is taken
        // off again below because later tests share this clock.
        server.Clock.Advance(server.Options.SessionLifetime + TimeSpan.FromSeconds(1));
        var (expired, _) = await server.SendAsync(HttpMethod.Get, path, token: token);
        server.Clock.Advance(-(server.Options.SessionLifetime + TimeSpan.FromSeconds(1)));

        Assert.Equal(HttpStatusCode.OK, live);
        Assert.Equal(HttpStatusCode.NotFound, wrongFile);
        Assert.Equal(HttpStatusCode.Unauthorized, expired);
    }

    [Fact]
    public async Task Oversized_or_malformed_uploads_are_refused_and_store_nothing()
    {
        var (token, _) = await server.LoginAsync("uploader");

        // One byte over the limit, counted after base64 decoding: the smallest upload that must be
        // refused.
        var tooBig = await server.SendAsync(HttpMethod.Post, "store/v1/archives", Upload(new byte[server.Options.MaxArchiveBytes + 1]), token);
        // Base64 spends 4 characters on 3 bytes, so a body of 1.5 times the limit is too large
        // even in encoded form: for a limit of 1000 bytes, 1500 characters stand for 1125 bytes.
        var hugeBody = await server.SendAsync(HttpMethod.Post, "store/v1/archives", $$"""{"name":"n","data":"{{new string('A', server.Options.MaxArchiveBytes * 3 / 2)}}"}""", token);
        var notBase64 = await server.SendAsync(HttpMethod.Post, "store/v1/archives", new { name = "n", data = "%%%" }, token);
        // The data here and in the next request is valid base64, so the missing name, and then the
        // textual playtime, is the only reason to refuse.
        var noName = await server.SendAsync(HttpMethod.Post, "store/v1/archives", new { data = "AAAA" }, token);
        var badPlaytime = await server.SendAsync(HttpMethod.Post, "store/v1/archives", new { name = "n", data = "AAAA", playtime = "nine" }, token);
        var (_, list) = await server.SendAsync(HttpMethod.Get, "store/v1/archives", token: token);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, tooBig.Status);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, hugeBody.Status);
        Assert.Equal(HttpStatusCode.BadRequest, notBase64.Status);
        Assert.Equal(HttpStatusCode.BadRequest, noName.Status);
        Assert.Equal(HttpStatusCode.BadRequest, badPlaytime.Status);
        Assert.Empty(list.GetProperty("archives").EnumerateArray());
    }

    [Fact]
    public async Task An_account_keeps_at_most_its_allowance_and_the_first_archive_stays_first()
    {
        var (token, _) = await server.LoginAsync("hoarder");
        var uuids = new List<string>();
        // Fills the account exactly to its allowance, keeping the uuids in creation order for the
        // comparison at the end.
        for (var i = 0; i < server.Options.MaxArchivesPerAccount; i++)
        {
            var (_, created) = await server.SendAsync(HttpMethod.Post, "store/v1/archives", Upload(new[] { (byte)i }), token);
            uuids.Add(created.GetProperty("uuid").GetString()!);
        }

        var (overStatus, _) = await server.SendAsync(HttpMethod.Post, "store/v1/archives", Upload(new byte[] { 99 }), token);
        // Rewrites the newest archive. If the list were sorted by latest change, this one would
        // move to the front and the ordered comparison below would fail.
        await server.SendAsync(HttpMethod.Put, $"store/v1/archives/{uuids[^1]}", Upload(new byte[] { 42 }), token);
        var (_, list) = await server.SendAsync(HttpMethod.Get, "store/v1/archives", token: token);

        Assert.Equal(HttpStatusCode.Conflict, overStatus);
        Assert.Equal(uuids, list.GetProperty("archives").EnumerateArray().Select(a => a.GetProperty("uuid").GetString()!).ToList());
    }

    [Fact]
    public async Task Uploads_racing_each_other_never_take_an_account_past_its_allowance()
    {
        var (token, _) = await server.LoginAsync("racer");

        // Twelve uploads start without waiting for each other. The allowance must not exceed
        // twelve, or the exact count expected below could not be reached.
        var uploads = await Task.WhenAll(Enumerable.Range(0, 12).Select(i => server.SendAsync(HttpMethod.Post, "store/v1/archives", Upload(new[] { (byte)i }), token)));
        var (_, list) = await server.SendAsync(HttpMethod.Get, "store/v1/archives", token: token);

        Assert.All(uploads, u => Assert.Contains(u.Status, new[] { HttpStatusCode.Created, HttpStatusCode.Conflict }));
        // Equality catches both errors: more successes mean the check and the insert can
        // interleave, fewer mean a race refused an upload that still had room. The list then
        // confirms that the answers match what was stored.
        Assert.Equal(server.Options.MaxArchivesPerAccount, uploads.Count(u => u.Status == HttpStatusCode.Created));
        Assert.Equal(server.Options.MaxArchivesPerAccount, list.GetProperty("archives").GetArrayLength());
    }

    [Fact]
    public async Task A_write_naming_the_version_it_last_saw_is_refused_once_another_write_came_between()
    {
        var (token, _) = await server.LoginAsync("two-devices");
        var (_, created) = await server.SendAsync(HttpMethod.Post, "store/v1/archives", Upload(new byte[] { 1 }), token);
        var uuid = created.GetProperty("uuid").GetString()!;
        // The modifiedAt of an answer doubles as the version a client sends back with its next
        // write.
        var seen = created.GetProperty("modifiedAt").GetInt64();

        // Both devices saw the same version; the first write lands within the same second.
        var (firstStatus, first) = await server.SendAsync(HttpMethod.Put, $"store/v1/archives/{uuid}", Versioned(new byte[] { 2 }, seen), token);
        // Still names the version from creation, which the write before it has replaced, so it
        // must be refused. The next request names the version that write returned and passes.
        var (staleStatus, stale) = await server.SendAsync(HttpMethod.Put, $"store/v1/archives/{uuid}", Versioned(new byte[] { 3 }, seen), token);
        var (freshStatus, _) = await server.SendAsync(HttpMethod.Put, $"store/v1/archives/{uuid}", Versioned(new byte[] { 4 }, first.GetProperty("modifiedAt").GetInt64()), token);
        // Without a modifiedAt there is nothing to compare, so the write goes through whatever
        // version is stored.
        var (unversionedStatus, unversioned) = await server.SendAsync(HttpMethod.Put, $"store/v1/archives/{uuid}", Upload(new byte[] { 5 }), token);
        var (badVersion, _) = await server.SendAsync(HttpMethod.Put, $"store/v1/archives/{uuid}", new { name = "n", data = "AAAA", modifiedAt = "yesterday" }, token);

        Assert.Equal(HttpStatusCode.OK, firstStatus);
        // The clock has not moved since creation, so the server must push the version forward
        // itself: created at 100, the next write must answer 101 or more. With equal values the
        // stale write would look current.
        Assert.True(first.GetProperty("modifiedAt").GetInt64() > seen);
        Assert.Equal(HttpStatusCode.Conflict, staleStatus);
        Assert.Equal("stale_archive", stale.GetProperty("error").GetString());
        Assert.Equal(HttpStatusCode.OK, freshStatus);
        Assert.Equal(HttpStatusCode.OK, unversionedStatus);
        Assert.Equal(HttpStatusCode.BadRequest, badVersion);
        // The malformed write came after this one, so finding these bytes under this file id shows
        // that it stored nothing.
        Assert.Equal(new byte[] { 5 }, await FetchAsync(token, uuid, unversioned.GetProperty("fileId").GetString()!));
    }

    [Fact]
    public async Task A_versioned_write_to_an_unknown_archive_is_not_found_rather_than_stale()
    {
        var (token, _) = await server.LoginAsync("versioned-stranger");

        // No stored version exists to compare with, so the missing archive must be reported before
        // any conflict is considered.
        var (status, _) = await server.SendAsync(HttpMethod.Put, "store/v1/archives/nothing-here", Versioned(new byte[] { 1 }, 5), token);

        Assert.Equal(HttpStatusCode.NotFound, status);
    }

    /// <summary>
    /// The same body as Upload plus modifiedAt, which names the version the caller expects to
    /// replace, not the time to store.
    /// </summary>
    private static object Versioned(byte[] data, long modifiedAt) =>
        new { name = "clanGameData", summary = "云存档", extra = "云存档", playtime = 1, data = Convert.ToBase64String(data), modifiedAt };

    /// <summary>
    /// Returns the raw bytes, or null on a 404 so that callers can assert absence. Any other status
    /// than 200 fails the test here, which keeps an expired session or a server error from passing
    /// as a missing file.
    /// </summary>
    private async Task<byte[]?> FetchAsync(string token, string uuid, string fileId)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, $"store/v1/archives/{uuid}/files/{fileId}");
        request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
        using var response = await server.Http.SendAsync(request);
        if (response.StatusCode == HttpStatusCode.NotFound)
        {
            return null;
        }

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return await response.Content.ReadAsByteArrayAsync();
    }
}

/// <summary>
/// The fixture interface makes xUnit create one server for this class and hand it to the
/// constructor; the inherited tests then run against it.
/// </summary>
public sealed class ArchiveTestsOnSqlite(SqliteServer server) : ArchiveTests(server), IClassFixture<SqliteServer>;

public sealed class ArchiveTestsOnPostgres(PostgresServer server) : ArchiveTests(server), IClassFixture<PostgresServer>;
