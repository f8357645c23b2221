/*
 * Stores damaged records and checks that Saves.Load still gives a usable one. The first test makes
 * random edits to a good record, the second uses chosen values of the wrong kind, and the third
 * puts bad dates into a record that is otherwise sound. Text that cannot be read leads to
 * defaults, a logged error and a copy kept under PlayerInfo.corrupt. A bad date costs only its own
 * member and logs no error.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Save;

/// <summary>Damaged stored records, encrypted with the real key so they get past the cipher to the reader.</summary>
public class SaveFuzzTests : SaveTest
{
    [Fact]
    public void Any_damage_to_a_stored_record_loads_as_defaults_or_as_a_record_never_as_a_crash()
    {
        // The fixed seed repeats the same edits on each run, so a failing round can be run again.
        var random = new Random(20261222);
        string good = PrefsHelper.SerializeObject(Saves.Load<PlayerInfo>());
        // Fragments likely to upset the reader: brackets out of place, a cut-off escape, numbers
        // out of range, repeated member names and a null character.
        string[] pieces = { "{", "}", "[", "]", ",", ":", "\"", "\\u12", "null", "true", "-", "1e999", "9999999999999", "\"coin\"", "\"buffs\"", "\u00e9", "\0" };
        int recovered = 0;
        for (int round = 0; round < 400; round++)
        {
            var chars = good.ToCharArray().ToList();
            // The upper bound is exclusive, so this makes one to five edits. The loop below also
            // stops if removals empty the text.
            int edits = random.Next(1, 6);
            for (int e = 0; e < edits && chars.Count > 0; e++)
            {
                int at = random.Next(chars.Count);
                switch (random.Next(3))
                {
                    case 0: chars.RemoveAt(at); break;
                    case 1: chars.InsertRange(at, pieces[random.Next(pieces.Length)]); break;
                    // Puts in a printable ASCII character, codes 32 to 126.
                    default: chars[at] = (char)random.Next(32, 127); break;
                }
            }
            var json = new string(chars.ToArray());
            Preferences.SetString("PlayerInfo", PrefsHelper.RijndaelEncrypt(json, SaveSettings.CipherKey));
            // Clears earlier rounds' errors, so the count below tells whether this record was
            // unreadable.
            Log.Clear();
            var loaded = Saves.Load<PlayerInfo>();
            Assert.NotNull(loaded);
            Assert.NotNull(loaded.buffs);
            Assert.NotNull(loaded.fishGenerators);
            // Without an error the edits left readable JSON, perhaps with another number in it, so
            // only the null checks above apply.
            if (Log.Count(LogLevel.Error) > 0)
            {
                recovered++;
                // The copy set aside must hold the damaged text unchanged, and the next load must
                // again give the default 10 coins.
                Assert.Equal(json, PrefsHelper.RijndaelDecrypt(Preferences.GetString("PlayerInfo.corrupt"), SaveSettings.CipherKey));
                Assert.Equal(10, Saves.Load<PlayerInfo>().coin);
            }
        }
        // Guards the test itself: if the edits seldom broke the record, the recovery checks above
        // would hardly run.
        Assert.True(recovered > 100, $"only {recovered} of 400 damaged records were unreadable");
    }

    /// <summary>
    /// Some rows are valid JSON with a value that does not fit its member: too large, text or a
    /// fraction for coin, an object or numbers where a list of records belongs. The last two have
    /// no object at the root at all.
    /// </summary>
    [Theory]
    [InlineData("{\"coin\":9999999999999}")]
    [InlineData("{\"coin\":\"abc\"}")]
    [InlineData("{\"coin\":1.5}")]
    [InlineData("{\"buffs\":{}}")]
    [InlineData("{\"fishGenerators\":[1,2]}")]
    [InlineData("{\"fishGenerators\":[{\"seafoodTypes\":[\"x\"]}]}")]
    [InlineData("[]")]
    [InlineData("")]
    public void Values_of_the_wrong_kind_are_a_damaged_record(string json)
    {
        Preferences.SetString("PlayerInfo", PrefsHelper.RijndaelEncrypt(json, SaveSettings.CipherKey));
        var loaded = Saves.Load<PlayerInfo>();
        Assert.Equal(10, loaded.coin);
        Assert.Single(Errors());
        Assert.True(Preferences.HasKey("PlayerInfo.corrupt"));
    }

    [Theory]
    [InlineData("lastLeaveGameDate", "")]
    [InlineData("installGameDate", "yesterday")]
    [InlineData("lastSignupDate", "2025-13-01 10:00:00")]
    [InlineData("nextRateUsDate", "2025-05-01 25:00:00")]
    [InlineData("lastWatchADTime", " ")]
    [InlineData("lastRatingPopupDateStr", "2025-05-01 12:00:00 junk")]
    public void A_date_text_that_does_not_parse_loads_as_missing_and_keeps_the_rest(string member, string text)
    {
        // Default dates come from the clock. With it pinned, the defaults built below match those
        // the load filled in.
        WallClock.Set(new DateTime(2025, 5, 1, 12, 0, 0, DateTimeKind.Local));
        StoreJson("PlayerRecordInfo", $"{{\"{member}\":\"{text}\",\"signupDays\":4,\"RateUsShowTime\":1}}");

        var loaded = Saves.Load<PlayerRecordInfo>();

        var defaults = new PlayerRecordInfo();
        defaults.InitDefault();
        // Looked up by name so that one test body serves each date member. The names in the rows
        // must match the fields of PlayerRecordInfo.
        var field = typeof(PlayerRecordInfo).GetField(member)!;
        Assert.Equal(field.GetValue(defaults), field.GetValue(loaded));
        Assert.Equal(4, loaded.signupDays);
        Assert.Empty(Errors());
        var record = PlayerRecordModel.GetPlayerRecord(loaded);
        Assert.Equal(0, record.GetOfflineMins());
        Assert.True(record.CanSignup());
        // One show is on record, so the waiting time applies, and in no row do the dates show that
        // enough hours have passed.
        Assert.False(record.CanRatingPopup());
        Assert.Equal(0, record.GetInstallDays());
    }
}
