/*
 * Holds one shop's settings as a protobuf message, and can also be filled from a tab-separated
 * text row. In stored tables the tag number binds a value to its field, so a tag must keep its
 * field and type while such tables are in use. In GetData the row's cursor does the binding:
 * initializers run in written order, so moving one shifts what the others receive. A missing or
 * malformed cell throws, and no partly filled record is returned.
 */
using System.ComponentModel;
using ProtoBuf;

namespace SeafoodPlant;

/// <summary>
/// One row of the shop table. Money amounts stay text as stored; nothing reads them as numbers.
/// Empty text is what an absent field reads as, so it is not written.
/// </summary>
[ProtoContract]
public sealed class ShopData
{
    /// <summary>
    /// Zero is not written for a plain number, so a stored 0 and an absent field read alike.
    /// </summary>
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public int ShopType;
    [ProtoMember(3), DefaultValue("")] public string UnlockCost = "";
    [ProtoMember(4)] public int InitSNum;
    [ProtoMember(5)] public int MaxSNum;
    /// <summary>
    /// Starts empty so that an absent field gives no elements rather than null. In a text row "3,5"
    /// gives {3, 5}, but an empty cell throws, since splitting it leaves one empty text to parse.
    /// </summary>
    [ProtoMember(6)] public int[] Products = [];
    [ProtoMember(7)] public int[] UnlockStoreLvl = [];
    [ProtoMember(8)] public int[] StoreModelLvl = [];
    /// <summary>
    /// Text cells need a decimal point: "1.5" is read, "1,5" throws.
    /// </summary>
    [ProtoMember(9)] public float PProduceSec;
    [ProtoMember(10)] public float PProduceSecUp;
    [ProtoMember(11), DefaultValue("")] public string PCDUpCoin = "";
    [ProtoMember(12)] public float PCDUpPow;
    [ProtoMember(13)] public int PMaxLv;
    [ProtoMember(14), DefaultValue("")] public string PFIT = "";
    [ProtoMember(15), DefaultValue("")] public string PFITUp = "";
    [ProtoMember(16), DefaultValue("")] public string PFITUpCoin = "";
    [ProtoMember(17)] public float PFITUpPow;
    [ProtoMember(18)] public int[] PFITUpMulti = [];
    [ProtoMember(19)] public float SPersonSec;
    [ProtoMember(20)] public float SPersonSecUp;
    [ProtoMember(21)] public int SMaxLv;
    [ProtoMember(22), DefaultValue("")] public string SPersonUpCoin = "";
    [ProtoMember(23)] public float SPersonUpPow;
    [ProtoMember(24)] public int[] PpUnlockShopModelLv = [];
    /// <summary>
    /// Unlike the number lists, an empty text cell gives one empty entry here.
    /// </summary>
    [ProtoMember(25)] public string[] SpUnlockCoin = [];
    [ProtoMember(26)] public int[] MaxQueueNum = [];
    [ProtoMember(27)] public int[] MaxGoods = [];

    /// <summary>Reads the 27 cells of a text row in tag order.</summary>
    public static ShopData GetData(DataRow row) => new()
    {
        Id = row.Pull(0),
        ShopType = row.Pull(0),
        UnlockCost = row.Pull(),
        InitSNum = row.Pull(0),
        MaxSNum = row.Pull(0),
        Products = row.Pull(Array.Empty<int>()),
        UnlockStoreLvl = row.Pull(Array.Empty<int>()),
        StoreModelLvl = row.Pull(Array.Empty<int>()),
        PProduceSec = row.Pull(0f),
        PProduceSecUp = row.Pull(0f),
        PCDUpCoin = row.Pull(),
        PCDUpPow = row.Pull(0f),
        PMaxLv = row.Pull(0),
        PFIT = row.Pull(),
        PFITUp = row.Pull(),
        PFITUpCoin = row.Pull(),
        PFITUpPow = row.Pull(0f),
        PFITUpMulti = row.Pull(Array.Empty<int>()),
        SPersonSec = row.Pull(0f),
        SPersonSecUp = row.Pull(0f),
        SMaxLv = row.Pull(0),
        SPersonUpCoin = row.Pull(),
        SPersonUpPow = row.Pull(0f),
        PpUnlockShopModelLv = row.Pull(Array.Empty<int>()),
        SpUnlockCoin = row.Pull(Array.Empty<string>()),
        MaxQueueNum = row.Pull(Array.Empty<int>()),
        MaxGoods = row.Pull(Array.Empty<int>()),
    };

    /// <summary>A shallow copy: the arrays are shared.</summary>
    public ShopData Clone() => (ShopData)MemberwiseClone();
}
