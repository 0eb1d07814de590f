using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace Cloudpeak.Services.Tests;

/// <summary>A real server on a free loopback port with its own database file, and a client that speaks to it.</summary>
public sealed class ServicesServer : IAsyncLifetime
{
    public const string Suffix = "tEstSuffix12";
    public const string ClientId = "client0123456789ab";
    public const string ClientToken = "token0123456789token0123456789token01234";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "cloudpeak-services-tests", Guid.NewGuid().ToString("N"));
    private Action<ServicesOptions>? configure;
    private RunningServices? running;

    /// <summary>A server whose options <paramref name="configure"/> changes before it starts.</summary>
    public static ServicesServer With(Action<ServicesOptions> configure) => new() { configure = configure };

    public ManualClock Clock { get; } = new(new DateTimeOffset(2024, 3, 5, 2, 0, 0, 123, TimeSpan.Zero));

    public ServicesOptions Options { get; private set; } = null!;

    public HttpClient Http { get; private set; } = null!;

    public string DatabasePath => Path.Combine(folder, "services.db");

    public async Task InitializeAsync()
    {
        Options = new ServicesOptions
        {
            DatabasePath = DatabasePath,
            SignSuffix = Suffix,
            ClientId = ClientId,
            ClientToken = ClientToken,
            AdAppId = "5318027",
            AdSlotId = "953180271",
            Clock = Clock,
            PasswordIterations = 1000,
            MaxArchiveBytes = 64 * 1024,
            MaxArchivesPerAccount = 3,

            // Every test of a class signs in from loopback; the throttle tests set their own limits.
            LoginsPerAccount = new Throttle(1000, TimeSpan.FromMinutes(5)),
            LoginsPerAddress = new Throttle(1000, TimeSpan.FromMinutes(5)),
            GuestAccountsPerAddress = new Throttle(1000, TimeSpan.FromMinutes(5)),
        };
        configure?.Invoke(Options);
        running = await CloudpeakServices.StartAsync(Options);
        Http = new HttpClient { BaseAddress = running.BaseAddress };
    }

    public async Task DisposeAsync()
    {
        Http.Dispose();
        if (running != null)
        {
            await running.DisposeAsync();
        }

        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    public Uri BaseAddress => running!.BaseAddress;

    public async Task<(HttpStatusCode Status, JsonElement Body)> SendAsync(HttpMethod method, string path, object? body = null, string? token = null, bool asClient = true, string contentType = "application/json")
    {
        var (status, json, _) = await SendWithHeadersAsync(method, path, body, token, asClient, contentType);
        return (status, json);
    }

    /// <summary>Like <see cref="SendAsync"/>, with the answer's headers.</summary>
    public async Task<(HttpStatusCode Status, JsonElement Body, HttpResponseHeaders Headers)> SendWithHeadersAsync(HttpMethod method, string path, object? body = null, string? token = null, bool asClient = true, string contentType = "application/json")
    {
        using var request = new HttpRequestMessage(method, path);
        if (body is string raw)
        {
            request.Content = new StringContent(raw, Encoding.UTF8, contentType);
        }
        else if (body != null)
        {
            request.Content = JsonContent.Create(body);
        }

        if (token != null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        if (asClient)
        {
            request.Headers.Add("X-Client-Id", ClientId);
            request.Headers.Add("X-Client-Token", ClientToken);
        }

        using var response = await Http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        var json = text.Length > 0 && response.Content.Headers.ContentType?.MediaType == "application/json"
            ? JsonDocument.Parse(text).RootElement.Clone()
            : default;
        return (response.StatusCode, json, response.Headers);
    }

    /// <summary>Signs in (creating the account on first use) and returns the session token and union id.</summary>
    public async Task<(string Token, string UnionId)> LoginAsync(string name, string password = "secret-1")
    {
        var (status, body) = await SendAsync(HttpMethod.Post, "store/v1/login", new { scopes = new[] { "public_profile" }, name, password });
        Assert.Equal(HttpStatusCode.OK, status);
        return (body.GetProperty("token").GetString()!, body.GetProperty("account").GetProperty("unionId").GetString()!);
    }
}
