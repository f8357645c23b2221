/*
 * Pins both sides of the save format: the exact text JsonWriter gives, and what JsonReader takes
 * or refuses. Writer tests compare whole strings, reader tests check single members, and one test
 * sends each kind of record through both and compares the texts. RegisterImporters widens what the
 * reader accepts, so tests that need it call it themselves, and the test of small integers relies
 * on it not having been called when it starts. Text that cannot be read must end in a
 * FormatException.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Save;

public class JsonTests : WorldTest
{
    /// <summary>
    /// With no types given, the list is empty and written as [], unlike that of a bare
    /// FishGeneratorInfo, which is null.
    /// </summary>
    static FishGeneratorInfo Generator(float gap, params SeafoodType[] types) => new() { seafoodTypes = types.ToList(), generateGapTime = gap };

    /// <summary>
    /// Whole floats keep a ".0", and others show the digits of the float widened to double, so
    /// 1e20f becomes 1.0000000200408773E+20. The end time of 9,000,000,000 is past the 32-bit range
    /// and must not be cut.
    /// </summary>
    public static TheoryData<object, string> WrittenForms() => new()
    {
        { Generator(3f, SeafoodType.Lobster, SeafoodType.Shrimp), """{"seafoodTypes":[1,3],"generateGapTime":3.0}""" },
        { Generator(0.1f), """{"seafoodTypes":[],"generateGapTime":0.10000000149011612}""" },
        { Generator(2.5f), """{"seafoodTypes":[],"generateGapTime":2.5}""" },
        { Generator(-0f), """{"seafoodTypes":[],"generateGapTime":-0.0}""" },
        { Generator(1e20f), """{"seafoodTypes":[],"generateGapTime":1.0000000200408773E+20}""" },
        { Generator(float.NaN), """{"seafoodTypes":[],"generateGapTime":NaN}""" },
        { new FishGeneratorInfo(), """{"seafoodTypes":null,"generateGapTime":0.0}""" },
        { new RecordData("k", null!), """{"m_key":"k","m_value":null}""" },
        { new ActivityInfo { Id = -3, EndTime = 9_000_000_000, MaxTime = int.MaxValue }, """{"Id":-3,"AddBuffType":0,"EndTime":9000000000,"MaxTime":2147483647}""" },
        { new RedPointInfo { redpoints = { new RedPoint("Equip/Normal", eRedPointType.New) } }, """{"redpoints":[{"path":"Equip/Normal","redPointType":2}]}""" },
    };

    [Theory]
    [MemberData(nameof(WrittenForms))]
    public void Writer_gives_the_exact_compact_text(object value, string expected) =>
        Assert.Equal(expected, JsonWriter.Write(value));

    [Fact]
    public void Buff_entries_are_written_through_their_properties_in_order()
    {
        // The clock stands at 40 seconds after the Unix epoch, so a buff of 60 seconds ends at
        // 100.
        WallClock.Set(new DateTime(1970, 1, 1, 0, 0, 40, DateTimeKind.Utc));
        Assert.Equal("""{"EndTime":100,"BuffType":2}""", JsonWriter.Write(BuffInfo.GetNewBuff(EBuffType.Double, 60)));
    }

    /// <summary>
    /// Control characters, DEL and everything beyond ASCII are escaped, with short forms where JSON
    /// has them. A character outside the 16-bit range takes two escapes, one for each half of its
    /// surrogate pair. The slash is left as it is.
    /// </summary>
    [Theory]
    [InlineData("plain /~ text", "\"plain /~ text\"")]
    [InlineData("say \"hi\" \\ bye", "\"say \\\"hi\\\" \\\\ bye\"")]
    [InlineData("\b\t\n\f\r", "\"\\b\\t\\n\\f\\r\"")]
    [InlineData("\u0000\u0001\u001F\u007F", "\"\\u0000\\u0001\\u001F\\u007F\"")]
    [InlineData("Zoë", "\"Zo\\u00EB\"")]
    [InlineData("鱼虾", "\"\\u9C7C\\u867E\"")]
    [InlineData("🦐", "\"\\uD83E\\uDD90\"")]
    [InlineData("\u2028\uFFFF", "\"\\u2028\\uFFFF\"")]
    public void Strings_are_pure_ascii_with_uppercase_escapes(string text, string expected)
    {
        Assert.Equal(expected, JsonWriter.Write(text));
        // The same text must also read back unchanged, so writer and reader agree on each escape.
        Assert.Equal(text, JsonReader.Read<string>(expected));
    }

    [Fact]
    public void Reader_takes_members_in_any_order_skips_unknown_ones_and_standard_escapes()
    {
        // Differs from what the writer gives: members swapped, spaces and line breaks, an exponent
        // (1.5e1 is 15), lowercase hex and an escaped slash. The unknown member is nested, so
        // skipping it has to pass over a whole value and find the right closing brace.
        const string json = """
            { "generateGapTime" : 1.5e1 , "extra": {"deep": [1, "x", null, true, {"a": [] }]},
              "seafoodTypes": [2, 0], "note": "\u00e9\/\"" }
            """;
        var g = JsonReader.Read<FishGeneratorInfo>(json)!;
        Assert.Equal(15f, g.generateGapTime);
        Assert.Equal([SeafoodType.Croaker, SeafoodType.Fish], g.seafoodTypes);
        Assert.Equal("é/\"", JsonReader.Read<string>("\"\\u00e9\\/\\\"\""));
    }

    [Fact]
    public void Reader_sets_a_property_with_a_private_setter()
    {
        // BuffType can be set only from inside its class. If the reader passed it over, a loaded
        // buff would keep the default type.
        var buff = JsonReader.Read<BuffInfo>("""{"BuffType":3,"EndTime":7}""")!;
        Assert.Equal(EBuffType.VIP, buff.BuffType);
        Assert.Equal(7, buff.EndTime);
    }

    [Fact]
    public void Small_integers_reach_64_bit_fields_only_through_the_registered_importers()
    {
        // The reader sorts numbers by size: 5 fits an int and 3000000000 a uint, and neither goes
        // into a long field without an importer. 9000000000 is already a long and needs none.
        const string small = """{"EndTime":5}""", unsigned = """{"EndTime":3000000000}""";
        Assert.Throws<FormatException>(() => JsonReader.Read<ActivityInfo>(small));
        Assert.Throws<FormatException>(() => JsonReader.Read<ActivityInfo>(unsigned));
        Assert.Equal(9_000_000_000, JsonReader.Read<ActivityInfo>("""{"EndTime":9000000000}""")!.EndTime);

        // Has to come after the Throws checks above, since both texts are accepted from here on.
        JsonExtension.RegisterImporters();
        Assert.Equal(5, JsonReader.Read<ActivityInfo>(small)!.EndTime);
        Assert.Equal(3_000_000_000, JsonReader.Read<ActivityInfo>(unsigned)!.EndTime);
        Assert.Equal(-5, JsonReader.Read<ActivityInfo>("""{"EndTime":-5}""")!.EndTime);
    }

    [Fact]
    public void Every_record_reads_back_to_the_text_it_was_written_from()
    {
        // The activity's end time is a 64-bit field, so a value small enough for 32 bits could not
        // be read back without the importers.
        JsonExtension.RegisterImporters();
        var player = new PlayerInfo();
        player.InitDefault();
        player.createDataStr = "Zoë \"the\" 🦐\n";
        var history = new PlayerRecordInfo();
        history.InitDefault();
        history.tutorialRecord.AddRange([3, -1]);
        var records = new RecordInfo();
        records.SetKey("None", "ünïcode");
        var activity = new ActivityInfo();
        activity.UpdateInfo(4, 600, 2, ActivityInfo.END_FROM_NOW);

        object[] all =
        [
            player, history, records, activity, Generator(float.PositiveInfinity, SeafoodType.Shrimp), Generator(float.NegativeInfinity),
            new SettingInfo { sound = true, trackingUsage = true }, new ShopInfo { hasNoAds = true }, new TutorialInfo { hasFinishNewTutorial = true },
            new RedPointInfo { redpoints = { new RedPoint("Equip", eRedPointType.Red), new RedPoint("Equip/Normal/ID", eRedPointType.None) } },
        ];
        foreach (var record in all)
        {
            string json = JsonWriter.Write(record);
            // Comparing texts instead of objects means the record classes need no equality of
            // their own.
            Assert.Equal(json, JsonWriter.Write(JsonReader.Read(json, record.GetType())));
        }
        // NaN is not equal to itself, so the value is tested with IsNaN.
        Assert.True(float.IsNaN(JsonReader.Read<FishGeneratorInfo>(JsonWriter.Write(Generator(float.NaN)))!.generateGapTime));
    }

    /// <summary>
    /// Holds cut-off text, wrong punctuation, a root that is not an object, values of the wrong
    /// type or range, bad escapes and a raw tab in a string. A null is refused for coin because it
    /// is a number. The last row nests 10,000 arrays in an unknown member: skipping must stop at a
    /// depth limit, as a stack overflow cannot be caught and would end the whole test run.
    /// </summary>
    public static TheoryData<string> Malformed() => new()
    {
        "", "   ", "{", "{\"coin\":}", "{\"coin\":1,}", "{\"coin\" 1}", "{coin:1}", "{\"coin\":1} x", "[1]", "\"text\"", "7",
        "{\"coin\":\"ten\"}", "{\"coin\":1.5}", "{\"coin\":3000000000}", "{\"coin\":null}", "{\"coin\":-}", "{\"coin\":1e}",
        "{\"buffs\":{}}", "{\"buffs\":[1]}", "{\"createDataStr\":\"open}", "{\"createDataStr\":\"\\x\"}", "{\"createDataStr\":\"\\u12\"}",
        "{\"createDataStr\":\"tab\there\"}", "{\"coin\":tru}", "{\"coin\":-NaN}",
        "{\"unknown\":" + new string('[', 10_000) + new string(']', 10_000) + "}",
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_or_mistyped_text_is_a_format_error(string json) =>
        Assert.Throws<FormatException>(() => JsonReader.Read<PlayerInfo>(json));
}
