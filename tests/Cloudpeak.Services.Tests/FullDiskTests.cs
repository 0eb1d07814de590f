/*
 * Breaks the database under a running server and checks both the client's answer and the error
 * log. Unlike tests on a class fixture, each test here gets a server of its own, since xUnit
 * builds a new instance per test and calls InitializeAsync and DisposeAsync around it. That
 * matters because the tests fill the disk or drop a table. The constructor routes the server's
 * error lines into a list, which the tests read under the same lock.
 */
using System.Net;

namespace Cloudpeak.Services.Tests;

/// <summary>The services on a disk with no room left, or on a database that fails: they say so, to the client and in their log.</summary>
public abstract class FullDiskTests : IAsyncLifetime
{
    /// <summary>
    /// Written by the server while it handles requests and read by the test, so each access takes
    /// the lock on the list.
    /// </summary>
    private readonly List<string> errors = new();
    private readonly ServicesServer server;

    protected FullDiskTests(ServicesStore store)
    {
        server = ServicesServer.With(store, o => o.ErrorLog = line =>
        {
            lock (errors)
            {
                errors.Add(line);
            }
        });
    }

    public Task InitializeAsync() => server.InitializeAsync();

    public Task DisposeAsync() => server.DisposeAsync();

    [Fact]
    public async Task A_sign_in_that_cannot_be_stored_answers_503_storage_full_logs_why_and_works_once_there_is_room()
    {
        // The session must exist before the disk fills; without it the upload would be refused for
        // lack of a sign-in and never reach the storage error.
        var (token, _) = await server.LoginAsync("early");
        server.FillDisk();

        var (status, answer) = await server.SendAsync(HttpMethod.Post, "store/v1/login", new { scopes = new[] { "public_profile" }, guest = true });
        var (uploadStatus, uploadAnswer) = await server.SendAsync(HttpMethod.Post, "store/v1/archives", new { name = "clanGameData", summary = "s", extra = "e", playtime = 1, data = Convert.ToBase64String(new byte[32 * 1024]) }, token);

        Assert.Equal(HttpStatusCode.ServiceUnavailable, status);
        Assert.Equal("storage_full", answer.GetProperty("error").GetString());
        Assert.Equal(HttpStatusCode.ServiceUnavailable, uploadStatus);
        Assert.Equal("storage_full", uploadAnswer.GetProperty("error").GetString());
        lock (errors)
        {
            // One line for each refused request, and none for the sign-in that succeeded earlier.
            Assert.Equal(2, errors.Count);
            Assert.All(errors, e => Assert.Contains("the disk is full", e));
            Assert.All(errors, e => Assert.Contains(server.DatabaseName, e));
            Assert.Contains(errors, e => e.Contains("POST /store/v1/login", StringComparison.Ordinal));
        }

        server.MakeRoom();
        // The same server has to recover without a restart, and the session from before the disk
        // filled must still be good.
        var (again, _) = await server.SendAsync(HttpMethod.Post, "store/v1/login", new { scopes = new[] { "public_profile" }, guest = true });
        var (list, _) = await server.SendAsync(HttpMethod.Get, "store/v1/archives", token: token);
        Assert.Equal(HttpStatusCode.OK, again);
        Assert.Equal(HttpStatusCode.OK, list);
    }

    [Fact]
    public async Task A_database_that_fails_answers_503_storage_failed_naming_the_database_but_no_password()
    {
        var (token, _) = await server.LoginAsync("before-the-damage");
        // Only the archives table goes, so the session check still works and the failure comes
        // from the archive query itself.
        server.Execute("DROP TABLE archives");

        var (status, answer) = await server.SendAsync(HttpMethod.Get, "store/v1/archives", token: token);

        Assert.Equal(HttpStatusCode.ServiceUnavailable, status);
        Assert.Equal("storage_failed", answer.GetProperty("error").GetString());
        lock (errors)
        {
            var line = Assert.Single(errors);
            Assert.Contains("GET /store/v1/archives: the database failed", line);
            Assert.Contains(server.DatabaseName, line);
            // Where the connection has no password, PasswordOf yields null and the fallback text
            // gives the assertion something to look for.
            Assert.DoesNotContain(ScratchPostgres.PasswordOf(server.Options.PostgresConnectionString) ?? "no password", line);
        }
    }
}

public sealed class FullDiskTestsOnSqlite() : FullDiskTests(ServicesStore.Sqlite);

public sealed class FullDiskTestsOnPostgres() : FullDiskTests(ServicesStore.Postgres);
