/*
 * Turns each store operation into an HTTP request and its outcome into a value, so that callers
 * look at a status instead of catching network exceptions. JSON calls go through SendAsync, which
 * serialises the body, adds the headers and parses the reply; archive downloads have their own
 * path because they return raw bytes. Logins identify the game by its client headers, and the
 * other calls carry the session token when there is one. The class does not set Token itself: its
 * owner stores it after a login and clears it when the session ends.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Online;

/// <summary>
/// The HTTP side of the store platform: one call per endpoint, each answering a status and a JSON
/// body (or raw bytes). Runs on the thread pool; callers hand results back to the main thread.
/// </summary>
internal sealed class StoreApi : IDisposable
{
    /// <summary>
    /// Negative, so it can share the Status field with real HTTP codes without clashing, and Ok is
    /// false for it.
    /// </summary>
    public const int NetworkError = -1;

    private readonly HttpClient client;
    /// <summary>
    /// Sent with login requests only, and empty until SetClient is called.
    /// </summary>
    private string clientId = string.Empty;
    private string clientToken = string.Empty;

    /// <param name="handler">What sends the requests (the services gate); null for the default.</param>
    public StoreApi(string baseUrl, TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        client = new HttpClient(handler ?? new SocketsHttpHandler())
        {
            BaseAddress = new Uri(baseUrl.TrimEnd('/') + "/store/v1/"),
            Timeout = timeout ?? TimeSpan.FromSeconds(15),
        };
    }

    /// <summary>The session token of the signed-in account; only ever in memory.</summary>
    public string? Token { get; set; }

    public void SetClient(string id, string token)
    {
        clientId = id;
        clientToken = token;
    }

    public Task<Answer> LoginNamedAsync(string name, string password) =>
        SendAsync(HttpMethod.Post, "login", new { scopes = new[] { "public_profile" }, name, password }, withClient: true);

    /// <summary>
    /// A null guestKey is still written to the JSON, as null, and asks for a new guest.
    /// </summary>
    public Task<Answer> LoginGuestAsync(string? guestKey) =>
        SendAsync(HttpMethod.Post, "login", new { scopes = new[] { "public_profile" }, guest = true, guestKey }, withClient: true);

    public Task<Answer> AccountAsync() => SendAsync(HttpMethod.Get, "account", null);

    public Task<Answer> LogoutAsync() => SendAsync(HttpMethod.Post, "logout", null);

    public Task<Answer> ComplianceStatusAsync() => SendAsync(HttpMethod.Get, "compliance", null);

    public Task<Answer> ComplianceAsync(string userId, int? ageRange) => SendAsync(HttpMethod.Post, "compliance", new { userId, ageRange });

    public Task<Answer> ListArchivesAsync() => SendAsync(HttpMethod.Get, "archives", null);

    public Task<Answer> CreateArchiveAsync(StoreArchiveMetadata metadata, byte[] file) =>
        SendAsync(HttpMethod.Post, "archives", Upload(metadata, file, null));

    /// <summary>
    /// Escaping keeps the id a single path segment: "a/b" would be sent as "a%2Fb". The
    /// seenModifiedAt value goes along as modifiedAt, which a newly created archive sends as null.
    /// </summary>
    public Task<Answer> UpdateArchiveAsync(string uuid, StoreArchiveMetadata metadata, byte[] file, long? seenModifiedAt) =>
        SendAsync(HttpMethod.Put, "archives/" + Uri.EscapeDataString(uuid), Upload(metadata, file, seenModifiedAt));

    /// <summary>
    /// Data is non-null only for a 200; in other cases Status and Error say why. A refusal's body
    /// is read as JSON for its reason, while a good reply is never parsed.
    /// </summary>
    public async Task<(int Status, byte[]? Data, string Error)> ArchiveDataAsync(string uuid, string fileId)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, $"archives/{Uri.EscapeDataString(uuid)}/files/{Uri.EscapeDataString(fileId)}");
            Authorise(request);
            using var response = await client.SendAsync(request).ConfigureAwait(false);
            if (response.StatusCode != HttpStatusCode.OK)
            {
                return ((int)response.StatusCode, null, ErrorText(await response.Content.ReadAsStringAsync().ConfigureAwait(false)));
            }

            return (200, await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false), string.Empty);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            return (NetworkError, null, "网络连接失败");
        }
    }

    public void Dispose() => client.Dispose();

    /// <summary>
    /// The property names here are the JSON field names, so renaming one changes the request.
    /// Base64 makes the file a third larger: 300,000 bytes become 400,000 characters.
    /// </summary>
    private static object Upload(StoreArchiveMetadata metadata, byte[] file, long? seenModifiedAt) => new
    {
        name = metadata.Name,
        summary = metadata.Summary,
        extra = metadata.Extra,
        playtime = metadata.Playtime,
        data = Convert.ToBase64String(file),
        modifiedAt = seenModifiedAt,
    };

    /// <summary>
    /// Connection failures and timeouts come back as a NetworkError answer, and a reply that is not
    /// JSON keeps its real status, so callers can tell an unreachable server from one that refused.
    /// </summary>
    private async Task<Answer> SendAsync(HttpMethod method, string path, object? body, bool withClient = false)
    {
        try
        {
            using var request = new HttpRequestMessage(method, path);
            if (body != null)
            {
                request.Content = new StringContent(JsonSerializer.Serialize(body), Encoding.UTF8, "application/json");
            }

            if (withClient)
            {
                request.Headers.Add("X-Client-Id", clientId);
                request.Headers.Add("X-Client-Token", clientToken);
            }
            else
            {
                Authorise(request);
            }

            using var response = await client.SendAsync(request).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            // An empty reply leaves this at its default, whose ValueKind is Undefined, so a caller
            // has to know that its endpoint returns a body before reading properties.
            JsonElement json = default;
            if (text.Length > 0)
            {
                try
                {
                    // Clone copies the element out of its document, so the answer can be kept and
                    // read later on the main thread.
                    json = JsonDocument.Parse(text).RootElement.Clone();
                }
                catch (JsonException)
                {
                    // The status survives: an HTML error page sent with a 502 still gives an
                    // answer of 502.
                    return new Answer((int)response.StatusCode, default, "应答格式错误");
                }
            }

            return new Answer((int)response.StatusCode, json, (int)response.StatusCode is >= 200 and < 300 ? string.Empty : ErrorText(text));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            // HttpClient reports its own timeout as a TaskCanceledException, so a slow server ends
            // up here just like an unreachable one.
            return new Answer(NetworkError, default, "网络连接失败");
        }
    }

    /// <summary>
    /// The token is copied when the request is built, so changing Token afterwards does not affect
    /// requests already on their way. Without one the request goes out with no Authorization
    /// header.
    /// </summary>
    private void Authorise(HttpRequestMessage request)
    {
        if (Token != null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token);
        }
    }

    /// <summary>
    /// Pulls out the short reason callers compare against: {"error":"bad_name"} gives bad_name. A
    /// body that is not JSON, or has no such property, gives an empty string, and callers fall back
    /// on the status.
    /// </summary>
    private static string ErrorText(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            return document.RootElement.TryGetProperty("error", out var error) ? error.GetString() ?? string.Empty : string.Empty;
        }
        catch (JsonException)
        {
            return string.Empty;
        }
    }

    /// <summary>A status (or <see cref="NetworkError"/>), the JSON body and, for a refusal, its reason.</summary>
    public readonly record struct Answer(int Status, JsonElement Body, string Error)
    {
        public bool Ok => Status is >= 200 and < 300;

        /// <summary>
        /// Each property has to be present, because GetProperty throws on a missing one.
        /// ReadArchive is just as strict.
        /// </summary>
        public static StoreAccount ReadAccount(JsonElement account) => new(
            account.GetProperty("unionId").GetString()!,
            account.GetProperty("openId").GetString()!,
            account.GetProperty("name").GetString()!,
            account.GetProperty("isGuest").GetBoolean());

        public static StoreArchive ReadArchive(JsonElement archive) => new(
            archive.GetProperty("uuid").GetString()!,
            archive.GetProperty("fileId").GetString()!,
            new StoreArchiveMetadata(
                archive.GetProperty("name").GetString()!,
                archive.GetProperty("summary").GetString()!,
                archive.GetProperty("extra").GetString()!,
                archive.GetProperty("playtime").GetInt64()),
            archive.GetProperty("modifiedAt").GetInt64());
    }
}
