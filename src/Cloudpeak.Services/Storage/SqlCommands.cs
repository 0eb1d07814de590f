/*
 * Extends ADO.NET connections and commands so that a statement and its parameters read as one
 * chained expression. Command creates the command, and each With adds a parameter and returns the
 * same command for the next call. The typed overloads only choose a DbType and pass on to the one
 * that builds the parameter; disposing the command is left to the caller.
 */
using System.Data;
using System.Data.Common;

namespace Cloudpeak.Services.Storage;

/// <summary>Commands with named parameters (<c>@name</c>), which both databases read; no value is ever written into the SQL.</summary>
internal static class SqlCommands
{
    public static DbCommand Command(this DbConnection connection, string sql, DbTransaction? transaction = null)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }

    public static DbCommand With(this DbCommand command, string name, object? value, DbType type)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.DbType = type;
        // ADO.NET expects DBNull for an SQL NULL, not a null reference, so the typed overloads can
        // take null as it is.
        parameter.Value = value ?? DBNull.Value;
        command.Parameters.Add(parameter);
        return command;
    }

    public static DbCommand With(this DbCommand command, string name, string? value) => command.With(name, value, DbType.String);

    public static DbCommand With(this DbCommand command, string name, long? value) => command.With(name, value, DbType.Int64);

    public static DbCommand With(this DbCommand command, string name, byte[]? value) => command.With(name, value, DbType.Binary);
}
