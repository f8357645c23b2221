namespace SeafoodPlant;

public sealed class InterstitialADUnit(BaseADHandler handler, string unitId) : ADUnit(handler, unitId)
{
    public override bool IsReady() => handler.IsInterstitialADReady(unitId);

    public override void Preload()
    {
        if (!handler.IsInterstitialADReady(unitId)) handler.PreLoadInterstitialAD(unitId);
    }

    public void Show()
    {
        if (IsReady()) handler.ShowInterstitialAD(unitId);
    }

    // The next one is fetched as soon as one has been shown.
    public override void OnShow(string id, bool flag)
    {
        if (id == unitId && flag) Preload();
    }
}
