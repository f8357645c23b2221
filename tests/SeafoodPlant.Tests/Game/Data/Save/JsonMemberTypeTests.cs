/*
 * Pins the full text JsonWriter gives for many kinds of member. Saved pairs a factory with the
 * expected text, once for Awkward, which holds extreme values of many types, and once for a player
 * record pushed to odd values. The comparison is exact, so member order, number form and escapes
 * count as much as the values. A member added, moved or renamed in these types needs the same
 * change in its text.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Save;

/// <summary>Every kind of member the writer takes in its typed form comes out as the boxed form always wrote it.</summary>
public class JsonMemberTypeTests : WorldTest
{
    /// <summary>
    /// Enums are written as numbers. 200 does not fit a signed byte and ulong.MaxValue does not fit
    /// a long, so each must be written through its own underlying type.
    /// </summary>
    public enum Small : byte { A = 0, B = 200 }
    public enum Wide : ulong { Top = ulong.MaxValue }
    public struct Pair { public int a; public string? b; }

    /// <summary>
    /// Members come out in the order they are declared here.
    /// </summary>
    public sealed class Awkward
    {
        public short s = short.MinValue;
        public ushort us = ushort.MaxValue;
        public byte b = 255;
        public sbyte sb = -128;
        public uint u = uint.MaxValue;
        public ulong ul = ulong.MaxValue;
        public long l = long.MinValue;
        public double d = 1.0 / 3;
        /// <summary>
        /// A whole double keeps its ".0", which marks it as a floating-point value in the text.
        /// </summary>
        public double whole = 1e15;
        /// <summary>
        /// A float is widened to double before it is written, so 0.1f appears as
        /// 0.10000000149011612 and float.Epsilon as 1.401298464324817E-45.
        /// </summary>
        public float tiny = float.Epsilon;
        public float big = float.MaxValue;
        public double negInf = double.NegativeInfinity;
        public Small small = Small.B;
        public Wide wide = Wide.Top;
        public List<List<int>> nested = [[int.MinValue, 0], []];
        public int[] array = [1, -2];
        public List<string?> texts = [null, "a\"\u0001é"];
        /// <summary>
        /// Declared as object, so its form has to come from the value it holds, here a plain 7.
        /// </summary>
        public object boxed = 7;
        public Pair pair = new() { a = -1, b = null };
        public List<Pair> pairs = [new() { a = 2, b = "x" }];
        public List<Small> smalls = [Small.A, Small.B];
        /// <summary>
        /// Negative zero keeps its sign and is written as -0.0.
        /// </summary>
        public List<float> floats = [2f, 0.1f, -0f];
        public List<bool> flags = [true, false];
    }

    /// <summary>
    /// The clock is fixed because default buffs take their end time from it: noon UTC on this date
    /// is 1767268800, seen in the second buff. The first buff's end is overwritten with -1.
    /// </summary>
    static PlayerInfo Player()
    {
        WallClock.Set(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        var player = new PlayerInfo();
        player.InitDefault();
        (player.coin, player.gem, player.createDataStr) = (-7, int.MaxValue, "Zoë \"the\" 🦐\n\t\\/");
        player.buffs[0].EndTime = -1;
        player.fishGenerators[1].generateGapTime = 0.3f;
        // NaN is written as a bare word, which standard JSON does not have.
        player.fishGenerators[2].generateGapTime = float.NaN;
        player.fishGenerators[2].seafoodTypes.Add(SeafoodType.Shrimp);
        // Without defaults a generator has a null list and a gap of zero, written as null and 0.0.
        player.fishGenerators.Add(new FishGeneratorInfo());
        return player;
    }

    // Texts written by the boxing writer that saved games were made with.
    public static TheoryData<Func<object>, string> Saved() => new()
    {
        {
            () => new Awkward(),
            """{"s":-32768,"us":65535,"b":255,"sb":-128,"u":4294967295,"ul":18446744073709551615,"l":-9223372036854775808,"d":0.3333333333333333,"whole":1000000000000000.0,"tiny":1.401298464324817E-45,"big":3.4028234663852886E+38,"negInf":-Infinity,"small":200,"wide":18446744073709551615,"nested":[[-2147483648,0],[]],"array":[1,-2],"texts":[null,"a\"\u0001\u00E9"],"boxed":7,"pair":{"a":-1,"b":null},"pairs":[{"a":2,"b":"x"}],"smalls":[0,200],"floats":[2.0,0.10000000149011612,-0.0],"flags":[true,false]}"""
        },
        {
            Player,
            """{"coin":-7,"orderCoin":0,"gem":2147483647,"createDataStr":"Zo\u00EB \"the\" \uD83E\uDD90\n\t\\/","keyWord":0,"buffs":[{"EndTime":-1,"BuffType":1},{"EndTime":1767268800,"BuffType":2}],"fishGenerators":[{"seafoodTypes":[0],"generateGapTime":3.0},{"seafoodTypes":[1],"generateGapTime":0.30000001192092896},{"seafoodTypes":[2,3],"generateGapTime":NaN},{"seafoodTypes":null,"generateGapTime":0.0}]}"""
        },
    };

    /// <summary>
    /// The rows hold factories, not values, so Player sets the clock and reads it while the test
    /// runs and not while the rows are being listed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Saved))]
    public void Each_member_type_is_written_as_saved_games_hold_it(Func<object> make, string saved) =>
        Assert.Equal(saved, JsonWriter.Write(make()));
}
