using System.Text;
using SeafoodPlant.Engine;
using SQLitePCL;

namespace SeafoodPlant.Storage;

/// <summary>
/// One prepared statement, stepped straight through SQLite. Microsoft.Data.Sqlite retries a busy
/// statement for whole seconds with sleeps in between; here a busy store gets the connection's
/// few milliseconds of busy timeout and then an answer, so a frame never waits longer.
/// </summary>
internal sealed class Statement : IDisposable
{
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    readonly sqlite3 db;
    readonly string folder;
    readonly sqlite3_stmt statement;

    public Statement(sqlite3 db, string folder, string sql)
    {
        this.db = db;
        this.folder = folder;
        int rc = raw.sqlite3_prepare_v2(db, sql, out statement);
        if (rc != raw.SQLITE_OK) throw Errors.Of(db, folder, rc, StoreFault.ReadFailed);
    }

    public void Bind(int index, string value)
    {
        // With its length, so that a text holding "\0" is kept whole; but an empty span is a null
        // pointer, which SQLite binds as NULL, so the empty text goes as a terminated string.
        int rc = value.Length == 0
            ? raw.sqlite3_bind_text(statement, index, "")
            : raw.sqlite3_bind_text(statement, index, utf8.GetBytes(value));
        if (rc != raw.SQLITE_OK) throw Errors.Of(db, folder, rc, StoreFault.WriteFailed);
    }

    /// <summary>Runs a read; true and the first column's text when it finds a row.</summary>
    public bool Query(out string? value)
    {
        try
        {
            int rc = raw.sqlite3_step(statement);
            if (rc == raw.SQLITE_ROW)
            {
                value = utf8.GetString(raw.sqlite3_column_blob(statement, 0));
                return true;
            }
            if (rc != raw.SQLITE_DONE) throw Errors.Of(db, folder, rc, StoreFault.ReadFailed);
            value = null;
            return false;
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    /// <summary>Runs a write, committed when it returns.</summary>
    public void Run()
    {
        try
        {
            int rc = raw.sqlite3_step(statement);
            if (rc != raw.SQLITE_DONE) throw Errors.Of(db, folder, rc, StoreFault.WriteFailed);
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    public void Dispose() => statement.Dispose();
}

/// <summary>SQLite's result codes in words for the player.</summary>
internal static class Errors
{
    public static StoreException Of(sqlite3 db, string folder, int rc, StoreFault fault)
    {
        int extended = raw.sqlite3_extended_errcode(db);
        string message = raw.sqlite3_errmsg(db).utf8_to_string();
        return new StoreException(fault, Reason(folder, extended != 0 ? extended : rc, message));
    }

    /// <summary>The reason in words; SQLite reports a disk that filled up as full only sometimes, so the free space is asked too.</summary>
    public static string Reason(string folder, int code, string message)
    {
        if ((code & 0xFF) is raw.SQLITE_IOERR or raw.SQLITE_CANTOPEN or raw.SQLITE_FULL && NoSpaceLeft(folder)) return "the disk is full";
        return Reason(code, message);
    }

    static bool NoSpaceLeft(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    // SQLite's extended codes for a store it could open but not write because of its folder.
    const int ReadOnlyCannotInit = 5 << 8 | 8, ReadOnlyFolder = 6 << 8 | 8;

    static string Reason(int code, string message) => code is ReadOnlyCannotInit or ReadOnlyFolder
        ? "the game may not create files in it beside prefs.db (permission denied)"
        : (code & 0xFF) switch
    {
        raw.SQLITE_FULL => "the disk is full",
        raw.SQLITE_READONLY => "prefs.db is read-only",
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED => "another program is using prefs.db",
        raw.SQLITE_PERM or raw.SQLITE_AUTH => "the system refused access to prefs.db",
        raw.SQLITE_IOERR => "the disk could not be written (" + message + ")",
        raw.SQLITE_CANTOPEN => "prefs.db cannot be opened or created (" + message + ")",
        _ => message,
    };
}
