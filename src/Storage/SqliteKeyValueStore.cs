using Microsoft.Data.Sqlite;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Storage;

/// <summary>
/// The key-value store in a SQLite file, prefs.db in the save folder. A damaged file is moved
/// aside, with one error in the log, and a new one is started.
/// </summary>
public static class SqliteKeyValueStore
{
    const string FileName = "prefs.db";
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    /// <summary>Opens (or creates) the store in the folder.</summary>
    public static IKeyValueStore Open(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new Store(path);
        }
        catch (Exception e) when (IsDamaged(e))
        {
            var aside = path + ".corrupt";
            SetAside(path, aside);
            var store = new Store(path);
            Log.Error($"Preferences file {path} is damaged ({e.Message}); moved it to {aside} and started a new one.");
            return store;
        }
    }

    static bool IsDamaged(Exception e) =>
        e is StoreDamagedException
        || e is SqliteException s && (s.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    static void SetAside(string path, string aside)
    {
        File.Move(path, aside, overwrite: true);
        // A leftover log would be replayed onto the new file, so it goes with the bad one.
        if (File.Exists(path + "-wal")) File.Move(path + "-wal", aside + "-wal", overwrite: true);
        if (File.Exists(path + "-shm")) File.Delete(path + "-shm");
    }

    sealed class StoreDamagedException(string message) : Exception(message);

    sealed class Store : IKeyValueStore
    {
        readonly SqliteConnection connection;
        readonly SqliteCommand has, get, set, delete, deleteAll;

        public Store(string path)
        {
            var builder = new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                // Without pooling, closing really releases the file.
                Pooling = false,
            };
            connection = new SqliteConnection(builder.ToString());
            try
            {
                connection.Open();
                // WAL + NORMAL: a commit is in the OS file cache before it returns, which a process kill cannot take back.
                Execute("PRAGMA journal_mode = WAL;");
                Execute("PRAGMA synchronous = NORMAL;");
                // Cheap on a file this small, and it finds damage past the header before a read trips on it.
                var check = Execute("PRAGMA quick_check;");
                if (!string.Equals(check, "ok", StringComparison.OrdinalIgnoreCase))
                    throw new StoreDamagedException(check ?? "integrity check returned nothing");
                Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, value TEXT NOT NULL);");

                has = Command("SELECT 1 FROM prefs WHERE key = $key;", "$key");
                get = Command("SELECT value FROM prefs WHERE key = $key;", "$key");
                set = Command("INSERT INTO prefs (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value;", "$key", "$value");
                delete = Command("DELETE FROM prefs WHERE key = $key;", "$key");
                deleteAll = Command("DELETE FROM prefs;");
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }

        public bool Has(string key)
        {
            has.Parameters[0].Value = key;
            return has.ExecuteScalar() != null;
        }

        public string? Get(string key)
        {
            get.Parameters[0].Value = key;
            return get.ExecuteScalar() as string;
        }

        public void Set(string key, string value)
        {
            set.Parameters[0].Value = key;
            set.Parameters[1].Value = value;
            set.ExecuteNonQuery();
        }

        public void Delete(string key)
        {
            delete.Parameters[0].Value = key;
            delete.ExecuteNonQuery();
        }

        public void DeleteAll() => deleteAll.ExecuteNonQuery();

        public void Dispose()
        {
            has.Dispose();
            get.Dispose();
            set.Dispose();
            delete.Dispose();
            deleteAll.Dispose();
            connection.Dispose();
        }

        string? Execute(string sql)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            return command.ExecuteScalar()?.ToString();
        }

        // Built and prepared once per connection; each call only swaps parameter values.
        SqliteCommand Command(string sql, params string[] parameters)
        {
            var command = connection.CreateCommand();
            command.CommandText = sql;
            foreach (var name in parameters) command.Parameters.Add(name, SqliteType.Text);
            command.Prepare();
            return command;
        }
    }
}
