/*
 * Init fetches the view, wires its close button, fills the rows and then puts up the mask, which
 * Close takes down again. RefreshDebugs adds its rows through the AddFunction overloads; both take
 * a copy of the view's model row from NewItem and set it up, with or without a button.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A developer's panel over a dimmed screen: rows of debug functions, each a title and perhaps a button.</summary>
public sealed class DebugPanel : UIObject
{
    public const string ADD_MONEY = "Add Money";
    public const string ADD = "Add";
    public const string VIDEO_UNIT = "Video Unit:";
    public const string INTER_UNIT = "Inter Unit:";

    public DebugPanelCom? m_panel;
    public readonly List<DebugPanelItemCom> items = new();
    static readonly Action addMoney = static () => Log.Info(ADD_MONEY);

    public override void Init()
    {
        base.Init();
        m_panel = m_go!.GetComponent<DebugPanelCom>();
        Listen(m_panel?.CloseBtn?.Clicked, OnClickClose);
        RefreshDebugs();
        Mgr.uiMgr.AddMask(this);
    }

    public void RefreshDebugs()
    {
        // Old rows go first, so another call replaces the rows instead of doubling them.
        for (int i = 0; i < items.Count; i++) Node.Destroy(items[i].Node);
        items.Clear();
        AddFunction(ADD_MONEY, ADD, addMoney);
        var ads = Mgr.adMgr;
        // Without an ad manager the title is the bare prefix, since null adds nothing to a string.
        AddFunction(VIDEO_UNIT + ads?.rewardVideoAd);
        AddFunction(INTER_UNIT + ads?.interstitialAd);
    }

    public DebugPanelItemCom? AddFunction(string title, string btnTxt, Action cb)
    {
        var item = NewItem();
        item?.Init(title, btnTxt, cb);
        return item;
    }

    public DebugPanelItemCom? AddFunction(string title)
    {
        var item = NewItem();
        item?.Init(title);
        return item;
    }

    DebugPanelItemCom? NewItem()
    {
        var model = m_panel?.Item;
        if (model == null) return null;
        // The copy is switched on itself, so an inactive model still gives an active row.
        var row = Node.Instantiate(model.Node, model.Node.Parent);
        row.SetActive(true);
        var item = row.GetComponent<DebugPanelItemCom>();
        if (item != null) items.Add(item);
        return item;
    }

    public void OnClickClose() => Mgr.uiMgr.Close<DebugPanel>(true, false);

    public override void Close()
    {
        base.Close();
        Mgr.uiMgr.CloseMask(this);
    }
}
