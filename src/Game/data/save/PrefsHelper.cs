using System.Security.Cryptography;
using System.Text;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The encrypted record store over the preferences: JSON, UTF-8 without a byte-order mark,
/// AES-256-ECB with PKCS#7 padding, Base64.
/// </summary>
public static class PrefsHelper
{
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static bool IsExists(string key) => Preferences.HasKey(key);

    public static void DeleteAll() => Preferences.DeleteAll();

    public static void Delete(string key) => Preferences.DeleteKey(key);

    public static void SetData(string key, object record)
    {
        string text = RijndaelEncrypt(SerializeObject(record), SaveSettings.CipherKey);
        // One upsert, no delete first: between the two a killed game would have lost the record.
        Preferences.SetString(key, text);
    }

    /// <summary>Throws FormatException, CryptographicException or DecoderFallbackException for a value it cannot read.</summary>
    public static T GetData<T>(string key) => DeserializeObject<T>(RijndaelDecrypt(Preferences.GetString(key), SaveSettings.CipherKey));

    /// <summary>Copies a stored value as it is, readable or not.</summary>
    public static void CopyRaw(string fromKey, string toKey) => Preferences.SetString(toKey, Preferences.GetString(fromKey));

    public static string RijndaelEncrypt(string plain, string key)
    {
        using var aes = CreateAes(key);
        return Convert.ToBase64String(aes.EncryptEcb(utf8.GetBytes(plain), PaddingMode.PKCS7));
    }

    public static string RijndaelDecrypt(string encoded, string key)
    {
        using var aes = CreateAes(key);
        return utf8.GetString(aes.DecryptEcb(Convert.FromBase64String(encoded), PaddingMode.PKCS7));
    }

    public static string SerializeObject(object record) => JsonWriter.Write(record);

    public static T DeserializeObject<T>(string json) =>
        JsonReader.Read<T>(json) ?? throw new FormatException("JSON: null where a record was expected");

    static Aes CreateAes(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
