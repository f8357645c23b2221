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

    public virtual int GetCurrentSortLayer() => currentSortLayer;

    public virtual void Init() { }

    public virtual void Hide() => m_go?.SetActive(false);

    public virtual void Show() => m_go?.SetActive(true);

    public virtual void Close()
    {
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
