using System.Text;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Settings of the record store.</summary>
public static class SaveSettings
{
    public const string SHIPPED_CIPHER_KEY = "Kq7Rm2Tz9Pw4Ln8Bc3Hv6Jd1Ys5Fg0Ae";
    public const string CIPHER_KEY_VARIABLE = "SEAFOOD_SAVE_KEY";
    public const int CIPHER_KEY_LENGTH = 32;

    sealed class Key
    {
        public string? text;
        public string source = "the shipped save key";
    }

    static Key State => World.Current.Slot<Key>();

    /// <summary>
    /// The text of the AES key, read by both directions of the record cipher. It is the shipped text
    /// unless SEAFOOD_SAVE_KEY is set or code sets it; a key of the wrong shape is refused loudly
    /// (ArgumentException), since a wrong key would make every stored record unreadable.
    /// </summary>
    public static string CipherKey
    {
        get
        {
            var state = State;
            if (state.text != null) return state.text;
            if (Environment.GetEnvironmentVariable(CIPHER_KEY_VARIABLE) is { Length: > 0 } fromEnvironment)
                return state.text = Checked(fromEnvironment, $"The save key in {CIPHER_KEY_VARIABLE}", $"the save key in {CIPHER_KEY_VARIABLE}");
            return state.text = Checked(SHIPPED_CIPHER_KEY, "The shipped save key", "the shipped save key");
        }
        set => State.text = Checked(value, "The save key", "the save key set by the game");
    }

    /// <summary>Where the key in use came from, for messages: "the save key in SEAFOOD_SAVE_KEY".</summary>
    public static string KeySource
    {
        get
        {
            _ = CipherKey;
            return State.source;
        }
    }

    /// <summary>Why the key in use has the wrong shape, or null.</summary>
    public static string? ShapeProblem()
    {
        try
        {
            _ = CipherKey;
            return null;
        }
        catch (ArgumentException e)
        {
            return e.Message;
        }
    }

    static string Checked(string key, string subject, string source)
    {
        if (key.Length != CIPHER_KEY_LENGTH || !Ascii.IsValid(key))
        {
            string shape = !Ascii.IsValid(key) ? "it holds characters that are not ASCII" : $"it has {key.Length}";
            throw new ArgumentException($"{subject} cannot be used: it must be exactly {CIPHER_KEY_LENGTH} ASCII characters, and {shape}.");
        }
        State.source = source;
        return key;
    }
}
