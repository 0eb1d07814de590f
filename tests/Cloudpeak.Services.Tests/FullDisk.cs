using Microsoft.Data.Sqlite;

namespace Cloudpeak.Services.Tests;

/// <summary>A full disk under the services' database, made and taken away by a test (the desktop tests share this file).</summary>
internal static class FullDisk
{
    /// <summary>
    /// Stops the database growing, as a full disk would, and fills the room left in its pages with
    /// the smallest rows there are, so the next account or session needs a page it cannot have.
    /// </summary>
    public static void Fill(ServicesOptions options)
    {
        options.GrowthLimitPages = 0;
        using var connection = new SqliteConnection($"Data Source={options.DatabasePath}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT page_count FROM pragma_page_count()";
        var pages = (long)command.ExecuteScalar()!;
        command.CommandText = $"PRAGMA max_page_count = {pages}";
        command.ExecuteNonQuery();
        foreach (var table in new[] { "accounts", "sessions" })
        {
            for (var n = 0; ; n++)
            {
                command.CommandText = table == "accounts"
                    ? $"INSERT INTO accounts (union_id, open_id, created_at) VALUES ('u{n}', 'o{n}', 0)"
                    : $"INSERT INTO sessions (token_hash, account_id, expires_at) SELECT x'{n:x8}', MIN(id), 0 FROM accounts";
                try
                {
                    command.ExecuteNonQuery();
                }
                catch (SqliteException e) when (e.SqliteErrorCode == 13)
                {
                    break;
                }
            }
        }
    }

    /// <summary>Room again: the limit goes, and so do the pooled connections that were opened under it.</summary>
    public static void MakeRoom(ServicesOptions options)
    {
        options.GrowthLimitPages = null;
        SqliteConnection.ClearAllPools();
    }
}
