using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Cloudpeak.Services.Storage;

/// <summary>What a database error means to the services, for either database.</summary>
internal static class StorageErrors
{
    private const int SqliteConstraint = 19;
    private const int SqliteFull = 13;

    /// <summary>A row with the same unique value is already there.</summary>
    public static bool IsDuplicate(DbException e) => e switch
    {
        SqliteException s => s.SqliteErrorCode == SqliteConstraint,
        PostgresException p => p.SqlState == PostgresErrorCodes.UniqueViolation,
        _ => false,
    };

    /// <summary>The database has no room left to write.</summary>
    public static bool IsFull(DbException e) => e switch
    {
        SqliteException s => (s.SqliteErrorCode & 0xFF) == SqliteFull,
        PostgresException p => p.SqlState == PostgresErrorCodes.DiskFull,
        _ => false,
    };
}
