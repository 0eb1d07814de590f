using System.Data.Common;

namespace Cloudpeak.Services.Storage;

/// <summary>
/// Where the services keep accounts, sessions and archives: a SQLite file by default, or a PostgreSQL
/// database when a connection string is set. The stores speak one SQL to both; only the schema, the
/// lock a capped insert needs and what may be written to a log differ.
/// </summary>
internal abstract class ServicesDatabase : IDisposable
{
    /// <summary>The database the options name: PostgreSQL when its connection string is set, else the SQLite file.</summary>
    public static ServicesDatabase For(ServicesOptions options) => options.PostgresConnectionString.Length > 0
        ? new PostgresServicesDatabase(options.PostgresConnectionString)
        : new SqliteServicesDatabase(options.DatabasePath, () => options.GrowthLimitPages);

    /// <summary>Which database this is, fit for a log line: never a password.</summary>
    public abstract string Description { get; }

    /// <summary>
    /// A statement that, run first in a transaction, keeps other writers off the account's rows until
    /// it ends (named <c>@account</c>); empty where the transaction itself already excludes them.
    /// </summary>
    public abstract string AccountLock { get; }

    /// <summary>An open connection from the pool; each request takes its own.</summary>
    public abstract ValueTask<DbConnection> OpenAsync();

    /// <summary>Creates the tables the first time.</summary>
    public abstract void EnsureCreated();

    public virtual void Dispose()
    {
    }
}
