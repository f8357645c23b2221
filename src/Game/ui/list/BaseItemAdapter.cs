using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Drives one row of a <see cref="UGUIListAdapter"/>: the list hands it its node once, then an item to show at a time.</summary>
public class BaseItemAdapter
{
    public Node? _itemNode;
    public bool canTouch = true;
    public Button? SelfBtn;
    public int currentSortLayer = -1;

    public virtual void SetSelect(bool isSelect) { }

    public virtual void Init(Node node) => _itemNode = node;

    public virtual void UpdateView(int index, object? param) { }

    public virtual void OnClickItem() { }

    public virtual void Dispose() => SelfBtn?.Clicked.RemoveAllListeners();
}
