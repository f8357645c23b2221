/*
 * Base for the ad kinds: subscribes to the handler's show and load reports on construction and
 * unsubscribes in Dispose.
 */
namespace SeafoodPlant;

/// <summary>One ad unit of the network: listens to the handler for its own shows and loads.</summary>
public class ADUnit
{
    public readonly string unitId;
    public readonly BaseADHandler handler;
    readonly Action<string, bool> onShow, onLoaded;

    public ADUnit(BaseADHandler handler, string unitId)
    {
        this.unitId = unitId;
        this.handler = handler;
        // The methods are virtual, so these delegates call a subclass's override.
        onShow = OnShow;
        onLoaded = OnLoaded;
        handler.AddShownCb(onShow);
        handler.AddLoadedCb(onLoaded);
    }

    public virtual void Dispose()
    {
        handler.RemoveShownCb(onShow);
        handler.RemoveLoadedCb(onLoaded);
    }

    /// <summary>
    /// The handler sends each report to all subscribers, so an override has to compare id with
    /// unitId.
    /// </summary>
    public virtual void OnShow(string id, bool flag) { }
    public virtual void OnLoaded(string id, bool flag) { }
    public virtual bool IsReady() => throw new NotImplementedException(BaseADHandler.NOT_IMPL);
    public virtual void Preload() { }
}
