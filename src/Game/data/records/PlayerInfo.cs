/*
 * Sets a new player's starting values in InitDefault, over which Fill can lay a loaded record,
 * matching fields by name.
 */
namespace SeafoodPlant;

/// <summary>The player's currencies, boosts and fish generators.</summary>
public sealed class PlayerInfo : BaseSaveInfo
{
    public const int WHARF_COUNT = 3;

    public int coin;
    public int orderCoin;
    public int gem;
    public string createDataStr = null!;
    public int keyWord;
    public List<BuffInfo> buffs = null!;
    public List<FishGeneratorInfo> fishGenerators = null!;

    public override void InitDefault()
    {
        coin = 10;
        orderCoin = 0;
        gem = 20;
        createDataStr = "";
        keyWord = 0;
        // A time of 0 sets the end to the current second, so both boosts are over from the next
        // one.
        buffs = new List<BuffInfo> { BuffInfo.GetNewBuff(EBuffType.Accel, 0), BuffInfo.GetNewBuff(EBuffType.Double, 0) };
        fishGenerators = new List<FishGeneratorInfo>(WHARF_COUNT);
        for (int i = 0; i < WHARF_COUNT; i++)
        {
            var generator = new FishGeneratorInfo();
            generator.InitDefault();
            // Wharf 0 starts with seafood type 0, wharf 1 with type 1 and wharf 2 with type 2.
            generator.seafoodTypes.Add((SeafoodType)i);
            fishGenerators.Add(generator);
        }
    }
}
