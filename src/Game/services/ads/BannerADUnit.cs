/*
 * Forwards banner calls straight to the handler, counting as ready at any time and needing no
 * preload.
 */
namespace SeafoodPlant;

public sealed class BannerADUnit(BaseADHandler handler, string unitId) : ADUnit(handler, unitId)
{
    public override void Preload() { }
    public override bool IsReady() => true;

    public void Show(eBannerADPosition pos) => handler.ShowBannerAD(pos, unitId);
    public void Close() => handler.CloseBannerAD(unitId);
}
