using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The game's list: turns an array of items into rows cloned from one item template, each driven
/// by an adapter of <see cref="itemAdpterType"/>, keeps one selected index and can scroll an item
/// into view. Each index ever shown keeps its adapter and row; a shorter array only hides the
/// rest. A row or column list in a window (<see cref="Mask"/> is the list's parent) takes the
/// length of all its rows, so that its scroll view reaches each of them.
/// </summary>
public sealed class UGUIListAdapter : Component
{
    public const string NO_ITEM = "Not Set ListAdapter Item!!!";
    public const string NO_ADAPTER_TYPE = "Not Set ListAdapter itemAdpterType!!!";
    public const float MOVE_SECONDS = 0.5f;
    /// <summary>A scroll shorter than this selects at once, without moving.</summary>
    public const float MOVE_MIN_DISTANCE = 20f;

    public Node? itemObj;
    public Type? itemAdpterType;
    public UiRect? Mask;
    public Action? OnCompelete;
    public int CurrentSortLayer = -1;

    int _selectIndex = -1;
    object?[]? _data;
    Dictionary<int, BaseItemAdapter> itemPool = new();
    UiRect? _panel;
    bool _inited;
    Tween? _moveTween;
    bool _isVertical;

    StackLayout? group;
    readonly Action onMoved;
    int moveTarget;

    public UGUIListAdapter() => onMoved = () =>
    {
        _moveTween = null;
        SelectAndLetGo(moveTarget);
    };

    public object?[]? Data
    {
        get => _data;
        set
        {
            _data = value;
            UpdateView();
        }
    }

    public int SelectIndex
    {
        get => _selectIndex;
        set
        {
            if (_selectIndex == value) return;
            _selectIndex = value;
            UpdateView();
        }
    }

    protected override void OnCreate() => Init();

    public void Init()
    {
        itemPool = new Dictionary<int, BaseItemAdapter>();
        _panel = Node.UiRect;
        group = GetComponent<ColumnLayout>() ?? (StackLayout?)GetComponent<RowLayout>();
        _isVertical = group is ColumnLayout;
        _inited = true;
        itemObj?.SetActive(false);
    }

    public void UpdateView()
    {
        if (!_inited) Init();
        if (itemObj == null)
        {
            Log.Error(NO_ITEM);
            return;
        }
        if (itemAdpterType == null)
        {
            Log.Error(NO_ADAPTER_TYPE);
            return;
        }
        if (!typeof(BaseItemAdapter).IsAssignableFrom(itemAdpterType) || itemAdpterType.GetConstructor(Type.EmptyTypes) == null)
        {
            Log.Error("ListAdapter itemAdpterType " + itemAdpterType.Name + " is not a " + nameof(BaseItemAdapter) + " that can be made without arguments");
            return;
        }
        int count = _data?.Length ?? 0;
        if (count > 0)
        {
            for (int k = 0; k < count; k++)
            {
                var adapter = itemPool.TryGetValue(k, out var pooled) ? pooled : NewItem(k);
                adapter._itemNode!.SetActive(true);
                adapter.UpdateView(k, _data![k]);
                adapter.SetSelect(k == _selectIndex);
            }
            for (int k = count; k < itemPool.Count; k++) itemPool[k]._itemNode!.SetActive(false);
            SizeToItems(count);
        }
        else HideAll();
        var done = OnCompelete;
        OnCompelete = null;
        done?.Invoke();
    }

    public BaseItemAdapter? GetItem(int index) => itemPool.TryGetValue(index, out var adapter) ? adapter : null;

    /// <summary>
    /// Scrolls the list so the item at the index shows at the window's far edge (or not at all
    /// when it already shows in the first window). With a tween the item is selected when the
    /// scroll ends and the selection then let go; without, it stays selected.
    /// </summary>
    public void MoveIndex(int index, bool needTween)
    {
        if (_data == null || index < 0 || index >= _data.Length) return;
        var target = MoveTarget(index);
        Node.Parent?.GetComponent<ScrollView>()?.StopGlide();
        StopMove();
        if (!needTween)
        {
            if (_panel != null) _panel.AnchorOffset = new Vector2(target.X, target.Y);
            else Node.LocalPosition = target;
            SelectIndex = index;
            return;
        }
        if (Vector3.Distance(Node.LocalPosition, target) > MOVE_MIN_DISTANCE)
        {
            moveTarget = index;
            // Real time: the interface keeps moving while the game is paused or sped up.
            _moveTween = Node.TweenLocalMove(target, MOVE_SECONDS).SetSnap().SetUnscaled().OnComplete(onMoved);
        }
        else SelectAndLetGo(index);
    }

    void StopMove()
    {
        _moveTween?.Kill();
        _moveTween = null;
    }

    void SelectAndLetGo(int index)
    {
        SelectIndex = index;
        if (_selectIndex != -1) SelectIndex = -1;
    }

    // A column moves up until the item's bottom edge meets the window's, or rests when the item
    // shows in the first window; a row is its mirror image, moving left until the item's right
    // edge meets the window's, since its items run rightwards from its left edge.
    Vector3 MoveTarget(int index)
    {
        var item = ItemPlace(index, out var size);
        float m = Mask == null ? 0f : _isVertical ? Mask.Rect.Height : Mask.Rect.Width;
        var target = Vector3.Zero;
        if (_isVertical)
        {
            float d = size.Y / 2 - item.Y - m;
            target.Y = d < 0 ? m / 2 : d + m / 2;
        }
        else
        {
            float d = item.X + size.X / 2 - m;
            target.X = d < 0 ? -m / 2 : -(d + m / 2);
        }
        return target;
    }

    BaseItemAdapter NewItem(int index)
    {
        var adapter = (BaseItemAdapter)Activator.CreateInstance(itemAdpterType!)!;
        adapter.currentSortLayer = CurrentSortLayer;
        var node = Node.Instantiate(itemObj!);
        node.SetActive(true);
        adapter.Init(node);
        adapter.SelfBtn = node.GetComponent<Button>();
        adapter.SelfBtn?.Clicked.AddListener(() =>
        {
            _selectIndex = index;
            adapter.OnClickItem();
        });
        itemPool.Add(index, adapter);
        node.SetParent(Node);
        return adapter;
    }

    /// <summary>The length of one row and the gap after it along the list; false when no row or column group places the rows.</summary>
    bool Laid(out float stride)
    {
        stride = 0f;
        var item = itemObj?.UiRect;
        if (group == null || !group.IsActiveAndEnabled || _panel == null || item == null) return false;
        stride = ChildLayout.PreferredOf(item, _isVertical ? 1 : 0) + group.Spacing;
        return stride > 0f;
    }

    // Only a list in a window scrolls; elsewhere the list keeps the size it was given.
    void SizeToItems(int count)
    {
        if (Mask == null || Mask.Node != Node.Parent || !Laid(out float stride)) return;
        var padding = group!.Padding;
        _panel!.SetSize(_isVertical ? 1 : 0, (_isVertical ? padding.Vertical : padding.Horizontal) + count * stride - group.Spacing);
    }

    /// <summary>Where the item's row sits, or will sit once the layout has run, in the list's space, and its size.</summary>
    Vector2 ItemPlace(int index, out Vector2 size)
    {
        if (!Laid(out float stride))
        {
            var node = GetItem(index)?._itemNode;
            size = node?.UiRect?.Size ?? Vector2.Zero;
            return node == null ? Vector2.Zero : new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
        }
        var item = itemObj!.UiRect!;
        size = item.Size;
        var own = _panel!.Rect;
        var padding = group!.Padding;
        return _isVertical
            ? new Vector2(0, own.YMax - (padding.Top + index * stride + size.Y * (1 - item.Pivot.Y)))
            : new Vector2(own.XMin + padding.Left + index * stride + size.X * item.Pivot.X, 0);
    }

    void HideAll()
    {
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++) children[i].SetActive(false);
    }

    protected override void OnDestroy()
    {
        StopMove();
        foreach (var adapter in itemPool.Values) adapter.Dispose();
        itemPool.Clear();
    }
}
