using System.Text;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Settings of the record store.</summary>
public static class SaveSettings
{
    public const string SHIPPED_CIPHER_KEY = "Kq7Rm2Tz9Pw4Ln8Bc3Hv6Jd1Ys5Fg0Ae";
    public const string CIPHER_KEY_VARIABLE = "SEAFOOD_SAVE_KEY";
    public const int CIPHER_KEY_LENGTH = 32;

    sealed class Key { public string? text; }

    static Key State => World.Current.Slot<Key>();

    /// <summary>
    /// The text of the AES key, read by both directions of the record cipher. It is the shipped text
    /// unless SEAFOOD_SAVE_KEY is set or code sets it; a key of the wrong shape is refused loudly,
    /// since a wrong key would make every stored record unreadable.
    /// </summary>
    public static string CipherKey
    {
        get => State.text ??= Checked(Environment.GetEnvironmentVariable(CIPHER_KEY_VARIABLE) is { Length: > 0 } fromEnvironment ? fromEnvironment : SHIPPED_CIPHER_KEY, CIPHER_KEY_VARIABLE);
        set => State.text = Checked(value, nameof(CipherKey));
    }

    static string Checked(string key, string source)
    {
        if (key.Length != CIPHER_KEY_LENGTH || !Ascii.IsValid(key))
            throw new ArgumentException($"{source}: the save key must be exactly {CIPHER_KEY_LENGTH} ASCII characters");
        return key;
    }
}
