/*
 * Pins the exact stored form of a record: compact JSON in ASCII, encrypted with AES-256 in ECB
 * mode with PKCS7 padding, then written as Base64. Players' existing saves depend on that form, so
 * a changed field order, number format or default shows up here as a failed comparison. The tests
 * save or load through the manager and then compare the raw text, or the JSON decrypted by the
 * base class. The second class checks where the key comes from and what a bad one does to the
 * boot.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Save;

public class StoredFormTests : SaveTest
{
    /// <summary>
    /// A record whose JSON length is easy to set: {"n":} takes 6 bytes and each digit one more.
    /// </summary>
    public sealed class Digits : BaseSaveInfo
    {
        public int n;
        public override void InitDefault() => n = 0;
    }

    // Expected texts computed outside the game: printf '%s' "$json" | openssl enc -aes-256-ecb -K <key hex> -base64 -A
    [Theory]
    [InlineData("ShopInfo", "BJ9eMQUOX4arQyJBrUsqa+RjPv6uMSmw/eO5wChi/5I=")]
    [InlineData("SettingInfo", "u1mp3KxxExApl+ZVVqTwfqC5RRWaIZSZb2QpU0GE/YBhgJnsrzwiC6epnvq/cJLsNxnAlyUfTohxPWttPOngLqpBk085jatMldc3Q3aA4eJyeyYxONJTelEIXE1SdMxZ")]
    public void Default_records_are_stored_as_the_exact_text(string key, string expected)
    {
        // Loading a missing record stores its defaults. The type must be known at compile time, so
        // a further data row with another key needs its own branch here.
        if (key == "ShopInfo") Saves.Load<ShopInfo>();
        else Saves.Load<SettingInfo>();
        Assert.Equal(expected, Preferences.GetString(key));
    }

    /// <summary>
    /// Ten digits make 16 bytes of JSON, which PKCS7 pads with a full extra block to 32, or 44
    /// Base64 characters. Nine digits make 15 bytes, padded by one to 16, or 24 characters.
    /// </summary>
    [Theory]
    [InlineData(1234567890, 16, 32, 44, "2zAqXNglTis+GJgWQrqsM3J7JjE40lN6UQhcTVJ0zFk=")]
    [InlineData(123456789, 15, 16, 24, "svS74mk+ZzHnHn0i4O6cJQ==")]
    public void Padding_adds_a_whole_block_only_to_a_multiple_of_16(int n, int jsonBytes, int cipherBytes, int base64Chars, string expected)
    {
        Saves.Save(new Digits { n = n });

        string stored = Preferences.GetString("Digits");
        Assert.Equal(jsonBytes, DecryptStoredBytes("Digits").Length);
        Assert.Equal(cipherBytes, Convert.FromBase64String(stored).Length);
        Assert.Equal(base64Chars, stored.Length);
        Assert.Equal(expected, stored);
        Assert.Equal(n, Saves.Load<Digits>().n);
    }

    [Fact]
    public void A_new_players_records_decrypt_with_plain_aes_to_the_expected_json()
    {
        // The default manual clock reads 2026-01-01 12:00:00 UTC = 1767268800 s.
        Saves.Load<PlayerInfo>();
        // Both default buffs end at the current clock time, and whole floats keep their fraction,
        // as in 3.0.
        Assert.Equal(
            """{"coin":10,"orderCoin":0,"gem":20,"createDataStr":"","keyWord":0,"buffs":[{"EndTime":1767268800,"BuffType":1},{"EndTime":1767268800,"BuffType":2}],"fishGenerators":[{"seafoodTypes":[0],"generateGapTime":3.0},{"seafoodTypes":[1],"generateGapTime":3.0},{"seafoodTypes":[2],"generateGapTime":3.0}]}""",
            DecryptStored("PlayerInfo"));

        // Dates are stored as local time text. With the clock at 14:07:09, nextRateUsDate must
        // come out two hours later, at 16:07:09.
        WallClock.Set(new DateTime(2024, 3, 5, 14, 7, 9, DateTimeKind.Local));
        Saves.Load<PlayerRecordInfo>();
        var bytes = DecryptStoredBytes("PlayerRecordInfo");
        // A byte order mark in front of the JSON would make the first byte something other than
        // the brace.
        Assert.Equal((byte)'{', bytes[0]);
        Assert.Equal(
            """{"installGameDate":"2024-03-05 14:07:09","lastLeaveGameDate":"2024-03-05 14:07:09","lastSignupDate":"","nextRateUsDate":"2024-03-05 16:07:09","hasRateUs":false,"signupDays":0,"tutorialRecord":[],"lastWatchADTime":"2024-03-05 14:07:09","rewardVideoWatchedNum":0,"watchVideoNumToday":0,"hasRateUsOrRefuseThrice":false,"RateUsShowTime":0,"lastRatingPopupDateStr":"2024-03-05 14:07:09","GameTime":0}""",
            DecryptStored("PlayerRecordInfo"));
    }

    [Fact]
    public void Non_ascii_text_is_stored_as_escapes_and_comes_back_unchanged()
    {
        const string name = "Zoë Ångström 鱼 🦐";
        var player = Saves.Load<PlayerInfo>();
        player.createDataStr = name;
        Saves.Save(player);

        Assert.Contains("\"createDataStr\":\"Zo\\u00EB \\u00C5ngstr\\u00F6m \\u9C7C \\uD83E\\uDD90\"", DecryptStored("PlayerInfo"));
        // The range is printable ASCII, so it rules out raw control characters and line breaks as
        // well as non-ASCII bytes.
        Assert.All(DecryptStoredBytes("PlayerInfo"), b => Assert.InRange(b, (byte)0x20, (byte)0x7E));
        Assert.Equal(name, Saves.Load<PlayerInfo>().createDataStr);
    }

    [Fact]
    public void The_key_setting_is_used_by_both_directions_and_refuses_a_bad_key()
    {
        const string other = "0123456789abcdef0123456789ABCDEF";
        // The setting is static and outlives the test; the constructor of the base class puts the
        // shipped key back for the next one.
        SaveSettings.CipherKey = other;
        Saves.Save(new ShopInfo { hasNoAds = true });
        Assert.NotEqual("BJ9eMQUOX4arQyJBrUsqa+RjPv6uMSmw/eO5wChi/5I=", Preferences.GetString("ShopInfo"));
        Assert.True(Saves.Load<ShopInfo>().hasNoAds);
        Assert.Equal("""{"hasNoAds":true}""", PrefsHelper.RijndaelDecrypt(Preferences.GetString("ShopInfo"), other));

        Assert.Throws<ArgumentException>(() => SaveSettings.CipherKey = "too short");
        // Refused for letters outside ASCII. The assert after it shows that a refused assignment
        // leaves the earlier key in force.
        Assert.Throws<ArgumentException>(() => SaveSettings.CipherKey = "ééééééééééééééééééééééééééééééé!");
        Assert.Equal(other, SaveSettings.CipherKey);
    }
}

/// <summary>The save key from the environment: the variable is the whole process's, so these run apart.</summary>
[Xunit.Collection(ProcessWideTests.Name)]
public class SaveKeyEnvironmentTests : WorldTest
{
    [Fact]
    public void The_environment_variable_overrides_the_shipped_key()
    {
        // Exactly 32 ASCII characters, the only length accepted.
        const string fromEnvironment = "EnvironmentKeyEnvironmentKey1234";
        Environment.SetEnvironmentVariable(SaveSettings.CIPHER_KEY_VARIABLE, fromEnvironment);
        try
        {
            // The variable takes effect in a restarted world, so each change to it is followed by
            // a restart before the key is read.
            RestartWorld();
            Assert.Equal(fromEnvironment, SaveSettings.CipherKey);
            Environment.SetEnvironmentVariable(SaveSettings.CIPHER_KEY_VARIABLE, "short");
            RestartWorld();
            // A bad variable does not fail the restart; the error comes when the key is first
            // asked for.
            Assert.Throws<ArgumentException>(() => SaveSettings.CipherKey);
            // The save manager stops the boot on it before it opens the store.
            var e = Assert.Throws<FatalException>(() => new GameSaveManager(new LoadManager()).Init());
            Assert.Equal("The save key in SEAFOOD_SAVE_KEY cannot be used: it must be exactly 32 ASCII characters, and it has 5.", e.Message);
            Assert.False(File.Exists(Path.Combine(DataDir, "prefs.db")));
        }
        finally
        {
            // Null removes the variable. It is done in the finally block because a failed assert
            // would otherwise leave the bad key to the rest of the process.
            Environment.SetEnvironmentVariable(SaveSettings.CIPHER_KEY_VARIABLE, null);
        }
        RestartWorld();
        Assert.Equal(SaveSettings.SHIPPED_CIPHER_KEY, SaveSettings.CipherKey);
    }
}
