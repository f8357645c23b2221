/*
 * Wraps the shop record and stores a change of the no-adverts flag at once.
 */
namespace SeafoodPlant;

public sealed class ShopModel
{
    public ShopInfo info = null!;

    public static ShopModel GetShop(ShopInfo info) => new() { info = info };

    public void Save() => Mgr.saveMgr.Save(info);

    public bool HasNoad() => info.hasNoAds;

    public void SetNoad(bool noad)
    {
        info.hasNoAds = noad;
        Save();
    }
}
