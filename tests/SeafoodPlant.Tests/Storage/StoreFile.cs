/*
 * Opens plain SQLite connections that bypass the store, so that tests can prepare, lock or read
 * its file from outside.
 */
using Microsoft.Data.Sqlite;

namespace SeafoodPlant.Tests.Storage;

/// <summary>The store's database file reached beside the store, as another program would.</summary>
internal static class StoreFile
{
    /// <summary>
    /// Creates the file if it is missing. The caller owns the connection, and a transaction begun
    /// in sql holds its lock until it is ended or the connection is disposed.
    /// </summary>
    public static SqliteConnection Connect(string path, string sql = "")
    {
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        if (sql.Length > 0) Execute(connection, sql);
        return connection;
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>One key's value in the prefs table.</summary>
    public static string ReadBeside(string path, string key)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $k;";
        command.Parameters.AddWithValue("$k", key);
        // ExecuteScalar gives null when no row matches, so ask only for a key that is stored.
        return (string)command.ExecuteScalar()!;
    }
}
