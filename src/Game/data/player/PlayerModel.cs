using System.Globalization;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Typed access to the player record. Setters change memory only; the autosave stores them.</summary>
public sealed class PlayerModel
{
    public PlayerInfo info = null!;

    public static PlayerModel GetPlayer(PlayerInfo info) => new() { info = info };

    public void Init(PlayerInfo record) => info = record;

    public void Save() => Mgr.saveMgr.Save(info);

    /// <summary>Heard after the money, gems or stars change, so that what shows them can follow.</summary>
    public event Action? CurrencyChanged;

    public int GetMoney() => info.coin;
    public int SetMoney(int value) => Changed(ref info.coin, value);
    public int GetGem() => info.gem;
    public int SetGem(int value) => Changed(ref info.gem, value);
    public int GetOrderCoin() => info.orderCoin;
    public int SetOrderCoin(int value) => Changed(ref info.orderCoin, value);

    int Changed(ref int field, int value)
    {
        if (field == value) return value;
        field = value;
        CurrencyChanged?.Invoke();
        return value;
    }

    public BuffInfo? GetBuffByType(EBuffType type)
    {
        var buffs = info.buffs;
        for (int i = 0; i < buffs.Count; i++)
            if (buffs[i].BuffType == type) return buffs[i];
        return null;
    }

    /// <summary>Replaces every entry of the new buff's type, so the list keeps at most one per type.</summary>
    public void AddBuff(BuffInfo buffInfo)
    {
        var buffs = info.buffs;
        for (int i = buffs.Count - 1; i >= 0; i--)
            if (buffs[i].BuffType == buffInfo.BuffType) buffs.RemoveAt(i);
        buffs.Add(buffInfo);
        Save();
        EvtDispatcher.Trigger(Events.OnUpdateBuffs, Array.Empty<object>());
    }

    public List<BuffInfo> GetAllBuffs() => info.buffs;

    public FishGeneratorInfo? GetFishGeneratorInfo(int value)
    {
        var generators = info.fishGenerators;
        if (value < 0 || value >= generators.Count)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "value:{0} out of boundry,max value is {1}", value, generators.Count - 1));
            return null;
        }
        return generators[value];
    }
}
