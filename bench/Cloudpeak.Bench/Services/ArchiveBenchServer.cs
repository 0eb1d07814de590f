/*
 * Starts the services on a store of their own, a SQLite file or a PostgreSQL schema, and loads
 * them over HTTP with many accounts in parallel. The constructor prepares the storage, starts the
 * services and signs the accounts up one after another, so setup is finished before a benchmark
 * times a call. The two batch methods then send one request per account through the shared client
 * and complete when the slowest answer is in. Disposal works from the client back to the storage.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Cloudpeak.Services;
using Npgsql;

namespace Cloudpeak.Bench.Services;

/// <summary>
/// The services on one store with a number of signed-in accounts, each holding two archives: one the
/// benchmark keeps rewriting and one it keeps reading.
/// </summary>
internal sealed class ArchiveBenchServer : IDisposable
{
    public const string ScratchVariable = "CLOUDPEAK_SCRATCH_POSTGRES";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "cloudpeak-bench-archives-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The "N" format leaves only hex digits, so the name can stand unquoted in the SQL; at 38
    /// characters it stays under PostgreSQL's limit of 63.
    /// </summary>
    private readonly string schema = "bench_" + Guid.NewGuid().ToString("N");
    /// <summary>
    /// Null on SQLite; Dispose reads it to decide whether there is a schema to drop.
    /// </summary>
    private readonly string? scratch;
    private readonly RunningServices services;
    private readonly HttpClient http;
    private readonly List<Holder> holders = new();
    /// <summary>
    /// Serialized once and shared by all uploads, which keeps JSON and Base64 work out of the timed
    /// calls. A save of 49,152 bytes becomes 65,536 Base64 characters.
    /// </summary>
    private readonly string uploadBody;

    private ArchiveBenchServer(bool postgres, int accounts, byte[] save)
    {
        var options = new ServicesOptions
        {
            DatabasePath = Path.Combine(folder, "services.db"),
            PasswordIterations = 1000,
            LoginsPerAddress = new Throttle(100_000, TimeSpan.FromMinutes(5)),
        };
        if (postgres)
        {
            scratch = Environment.GetEnvironmentVariable(ScratchVariable) is { Length: > 0 } value
                ? value
                : throw new InvalidOperationException($"The PostgreSQL side needs a server: run the benchmark under tools/setup/with-postgres, or set {ScratchVariable}.");
            // The schema has to exist before the services start, because their connections resolve
            // unqualified table names through this search path.
            Execute(scratch, $"CREATE SCHEMA {schema}");
            options.PostgresConnectionString = new NpgsqlConnectionStringBuilder(scratch) { SearchPath = schema }.ConnectionString;
        }

        services = CloudpeakServices.StartAsync(options).GetAwaiter().GetResult();
        http = new HttpClient { BaseAddress = services.BaseAddress };
        uploadBody = JsonSerializer.Serialize(new { name = "clanGameData", summary = "宗门等级9", extra = "云存档", playtime = 3600, data = Convert.ToBase64String(save) });
        for (var i = 0; i < accounts; i++)
        {
            holders.Add(SignUp("bench" + i));
        }
    }

    public static ArchiveBenchServer OnSqlite(int accounts, byte[] save) => new(postgres: false, accounts, save);

    public static ArchiveBenchServer OnPostgres(int accounts, byte[] save) => new(postgres: true, accounts, save);

    /// <summary>Every account rewrites its archive at once; returns the bytes answered.</summary>
    public async Task<long> UpdateAllAsync()
    {
        // WhenAll enumerates the lazy query, which starts every request before the first answer is
        // awaited. A single failed status fails the whole batch.
        var answers = await Task.WhenAll(holders.Select(h => SendAsync(HttpMethod.Put, $"store/v1/archives/{h.Rewritten}", h.Token, uploadBody)));
        return answers.Sum(a => (long)a.Length);
    }

    /// <summary>Every account fetches its archive's data at once; returns the bytes fetched.</summary>
    public async Task<long> FetchAllAsync()
    {
        var answers = await Task.WhenAll(holders.Select(h => SendAsync(HttpMethod.Get, $"store/v1/archives/{h.Read}/files/{h.ReadFile}", h.Token, null)));
        return answers.Sum(a => (long)a.Length);
    }

    public void Dispose()
    {
        // The services stop before their storage goes, so nothing is still using the schema or the
        // database file when it is removed.
        http.Dispose();
        services.Dispose();
        if (scratch != null)
        {
            NpgsqlConnection.ClearAllPools();
            Execute(scratch, $"DROP SCHEMA IF EXISTS {schema} CASCADE");
        }

        if (Directory.Exists(folder))
        {
            // Pooled SQLite connections keep the database file open after they are closed, and
            // Windows refuses to delete an open file.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Uploads the same body twice to get two separate archives, so rewriting one leaves the
    /// other's data as it was. Only the read archive needs its file id, since updates address the
    /// archive alone.
    /// </summary>
    private Holder SignUp(string name)
    {
        var login = JsonSerializer.Serialize(new { scopes = new[] { "public_profile" }, name, password = "bench-pass" });
        using var signedIn = JsonDocument.Parse(SendAsync(HttpMethod.Post, "store/v1/login", null, login).GetAwaiter().GetResult());
        var token = signedIn.RootElement.GetProperty("token").GetString()!;
        using var rewritten = JsonDocument.Parse(SendAsync(HttpMethod.Post, "store/v1/archives", token, uploadBody).GetAwaiter().GetResult());
        using var read = JsonDocument.Parse(SendAsync(HttpMethod.Post, "store/v1/archives", token, uploadBody).GetAwaiter().GetResult());
        return new Holder(
            token,
            rewritten.RootElement.GetProperty("uuid").GetString()!,
            read.RootElement.GetProperty("uuid").GetString()!,
            read.RootElement.GetProperty("fileId").GetString()!);
    }

    /// <summary>
    /// A null token sends no Authorization header and null JSON sends no body. An error status
    /// throws, so a refused call cannot pass for a fast one, and the body is read in full.
    /// </summary>
    private async Task<byte[]> SendAsync(HttpMethod method, string path, string? token, string? json)
    {
        using var request = new HttpRequestMessage(method, path);
        if (json != null)
        {
            request.Content = new StringContent(json, System.Text.Encoding.UTF8, "application/json");
        }

        if (token != null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        using var response = await http.SendAsync(request);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsByteArrayAsync();
    }

    private static void Execute(string connectionString, string sql)
    {
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    private sealed record Holder(string Token, string Rewritten, string Read, string ReadFile);
}
