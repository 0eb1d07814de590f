using Npgsql;

namespace Cloudpeak.Services.Tests;

/// <summary>
/// The throwaway PostgreSQL server that ./test starts (tools/setup/with-postgres). Each server of a
/// test gets a schema of its own on it, so tests running side by side never meet.
/// </summary>
internal static class ScratchPostgres
{
    public const string Variable = "CLOUDPEAK_SCRATCH_POSTGRES";

    /// <summary>The server's connection string; a test without one fails, loudly, rather than pass on SQLite alone.</summary>
    public static string ConnectionString => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } value
        ? value
        : throw new InvalidOperationException(
            $"The PostgreSQL tests need a server: ./test starts a throwaway one; or run them under tools/setup/with-postgres, or set {Variable} to the connection string of a server they may create schemas on.");

    /// <summary>Creates an empty schema and returns a connection string whose tables land in it.</summary>
    public static string CreateSchema(string schema)
    {
        Execute(ConnectionString, $"CREATE SCHEMA {schema}");
        return new NpgsqlConnectionStringBuilder(ConnectionString) { SearchPath = schema }.ConnectionString;
    }

    /// <summary>The password a connection string holds, or null for none.</summary>
    public static string? PasswordOf(string connectionString) =>
        connectionString.Length == 0 ? null : new NpgsqlConnectionStringBuilder(connectionString).Password;

    public static void DropSchema(string schema) => Execute(ConnectionString, $"DROP SCHEMA IF EXISTS {schema} CASCADE");

    private static void Execute(string connectionString, string sql)
    {
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
