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
