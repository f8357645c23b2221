/*
 * Stores the no-adverts flag, which ShopModel reads and changes.
 */
namespace SeafoodPlant;

public sealed class ShopInfo : BaseSaveInfo
{
    public bool hasNoAds;

    public override void InitDefault() => hasNoAds = false;
}
