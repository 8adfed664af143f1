/*
 * Wraps ADO.NET commands for both databases. Command binds the arguments, Exec, Long and Rows run
 * what it builds, and Row and First take the first result of Rows. Callers keep ownership of the
 * connection and transaction; only the command and reader are disposed here. The reader extensions
 * serve the callbacks that turn a row into a value.
 */
using System.Data.Common;
using System.Globalization;

namespace Tumbleshire.Server.Data;

/// <summary>
/// The few ways the server talks SQL: every value goes in as a parameter (@p0, @p1 … in order),
/// never into the text, so no request can change a statement.
/// </summary>
public static class Sql
{
    public static DbCommand Command(DbConnection connection, DbTransaction? transaction, string text, params object?[] args)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = text;
        for (var i = 0; i < args.Length; i++)
        {
            var p = command.CreateParameter();
            p.ParameterName = "@p" + i.ToString(CultureInfo.InvariantCulture);
            p.Value = args[i] ?? DBNull.Value;
            // DBNull carries no type to infer one from, so a null is declared as text.
            if (args[i] == null) p.DbType = System.Data.DbType.String;
            command.Parameters.Add(p);
        }
        return command;
    }

    public static async Task<int> Exec(DbConnection c, DbTransaction? t, string text, params object?[] args)
    {
        await using var command = Command(c, t, text, args);
        return await command.ExecuteNonQueryAsync().ConfigureAwait(false);
    }

    public static async Task<long?> Long(DbConnection c, DbTransaction? t, string text, params object?[] args)
    {
        await using var command = Command(c, t, text, args);
        var value = await command.ExecuteScalarAsync().ConfigureAwait(false);
        // No row and an SQL NULL both come back as null; the conversion takes whichever integer
        // width the database returns.
        return value is null or DBNull ? null : Convert.ToInt64(value, CultureInfo.InvariantCulture);
    }

    public static async Task<List<T>> Rows<T>(DbConnection c, DbTransaction? t, string text, Func<DbDataReader, T> read, params object?[] args)
    {
        await using var command = Command(c, t, text, args);
        await using var reader = await command.ExecuteReaderAsync().ConfigureAwait(false);
        var rows = new List<T>();
        while (await reader.ReadAsync().ConfigureAwait(false)) rows.Add(read(reader));
        return rows;
    }

    /// <summary>
    /// Reads all the rows before taking the first, so the text should select few. The class
    /// constraint lets null mean no row, which is why StarBoard wraps its numbers in arrays.
    /// </summary>
    public static async Task<T?> Row<T>(DbConnection c, DbTransaction? t, string text, Func<DbDataReader, T> read, params object?[] args) where T : class
    {
        var rows = await Rows(c, t, text, read, args).ConfigureAwait(false);
        return rows.Count == 0 ? null : rows[0];
    }

    /// <summary><see cref="Row{T}"/> for a value row (a tuple): null when there is none.</summary>
    public static async Task<T?> First<T>(DbConnection c, DbTransaction? t, string text, Func<DbDataReader, T> read, params object?[] args) where T : struct
    {
        var rows = await Rows(c, t, text, read, args).ConfigureAwait(false);
        return rows.Count == 0 ? null : rows[0];
    }

    /// <summary>
    /// Converts from whatever numeric type the provider hands over; an SQL NULL throws here, so
    /// nullable columns need a check first.
    /// </summary>
    public static long Int64(this DbDataReader r, int i) => Convert.ToInt64(r.GetValue(i), CultureInfo.InvariantCulture);

    public static double Real(this DbDataReader r, int i) => Convert.ToDouble(r.GetValue(i), CultureInfo.InvariantCulture);

    public static string? Text(this DbDataReader r, int i) => r.IsDBNull(i) ? null : r.GetString(i);
}
