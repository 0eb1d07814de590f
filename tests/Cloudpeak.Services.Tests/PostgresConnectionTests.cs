/*
 * Covers three ways to lose PostgreSQL: settings that cannot work passed to StartAsync, the same
 * kind of failure in a separate dotnet process, and a live server that cuts the services off
 * mid-run. A fixed password is planted in the settings and then searched for in exceptions,
 * process output and log lines. The wrong-password and outage tests need the scratch server; the
 * others only need a port that nothing listens on. The outage test creates its own role and schema
 * and removes them at the end.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using Npgsql;

namespace Cloudpeak.Services.Tests;

/// <summary>
/// Services pointed at a PostgreSQL database they cannot use refuse to start, with a message that
/// names the setting to fix and never the password it holds; a server lost while they run turns
/// requests into 503 answers, not into anything granted or lost.
/// </summary>
public sealed class PostgresConnectionTests
{
    /// <summary>
    /// A distinctive text, so that finding it in any message can only mean a leak. It is a wrong
    /// password in the start tests and the real one of the temporary role in the outage test.
    /// </summary>
    private const string Password = "hunter2-never-logged";

    /// <summary>
    /// The rows are a well-formed string with no server behind it, a misspelt keyword, and a
    /// keyword without a value. In the second the password sits under a name the parser does not
    /// know, so hiding only the recognised password field would not be enough.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { $"Host=127.0.0.1;Port={ClosedPort()};Username=cloudpeak;Password={Password};Timeout=5", "could not open the PostgreSQL database cloudpeak on 127.0.0.1" },
        { $"Host=127.0.0.1;Username=cloudpeak;Pasword={Password}", "is not a PostgreSQL connection string" },
        { $"Host=127.0.0.1;Port=5432;Password={Password};Username", "is not a PostgreSQL connection string" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public async Task An_unusable_connection_string_stops_the_start_naming_the_setting_not_the_password(string connectionString, string reason)
    {
        // The SQLite path lies in a uniquely named directory that does not exist, so its
        // appearance later would betray a fallback to a file.
        var options = new ServicesOptions { PostgresConnectionString = connectionString, DatabasePath = Path.Combine(Path.GetTempPath(), "never-" + Guid.NewGuid().ToString("N"), "x.db") };

        var failure = await Assert.ThrowsAsync<ServicesStorageException>(() => CloudpeakServices.StartAsync(options));

        Assert.Contains(reason, failure.Message);
        Assert.Contains("postgresConnection (CLOUDPEAK_SERVICES_POSTGRES)", failure.Message);
        // ToString also covers inner exceptions and stack traces, where a driver's own message
        // could repeat the connection string.
        Assert.DoesNotContain(Password, failure.ToString());
        Assert.False(Directory.Exists(Path.GetDirectoryName(options.DatabasePath)), "a PostgreSQL start never falls back to a SQLite file");
    }

    [Fact]
    public async Task A_wrong_password_on_a_live_server_is_refused_without_showing_it()
    {
        // Only the password is swapped; host and user stay right. The scratch server must really
        // check passwords, or the start would succeed and the test fail.
        var wrong = new NpgsqlConnectionStringBuilder(ScratchPostgres.ConnectionString) { Password = Password }.ConnectionString;

        var failure = await Assert.ThrowsAsync<ServicesStorageException>(() => CloudpeakServices.StartAsync(new ServicesOptions { PostgresConnectionString = wrong }));

        Assert.Contains("password authentication failed", failure.Message);
        Assert.DoesNotContain(Password, failure.ToString());
    }

    [Fact]
    public async Task The_standalone_server_exits_with_1_and_says_which_setting_to_fix()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Cloudpeak.Services.dll"));
        start.ArgumentList.Add("--urls");
        // Port 0 lets the system choose a free port, so a port already in use cannot be what stops
        // the process.
        start.ArgumentList.Add("http://127.0.0.1:0");
        start.Environment["CLOUDPEAK_SIGN_SUFFIX"] = ServicesServer.Suffix;
        start.Environment["CLOUDPEAK_SERVICES_POSTGRES"] = $"Host=127.0.0.1;Port={ClosedPort()};Username=cloudpeak;Password={Password};Timeout=5";
        using var process = Process.Start(start)!;
        // Both reads begin before the wait: a child that fills an unread pipe blocks on writing
        // and would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // If the process keeps running instead of giving up, the wait is cancelled after a minute
        // and the test fails rather than hanging.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(patience.Token);

        Assert.Equal(1, process.ExitCode);
        Assert.Contains("postgresConnection (CLOUDPEAK_SERVICES_POSTGRES)", await errors);
        Assert.DoesNotContain(Password, await errors + await output);
        Assert.DoesNotContain("listening", await output);
    }

    [Fact]
    public async Task A_server_lost_mid_run_answers_503_storage_failed_and_logs_no_password()
    {
        // Serves as both role and schema name. It is lower case and starts with a letter, so it
        // needs no quoting in the SQL below and matches usename exactly.
        var role = "outage_" + Guid.NewGuid().ToString("N")[..12];
        var admin = ScratchPostgres.ConnectionString;
        Execute(admin, $"CREATE ROLE {role} LOGIN PASSWORD '{Password}'; CREATE SCHEMA {role} AUTHORIZATION {role}");
        var errors = new List<string>();
        try
        {
            var options = new ServicesOptions
            {
                PostgresConnectionString = new NpgsqlConnectionStringBuilder(admin) { Username = role, Password = Password, SearchPath = role }.ConnectionString,
                PasswordIterations = 1000,
                ErrorLog = line =>
                {
                    lock (errors)
                    {
                        errors.Add(line);
                    }
                },
            };
            // Declared inside the try, so the services are disposed before the finally block drops
            // the role they sign in with.
            await using var services = await CloudpeakServices.StartAsync(options);
            using var http = new HttpClient { BaseAddress = services.BaseAddress };
            var before = await http.PostAsJsonAsync("store/v1/login", new { scopes = new[] { "public_profile" }, guest = true });

            // The role may no longer sign in, and its open connections are cut (the call returns once
            // they are gone): to the services the server is gone.
            Execute(admin, $"ALTER ROLE {role} NOLOGIN; SELECT pg_terminate_backend(pid, 10000) FROM pg_stat_activity WHERE usename = '{role}'");
            // The first request can meet a connection from the pool that is already dead, while
            // the next needs a new one, which the role may no longer open. Both routes must end in
            // a 503.
            var pooled = await http.PostAsJsonAsync("store/v1/login", new { scopes = new[] { "public_profile" }, guest = true });
            var fresh = await http.PostAsJsonAsync("store/v1/login", new { scopes = new[] { "public_profile" }, guest = true });

            Assert.Equal(HttpStatusCode.OK, before.StatusCode);
            Assert.All(new[] { pooled, fresh }, answer => Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode));
            Assert.Contains("storage_failed", await fresh.Content.ReadAsStringAsync());
            lock (errors)
            {
                Assert.Equal(2, errors.Count);
                Assert.All(errors, e => Assert.Contains("the database failed", e));
                Assert.All(errors, e => Assert.Contains(services.Database, e));
                Assert.All(errors, e => Assert.DoesNotContain(Password, e));
            }
        }
        finally
        {
            // The order matters: PostgreSQL will not drop a role that still owns objects, so its
            // schema goes first, after any remaining connections are ended.
            Execute(admin, $"SELECT pg_terminate_backend(pid, 10000) FROM pg_stat_activity WHERE usename = '{role}'; DROP SCHEMA IF EXISTS {role} CASCADE; DROP ROLE {role}");
        }
    }

    /// <summary>
    /// Runs one or more statements separated by semicolons on a connection of its own and discards
    /// any rows; a failure throws and so fails the test.
    /// </summary>
    private static void Execute(string connectionString, string sql)
    {
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>A loopback port nothing listens on: one the system just handed out and took back.</summary>
    private static int ClosedPort()
    {
        // Port 0 asks the system for a free port, and the number is read while the listener is
        // still bound to it.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
