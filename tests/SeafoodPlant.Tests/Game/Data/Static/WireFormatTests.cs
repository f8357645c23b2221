/*
 * Pins the byte layout of the static data tables by holding hand-worked protobuf bytes against
 * what the serializer writes and reads. SmallTable and SmallRow describe the same row, one as
 * bytes and one as an object, so a change to either needs the matching change in the other. Write
 * and Read carry out the two directions, and the tests add packed numbers, missing fields and a
 * second message type.
 */
using ProtoBuf;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Static;

public class WireFormatTests
{
    // Worked out by hand from the wire rules, field by field.
    static readonly byte[] SmallTable =
    [
        0x0A, 0x25,                         // m_ShopData (1), length-delimited, 37 bytes
        0x08, 0x01,                         // Id = 1
        0x10, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, // ShopType = -1: ten-byte varint
        0xFF, 0xFF, 0xFF, 0xFF, 0x01,
        0x1A, 0x02, 0x31, 0x30,             // UnlockCost = "10"
        0x30, 0x03,                         // Products: 3
        0x30, 0xAC, 0x02,                   //           300, one tag per element
        0x4D, 0x00, 0x00, 0xC0, 0x3F,       // PProduceSec = 1.5f, little-endian
        0xA8, 0x01, 0x05,                   // SMaxLv (21) = 5: two-byte tag
        0xCA, 0x01, 0x01, 0x61,             // SpUnlockCoin: "a"
        0xCA, 0x01, 0x00,                   //               ""
    ];

    static DataSources SmallRow() => new()
    {
        m_ShopData =
        [
            new ShopData { Id = 1, ShopType = -1, UnlockCost = "10", Products = [3, 300], PProduceSec = 1.5f, SMaxLv = 5, SpUnlockCoin = ["a", ""] },
        ],
    };

    static byte[] Write<T>(T message)
    {
        using var stream = new MemoryStream();
        Serializer.Serialize(stream, message);
        return stream.ToArray();
    }

    static T Read<T>(byte[] bytes) => Serializer.Deserialize<T>(new ReadOnlyMemory<byte>(bytes));

    [Fact]
    public void A_small_row_is_written_as_worked_out_by_hand()
    {
        Assert.Equal(Convert.ToHexString(SmallTable), Convert.ToHexString(Write(SmallRow())));
    }

    [Fact]
    public void Unpacked_and_packed_repeated_numbers_read_the_same()
    {
        var packed = (byte[])SmallTable.Clone();
        // Both Products entries become one packed field of the same length: 32 03 03 AC 02.
        byte[] packedProducts = [0x32, 0x03, 0x03, 0xAC, 0x02];
        // Offset 19 is where Products starts: 2 bytes of row header, 2 for Id, 11 for ShopType and
        // 4 for UnlockCost. Both forms take 5 bytes, so the row length of 37 still holds.
        packedProducts.CopyTo(packed, 19);

        foreach (var bytes in new[] { SmallTable, packed })
        {
            var row = Assert.Single(Read<DataSources>(bytes).m_ShopData);
            Assert.Equal(1, row.Id);
            Assert.Equal(-1, row.ShopType);
            Assert.Equal("10", row.UnlockCost);
            Assert.Equal(new[] { 3, 300 }, row.Products);
            Assert.Equal(1.5f, row.PProduceSec);
            Assert.Equal(5, row.SMaxLv);
            Assert.Equal(new[] { "a", "" }, row.SpUnlockCoin);
        }
    }

    [Fact]
    public void Absent_fields_read_as_zero_empty_text_and_empty_lists()
    {
        Assert.Empty(Read<DataSources>([]).m_ShopData);

        // Tag 0x0A with length 0 is a row that is present but has no fields, unlike the empty
        // input above, which has no row at all.
        var row = Assert.Single(Read<DataSources>([0x0A, 0x00]).m_ShopData);
        Assert.Equal(0, row.Id);
        Assert.Equal(0f, row.SPersonSec);
        Assert.Equal("", row.PFIT);
        Assert.Empty(row.MaxGoods);
        Assert.Empty(row.SpUnlockCoin);
    }

    [Fact]
    public void People_rows_are_a_message_of_their_own()
    {
        var people = new PeopleData { Id = 2, MaxWalkSpeed = -2f, TemplateName = "Man" };
        // Tag 0x2D is field 5 as four fixed bytes, and -2f is 0xC0000000, stored low byte first;
        // 0x32 is field 6 with 3 bytes of text.
        byte[] expected = [0x08, 0x02, 0x2D, 0x00, 0x00, 0x00, 0xC0, 0x32, 0x03, 0x4D, 0x61, 0x6E];
        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(Write(people)));
        Assert.Equal("Man", Read<PeopleData>(expected).TemplateName);
    }
}
