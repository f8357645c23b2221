using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Tests.Game.Data;

/// <summary>A fresh world with the real save manager over a real store in the test's data folder.</summary>
public abstract class SaveTest : WorldTest
{
    protected readonly GameSaveManager Saves;

    protected SaveTest()
    {
        SaveSettings.CipherKey = SaveSettings.SHIPPED_CIPHER_KEY;
        Saves = new GameSaveManager(new LoadManager());
        Mgr.saveMgr = Saves;
    }

    public override void Dispose()
    {
        Mgr.saveMgr = null!;
        base.Dispose();
    }

    /// <summary>Every key in the store file, read beside the engine so nothing hides a stray key.</summary>
    protected string[] StoredKeys()
    {
        Preferences.Close();
        var path = Path.Combine(DataDir, "prefs.db");
        if (!File.Exists(path)) return [];
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key FROM prefs;";
        var keys = new List<string>();
        using (var reader = command.ExecuteReader())
            while (reader.Read()) keys.Add(reader.GetString(0));
        keys.Sort(StringComparer.Ordinal);
        return keys.ToArray();
    }

    /// <summary>The stored value of a key opened with a plain AES call, not through the game's helpers.</summary>
    protected static byte[] DecryptStoredBytes(string key)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes("Kq7Rm2Tz9Pw4Ln8Bc3Hv6Jd1Ys5Fg0Ae");
        return aes.DecryptEcb(Convert.FromBase64String(Preferences.GetString(key)), PaddingMode.PKCS7);
    }

    protected static string DecryptStored(string key) => Encoding.UTF8.GetString(DecryptStoredBytes(key));

    /// <summary>Stores a hand-written JSON text under a key, encrypted the way the game does.</summary>
    protected static void StoreJson(string key, string json)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes("Kq7Rm2Tz9Pw4Ln8Bc3Hv6Jd1Ys5Fg0Ae");
        Preferences.SetString(key, Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(json), PaddingMode.PKCS7)));
    }

    protected static string Json(object record) => JsonWriter.Write(record);
}
