using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The encrypted record store over the preferences: JSON, UTF-8 without a byte-order mark,
/// AES-256-ECB with PKCS#7 padding, Base64.
/// </summary>
public static class PrefsHelper
{
    public static bool IsExists(string key) => Preferences.HasKey(key);

    public static void DeleteAll() => Preferences.DeleteAll();

    public static void Delete(string key) => Preferences.DeleteKey(key);

    public static void SetData(string key, object record)
    {
        string text = RecordCipher.Current.SealRecord(key, record, SaveSettings.CipherKey);
        // One upsert, no delete first: between the two a killed game would have lost the record.
        Preferences.SetString(key, text);
    }

    /// <summary>Throws FormatException, CryptographicException or DecoderFallbackException for a value it cannot read.</summary>
    public static T GetData<T>(string key) => Parse<T>(key, Preferences.GetString(key));

    /// <summary>The record under a key, or null when the key was never set; throws as GetData does for a value it cannot read.</summary>
    public static T? FindData<T>(string key) where T : class => Preferences.FindString(key) is { } stored ? Parse<T>(key, stored) : null;

    /// <summary>Copies a stored value as it is, readable or not.</summary>
    public static void CopyRaw(string fromKey, string toKey) => Preferences.SetString(toKey, Preferences.GetString(fromKey));

    // A cipher of its own, so a text is sealed or opened without a world.
    public static string RijndaelEncrypt(string plain, string key)
    {
        using var cipher = new RecordCipher();
        return cipher.Seal(plain, key);
    }

    public static string RijndaelDecrypt(string encoded, string key)
    {
        using var cipher = new RecordCipher();
        return cipher.Open(encoded, key);
    }

    public static string SerializeObject(object record) => JsonWriter.Write(record);

    public static T DeserializeObject<T>(string json) =>
        JsonReader.Read<T>(json) ?? throw new FormatException("JSON: null where a record was expected");

    static T Parse<T>(string key, string stored) => DeserializeObject<T>(RecordCipher.Current.OpenStored(key, stored, SaveSettings.CipherKey));
}
