using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>One row of the debug panel: a title and, when the row has an action, a button that runs it.</summary>
public sealed class DebugPanelItemCom : Component
{
    public Text? titleTxt;
    public Text? btnTxt;
    public Button? btn;

    public void Init(string title, string btnStr, Action cb)
    {
        SetTxt(title);
        SetBtnTxt(btnStr);
        btn?.Clicked.AddListener(cb);
    }

    public void Init(string title)
    {
        SetTxt(title);
        btn?.Node.SetActive(false);
    }

    public void SetTxt(string txt)
    {
        if (titleTxt != null) titleTxt.Content = txt;
    }

    public void SetBtnTxt(string txt)
    {
        if (btnTxt != null) btnTxt.Content = txt;
    }
}
