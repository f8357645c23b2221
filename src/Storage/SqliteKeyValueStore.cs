using Microsoft.Data.Sqlite;
using SeafoodPlant.Engine;
using SQLitePCL;

namespace SeafoodPlant.Storage;

/// <summary>
/// The key-value store in a SQLite file, prefs.db in the save folder, held by one running game at
/// a time (prefs.lock). Opening checks what a new player's folder might hold and says in one line
/// what is wrong (StoreException): a folder that is not one, a second copy of the game, a prefs.db
/// that is a folder, a device, read-only or another program's database. A damaged file is moved
/// aside, with one error in the log, and a new one is started; the last few set-aside files are kept.
/// </summary>
public static class SqliteKeyValueStore
{
    public const string FileName = "prefs.db";
    public const string AsideSuffix = ".corrupt";
    /// <summary>Set-aside files kept: prefs.db.corrupt (the newest), then prefs.db.corrupt.1 and on, oldest last.</summary>
    public const int KeptAside = 5;

    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    /// <summary>Opens (or creates) the store in the folder.</summary>
    public static IKeyValueStore Open(string folder)
    {
        var type = FileTypes.Of(folder);
        if (type != FileType.Directory)
            throw StoreException.FolderUnusable(folder, type == FileType.Missing ? "it does not exist" : $"it is {type.Describe()}, not a folder");
        var held = SaveFolderLock.Take(folder);
        Store? store = null;
        try
        {
            store = OpenLocked(folder, held);
            held.Claim(folder);
            return store;
        }
        catch
        {
            // The lock file goes while still held; closing the store lets go of the lock.
            held.Abandon();
            store?.Dispose();
            throw;
        }
    }

    static Store OpenLocked(string folder, SaveFolderLock held)
    {
        var path = Path.Combine(folder, FileName);
        var type = FileTypes.Of(path);
        if (type is not (FileType.Missing or FileType.Regular))
            throw StoreException.FolderUnusable(folder, $"{FileName} in it is {type.Describe()}, not a regular file");
        try
        {
            return new Store(path, folder, held);
        }
        catch (Exception e) when (IsDamaged(e))
        {
            var aside = SetAside(path);
            var store = new Store(path, folder, held);
            Log.Error($"Preferences file {path} is damaged ({e.Message}); moved it to {aside} and started a new one.");
            return store;
        }
        catch (Exception e) when (e is IOException and not StoreException or UnauthorizedAccessException)
        {
            // Setting a damaged file aside can fail too.
            throw StoreException.FolderUnusable(folder, e is UnauthorizedAccessException ? "permission denied" : e.Message, e);
        }
        catch (SqliteException e)
        {
            throw StoreException.FolderUnusable(folder, Errors.Reason(folder, e.SqliteExtendedErrorCode != 0 ? e.SqliteExtendedErrorCode : e.SqliteErrorCode, raw.sqlite3_errstr(e.SqliteErrorCode).utf8_to_string()), e);
        }
    }

    static bool IsDamaged(Exception e) =>
        e is StoreDamagedException
        || e is SqliteException s && (s.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    /// <summary>The path a set-aside file has at a place in the line, newest (0) first.</summary>
    public static string AsidePath(string path, int place) => place == 0 ? path + AsideSuffix : path + AsideSuffix + "." + place;

    // Each older copy moves one place on, the oldest beyond the limit goes, and the bad file takes the first place.
    static string SetAside(string path)
    {
        Delete(AsidePath(path, KeptAside - 1));
        for (int place = KeptAside - 2; place >= 0; place--) Move(AsidePath(path, place), AsidePath(path, place + 1));
        var aside = AsidePath(path, 0);
        Move(path, aside);
        if (File.Exists(path + "-shm")) File.Delete(path + "-shm");
        return aside;
    }

    // A leftover log would be replayed onto the new file, so it goes with the bad one.
    static void Move(string from, string to)
    {
        if (File.Exists(from)) File.Move(from, to, overwrite: true);
        if (File.Exists(from + "-wal")) File.Move(from + "-wal", to + "-wal", overwrite: true);
        else if (File.Exists(to + "-wal")) File.Delete(to + "-wal");
    }

    static void Delete(string path)
    {
        File.Delete(path);
        File.Delete(path + "-wal");
    }

    sealed class StoreDamagedException(string message) : Exception(message);

    // SQLite's integrity report runs over several lines; the log says it in one.
    static string OneLine(string report) =>
        string.Join("; ", report.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    sealed class Store : IKeyValueStore
    {
        /// <summary>How long a write waits for a store that another program holds, before it is reported busy and kept for later.</summary>
        const int BusyMilliseconds = 5;
        /// <summary>
        /// Pages of log after which a commit folds the log into the file (SQLite's default is 1000):
        /// under 500 KB. Folding every few saves instead (32 pages) doubled a save's cost.
        /// </summary>
        const int CheckpointPages = 120;
        /// <summary>What the log file keeps of its length once folded in.</summary>
        const int LogBytesKept = 64 * 1024;

        readonly SqliteConnection connection;
        readonly SaveFolderLock held;
        readonly Statement has, get, set, delete, deleteAll, dataVersion;
        // The text this connection last wrote or read for each key: writing it again is skipped and
        // reading it needs no query. Another connection's commit moves the file's data version and
        // voids all of it.
        readonly Dictionary<string, string> known = new(StringComparer.Ordinal);
        long knownVersion = -1;

        public Store(string path, string folder, SaveFolderLock held)
        {
            this.held = held;
            var builder = new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                // Without pooling, closing really releases the file.
                Pooling = false,
                // The set-up below waits at most this long (seconds) for a store another program holds.
                DefaultTimeout = 1,
            };
            connection = new SqliteConnection(builder.ToString());
            var statements = new List<Statement>();
            try
            {
                connection.Open();
                var db = connection.Handle!;
                // A file that the system lets us read but not write opens read-only without a word.
                if (raw.sqlite3_db_readonly(db, "main") == 1)
                    throw StoreException.FolderUnusable(folder, $"{FileName} in it is read-only");
                // Cheap on a file this small, and it finds damage past the header before a read trips on it.
                var check = Execute("PRAGMA quick_check;");
                if (!string.Equals(check, "ok", StringComparison.OrdinalIgnoreCase))
                    throw new StoreDamagedException(OneLine(check ?? "integrity check returned nothing"));
                // Before anything is changed: another program's database stays exactly as it is.
                CheckLayout(folder);
                // WAL + NORMAL: a commit is in the OS file cache before it returns, which a process kill cannot take back.
                Execute("PRAGMA journal_mode = WAL;");
                Execute("PRAGMA synchronous = NORMAL;");
                // The log is folded into the file every few saves and cut back once it has been, so
                // it never grows to SQLite's default of about 4 MB next to a store of a few KB: on a
                // small disk that alone would fill it.
                Execute($"PRAGMA wal_autocheckpoint = {CheckpointPages};");
                Execute($"PRAGMA journal_size_limit = {LogBytesKept};");
                Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, value TEXT NOT NULL);");
                raw.sqlite3_busy_timeout(db, BusyMilliseconds);

                has = Add(statements, new Statement(db, folder, "SELECT 1 FROM prefs WHERE key = ?1;"));
                get = Add(statements, new Statement(db, folder, "SELECT value FROM prefs WHERE key = ?1;"));
                set = Add(statements, new Statement(db, folder, "INSERT INTO prefs (key, value) VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = excluded.value;"));
                delete = Add(statements, new Statement(db, folder, "DELETE FROM prefs WHERE key = ?1;"));
                deleteAll = Add(statements, new Statement(db, folder, "DELETE FROM prefs;"));
                dataVersion = Add(statements, new Statement(db, folder, "PRAGMA data_version;"));
            }
            catch
            {
                foreach (var s in statements) s.Dispose();
                connection.Dispose();
                throw;
            }
        }

        static Statement Add(List<Statement> all, Statement s)
        {
            all.Add(s);
            return s;
        }

        // Our store holds one table, prefs (key, value), or nothing yet. Another program's database
        // would take our writes in columns of its own, or refuse them, and is not ours to change.
        void CheckLayout(string folder)
        {
            var tables = new List<string>();
            using (var list = connection.CreateCommand())
            {
                list.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite\\_%' ESCAPE '\\' ORDER BY name;";
                using var reader = list.ExecuteReader();
                while (reader.Read()) tables.Add(reader.GetString(0));
            }
            if (tables.Count == 0) return;
            if (tables is not ["prefs"])
                throw StoreException.FolderUnusable(folder, $"{FileName} in it is another program's database (it holds the tables {string.Join(", ", tables)})");
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT name, type, pk FROM pragma_table_info('prefs');";
            var columns = new List<string>();
            bool ours = true;
            using (var reader = command.ExecuteReader())
            {
                while (reader.Read())
                {
                    var (name, type, pk) = (reader.GetString(0), reader.GetString(1), reader.GetInt32(2));
                    columns.Add(name);
                    ours &= (columns.Count, name, type.ToUpperInvariant(), pk) is (1, "key", "TEXT", 1) or (2, "value", "TEXT", 0);
                }
            }
            if (!ours || columns.Count != 2)
                throw StoreException.FolderUnusable(folder, $"{FileName} in it is another program's database (its prefs table has the columns {string.Join(", ", columns)})");
        }

        public bool Has(string key)
        {
            has.Bind(1, key);
            return has.Query(out _);
        }

        public string? Get(string key)
        {
            Revalidate();
            if (known.TryGetValue(key, out var held)) return held;
            get.Bind(1, key);
            if (!get.Query(out var value))
            {
                known.Remove(key);
                return null;
            }
            known[key] = value!;
            return value;
        }

        public void Set(string key, string value)
        {
            Revalidate();
            if (known.TryGetValue(key, out var held) && string.Equals(held, value, StringComparison.Ordinal)) return;
            // Forgotten first: a write that fails must not be taken for one that was made.
            known.Remove(key);
            set.Bind(1, key);
            set.Bind(2, value);
            set.Run();
            known[key] = value;
        }

        public void Delete(string key)
        {
            known.Remove(key);
            delete.Bind(1, key);
            delete.Run();
        }

        public void DeleteAll()
        {
            known.Clear();
            deleteAll.Run();
        }

        // What another connection committed since the last look makes everything known stale.
        void Revalidate()
        {
            bool answered = dataVersion.TryQueryInteger(out long version);
            if (answered && version == knownVersion) return;
            known.Clear();
            knownVersion = answered ? version : -1;
        }

        public void Dispose()
        {
            has.Dispose();
            get.Dispose();
            set.Dispose();
            delete.Dispose();
            deleteAll.Dispose();
            dataVersion.Dispose();
            connection.Dispose();
            held.Dispose();
        }

        string? Execute(string sql)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            return command.ExecuteScalar()?.ToString();
        }
    }
}
