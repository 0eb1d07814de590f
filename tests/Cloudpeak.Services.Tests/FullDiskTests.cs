using System.Net;

namespace Cloudpeak.Services.Tests;

/// <summary>The services on a disk with no room left: they say so, to the client and in their log.</summary>
public sealed class FullDiskTests : IAsyncLifetime
{
    private readonly List<string> errors = new();
    private readonly ServicesServer server;

    public FullDiskTests()
    {
        server = ServicesServer.With(o => o.ErrorLog = line =>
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
        var (token, _) = await server.LoginAsync("early");
        FullDisk.Fill(server.Options);

        var (status, answer) = await server.SendAsync(HttpMethod.Post, "store/v1/login", new { scopes = new[] { "public_profile" }, guest = true });
        var (uploadStatus, uploadAnswer) = await server.SendAsync(HttpMethod.Post, "store/v1/archives", new { name = "clanGameData", summary = "s", extra = "e", playtime = 1, data = Convert.ToBase64String(new byte[32 * 1024]) }, token);

        Assert.Equal(HttpStatusCode.ServiceUnavailable, status);
        Assert.Equal("storage_full", answer.GetProperty("error").GetString());
        Assert.Equal(HttpStatusCode.ServiceUnavailable, uploadStatus);
        Assert.Equal("storage_full", uploadAnswer.GetProperty("error").GetString());
        lock (errors)
        {
            Assert.Equal(2, errors.Count);
            Assert.All(errors, e => Assert.Contains("the disk is full", e));
            Assert.All(errors, e => Assert.Contains(server.DatabasePath, e));
            Assert.Contains(errors, e => e.Contains("POST /store/v1/login", StringComparison.Ordinal));
        }

        FullDisk.MakeRoom(server.Options);
        var (again, _) = await server.SendAsync(HttpMethod.Post, "store/v1/login", new { scopes = new[] { "public_profile" }, guest = true });
        Assert.Equal(HttpStatusCode.OK, again);
    }
}
