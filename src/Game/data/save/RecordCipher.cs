using System.Security.Cryptography;
using System.Text;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The record cipher of a world: one AES object for the key text in use and buffers kept between
/// calls. For each store key it remembers the last plain text with the sealed text it gave, so a
/// record saved unchanged is neither encrypted again nor, since the store skips a text it already
/// holds, written again; and reading back what was just saved needs no decryption.
/// </summary>
internal sealed class RecordCipher : IDisposable
{
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>A store key's last plain text, kept in an array of its own that later texts reuse, and the sealed text it gave.</summary>
    sealed class Sealing
    {
        public string? KeyText;
        public char[] Plain = [];
        public int Length;
        public string Sealed = "";

        public ReadOnlySpan<char> PlainText => Plain.AsSpan(0, Length);

        public bool Holds(string keyText) => KeyText == keyText;

        public void Keep(string keyText, ReadOnlySpan<char> plain, string sealedText)
        {
            if (Plain.Length < plain.Length) Plain = new char[Math.Max(plain.Length, Plain.Length * 2)];
            plain.CopyTo(Plain);
            (KeyText, Length, Sealed) = (keyText, plain.Length, sealedText);
        }
    }

    readonly Dictionary<string, Sealing> last = new(StringComparer.Ordinal);
    readonly StringBuilder json = new(1024);
    Aes? aes;
    string? aesKeyText;
    char[] plainChars = new char[1024];
    byte[] plainBytes = new byte[1024];
    byte[] sealedBytes = new byte[1024];

    public static RecordCipher Current => World.Current.Slot<RecordCipher>();

    /// <summary>The sealed text of a record for a store key.</summary>
    public string SealRecord(string storeKey, object record, string keyText)
    {
        json.Clear();
        JsonWriter.Write(json, record);
        var known = Known(storeKey);
        if (known.Holds(keyText) && json.Equals(known.PlainText)) return known.Sealed;
        if (plainChars.Length < json.Length) plainChars = new char[Math.Max(json.Length, plainChars.Length * 2)];
        var plain = plainChars.AsSpan(0, json.Length);
        json.CopyTo(0, plain, plain.Length);
        string sealedText = Seal(plain, keyText);
        known.Keep(keyText, plain, sealedText);
        return sealedText;
    }

    /// <summary>The plain text of a value stored under a store key.</summary>
    public string OpenStored(string storeKey, string sealedText, string keyText)
    {
        var known = Known(storeKey);
        if (known.Holds(keyText) && string.Equals(known.Sealed, sealedText, StringComparison.Ordinal)) return new string(known.PlainText);
        string plain = Open(sealedText, keyText);
        known.Keep(keyText, plain, sealedText);
        return plain;
    }

    Sealing Known(string storeKey)
    {
        if (!last.TryGetValue(storeKey, out var known)) last[storeKey] = known = new Sealing();
        return known;
    }

    public string Seal(ReadOnlySpan<char> plain, string keyText)
    {
        var cipher = Cipher(keyText);
        int plainLength = utf8.GetByteCount(plain);
        Fit(ref plainBytes, plainLength);
        utf8.GetBytes(plain, plainBytes);
        Fit(ref sealedBytes, cipher.GetCiphertextLengthEcb(plainLength, PaddingMode.PKCS7));
        int sealedLength = cipher.EncryptEcb(plainBytes.AsSpan(0, plainLength), sealedBytes, PaddingMode.PKCS7);
        return Convert.ToBase64String(sealedBytes.AsSpan(0, sealedLength));
    }

    public string Open(string sealedText, string keyText)
    {
        var cipher = Cipher(keyText);
        // Base64 never decodes to more bytes than it has characters.
        Fit(ref sealedBytes, sealedText.Length);
        ReadOnlySpan<byte> sealedSpan = Convert.TryFromBase64String(sealedText, sealedBytes, out int sealedLength)
            ? sealedBytes.AsSpan(0, sealedLength)
            // Only text that is not Base64 gets here; the allocating call throws the usual FormatException for it.
            : Convert.FromBase64String(sealedText);
        Fit(ref plainBytes, sealedSpan.Length);
        int plainLength = cipher.DecryptEcb(sealedSpan, plainBytes, PaddingMode.PKCS7);
        return utf8.GetString(plainBytes, 0, plainLength);
    }

    Aes Cipher(string keyText)
    {
        if (aes != null && aesKeyText == keyText) return aes;
        var made = Aes.Create();
        try
        {
            made.Key = Encoding.UTF8.GetBytes(keyText);
        }
        catch
        {
            made.Dispose();
            throw;
        }
        aes?.Dispose();
        aes = made;
        aesKeyText = keyText;
        return made;
    }

    public void Dispose() => aes?.Dispose();

    static void Fit(ref byte[] buffer, int length)
    {
        if (buffer.Length < length) buffer = new byte[Math.Max(length, buffer.Length * 2)];
    }
}
