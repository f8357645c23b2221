using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The base of every panel: a plain object that owns one node made from the panel's template by
/// the UI manager, which sets <see cref="m_go"/> before <see cref="Init"/>.
/// </summary>
public class UIObject
{
    public Node? m_go;
    public bool isSystemUI;
    public bool neediOSScreenFix;
    public Action? onDestroy;
    public int forceDepth = -1;
    public int currentSortLayer = -1;
    public EUILayer uiLayer = EUILayer.UI;

    /// <summary>Whether the panel is a window, part of the heads-up display or a passing overlay.</summary>
    public virtual EUIStacking stacking => EUIStacking.Window;

    /// <summary>The node whose buttons the keyboard and a gamepad reach while the panel is on top.</summary>
    public virtual Node? FocusRoot => m_go;

    public virtual int GetCurrentSortLayer() => currentSortLayer;

    /// <summary>
    /// What the back key does while the panel is on top: it closes the panel through the manager.
    /// A system panel stays; a panel with an inner window of its own closes that first.
    /// </summary>
    public virtual void OnBack()
    {
        if (!isSystemUI && Mgr.uiMgr is UIManager ui) ui.Close(GetType());
    }

    public virtual void Init() { }

    // What Init listened to, withdrawn on Close so a closed panel's controls call nothing of it.
    readonly ListenerSet listened = new();

    /// <summary>Adds a listener to a control's event for as long as the panel is open.</summary>
    protected void Listen(UIEvent? source, Action listener) => listened.Add(source, listener);

    public virtual void Hide() => m_go?.SetActive(false);

    public virtual void Show() => m_go?.SetActive(true);

    public virtual void Close()
    {
        listened.RemoveAll();
        onDestroy?.Invoke();
        Node.Destroy(m_go);
    }

    public void SetCurrentSortLayer(int l)
    {
        currentSortLayer = l;
        var canvas = m_go?.GetComponent<Canvas>();
        if (canvas != null) canvas.Order = l;
    }
}
