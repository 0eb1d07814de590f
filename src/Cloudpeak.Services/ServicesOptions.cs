namespace Cloudpeak.Services;

/// <summary>How one instance of the services runs: where it listens, where it keeps its data, and the shared values it checks.</summary>
public sealed class ServicesOptions
{
    /// <summary>Listening addresses separated by ';'. Port 0 picks a free port; loopback unless told otherwise.</summary>
    public string Urls { get; set; } = "http://127.0.0.1:0";

    /// <summary>The SQLite file of accounts, sessions and archives; created when missing. Unused when <see cref="PostgresConnectionString"/> is set.</summary>
    public string DatabasePath { get; set; } = "cloudpeak-services.db";

    /// <summary>
    /// An Npgsql connection string ("Host=...;Database=...;Username=...;Password=..."): the services keep
    /// their tables in that PostgreSQL database instead of the SQLite file. Empty (the default, and
    /// always for the copy embedded in the game): the SQLite file. Its value is never logged.
    /// </summary>
    public string PostgresConnectionString { get; set; } = string.Empty;

    /// <summary>The secret the game appends to its random number before signing a time request.</summary>
    public string SignSuffix { get; set; } = string.Empty;

    /// <summary>The advertising application id served by the configuration endpoint; empty when there is none.</summary>
    public string AdAppId { get; set; } = string.Empty;

    /// <summary>The rewarded-video slot id served beside <see cref="AdAppId"/>.</summary>
    public string AdSlotId { get; set; } = string.Empty;

    /// <summary>The store client id the game signs in with; empty accepts any client.</summary>
    public string ClientId { get; set; } = string.Empty;

    /// <summary>The store client token that goes with <see cref="ClientId"/>.</summary>
    public string ClientToken { get; set; } = string.Empty;

    /// <summary>How long a session token stays valid.</summary>
    public TimeSpan SessionLifetime { get; set; } = TimeSpan.FromDays(30);

    /// <summary>The largest archive file an account may store.</summary>
    public int MaxArchiveBytes { get; set; } = 2 * 1024 * 1024;

    /// <summary>The largest body of any request that is not an archive upload.</summary>
    public int MaxSmallBodyBytes { get; set; } = 8 * 1024;

    /// <summary>How many archives one account may keep.</summary>
    public int MaxArchivesPerAccount { get; set; } = 5;

    /// <summary>Writes request logs to the console (the standalone server); the embedded copy stays quiet.</summary>
    public bool ConsoleLogging { get; set; }

    /// <summary>
    /// Stops on Ctrl+C and SIGTERM (the standalone server). Embedded services leave the signals to
    /// the program that runs them.
    /// </summary>
    public bool HandleSignals { get; set; }

    /// <summary>The clock of every time stamp the services hand out; tests move it.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Sign-ins one account name may be tried with in a window, right or wrong: each costs a password hash.</summary>
    public Throttle LoginsPerAccount { get; set; } = new(10, TimeSpan.FromMinutes(5));

    /// <summary>Sign-ins of any kind one client address may send in a window.</summary>
    public Throttle LoginsPerAddress { get; set; } = new(60, TimeSpan.FromMinutes(5));

    /// <summary>New guest accounts one client address may create in a window.</summary>
    public Throttle GuestAccountsPerAddress { get; set; } = new(5, TimeSpan.FromHours(1));

    /// <summary>How long the game time endpoint remembers a signed random number, refusing it again meanwhile.</summary>
    public TimeSpan TimeRequestReplayWindow { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Where the services report a failure of their own storage (a full disk, a damaged database);
    /// the embedded copy hands it to the game's log. Null writes it to the console log, when there is one.
    /// </summary>
    public Action<string>? ErrorLog { get; set; }

    /// <summary>Lets a test stand in for a full disk: the database may grow by at most this many pages.</summary>
    internal long? GrowthLimitPages { get; set; }

    /// <summary>Iterations of the password hash; tests lower it to stay fast.</summary>
    public int PasswordIterations { get; set; } = 100_000;
}
