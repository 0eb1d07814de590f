using System.Data.Common;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Cloudpeak.Services.Tests;

/// <summary>
/// A real server on a free loopback port with a database of its own (a SQLite file, or a schema on
/// the throwaway PostgreSQL server), and a client that speaks to it.
/// </summary>
public class ServicesServer : IAsyncLifetime
{
    public const string Suffix = "tEstSuffix12";
    public const string ClientId = "client0123456789ab";
    public const string ClientToken = "token0123456789token0123456789token01234";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "cloudpeak-services-tests", Guid.NewGuid().ToString("N"));
    private readonly string schema = "test_" + Guid.NewGuid().ToString("N");
    private Action<ServicesOptions>? configure;
    private RunningServices? running;

    public ServicesServer(ServicesStore store)
    {
        Store = store;
    }

    /// <summary>A server whose options <paramref name="configure"/> changes before it starts.</summary>
    public static ServicesServer With(ServicesStore store, Action<ServicesOptions> configure) => new(store) { configure = configure };

    public ServicesStore Store { get; }

    public ManualClock Clock { get; } = new(new DateTimeOffset(2024, 3, 5, 2, 0, 0, 123, TimeSpan.Zero));

    public ServicesOptions Options { get; private set; } = null!;

    public HttpClient Http { get; private set; } = null!;

    public string DatabasePath => Path.Combine(folder, "services.db");

    /// <summary>What a log line about the database must name: the SQLite file, or the PostgreSQL server.</summary>
    public string DatabaseName => Store == ServicesStore.Postgres
        ? $"{new NpgsqlConnectionStringBuilder(Options.PostgresConnectionString).Host}:{new NpgsqlConnectionStringBuilder(Options.PostgresConnectionString).Port}"
        : DatabasePath;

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
        if (Store == ServicesStore.Postgres)
        {
            Options.PostgresConnectionString = ScratchPostgres.CreateSchema(schema);
        }

        configure?.Invoke(Options);
        running = await CloudpeakServices.StartAsync(Options);
        Http = new HttpClient { BaseAddress = running.BaseAddress };
    }

    public async Task DisposeAsync()
    {
        // A server that never started (no PostgreSQL to start on) has its own failure to tell.
        Http?.Dispose();
        if (running != null)
        {
            await running.DisposeAsync();
        }

        if (Store == ServicesStore.Postgres)
        {
            if (Options?.PostgresConnectionString.Length > 0)
            {
                ScratchPostgres.DropSchema(schema);
            }

            return;
        }

        SqliteConnection.ClearAllPools();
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

    /// <summary>A connection of the test's own to the server's database, to look at what it stored.</summary>
    public DbConnection OpenDatabase()
    {
        DbConnection connection = Store == ServicesStore.Postgres
            ? new NpgsqlConnection(Options.PostgresConnectionString)
            : new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        return connection;
    }

    public long Count(string sql)
    {
        using var connection = OpenDatabase();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Execute(string sql)
    {
        using var connection = OpenDatabase();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Leaves the database no room to write, as a full disk would: SQLite's file may not grow, and
    /// PostgreSQL refuses every new row with its own disk-full error.
    /// </summary>
    public void FillDisk()
    {
        if (Store == ServicesStore.Sqlite)
        {
            FullDisk.Fill(Options);
            return;
        }

        Execute("""
            CREATE FUNCTION no_room() RETURNS trigger LANGUAGE plpgsql AS
                $$ BEGIN RAISE EXCEPTION 'could not extend file: No space left on device' USING ERRCODE = 'disk_full'; END $$;
            CREATE TRIGGER no_room BEFORE INSERT OR UPDATE ON accounts FOR EACH ROW EXECUTE FUNCTION no_room();
            CREATE TRIGGER no_room BEFORE INSERT OR UPDATE ON sessions FOR EACH ROW EXECUTE FUNCTION no_room();
            CREATE TRIGGER no_room BEFORE INSERT OR UPDATE ON archives FOR EACH ROW EXECUTE FUNCTION no_room();
            """);
    }

    public void MakeRoom()
    {
        if (Store == ServicesStore.Sqlite)
        {
            FullDisk.MakeRoom(Options);
            return;
        }

        Execute("DROP FUNCTION no_room() CASCADE");
    }
}

/// <summary>The shared server of a test class that runs on SQLite.</summary>
public sealed class SqliteServer() : ServicesServer(ServicesStore.Sqlite);

/// <summary>The shared server of a test class that runs on PostgreSQL.</summary>
public sealed class PostgresServer() : ServicesServer(ServicesStore.Postgres);
