using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The game's list: turns an array of items into rows cloned from one item template, each driven
/// by an adapter of <see cref="itemAdpterType"/>, keeps one selected index and can scroll an item
/// into view. Rows are pooled by the index they last showed and a shorter array only hides the
/// rest. In a window (<see cref="Mask"/> is the list's parent and the list is a row or column
/// layout) only the items the window shows have rows: scrolling hands the rows that left the
/// window to the items that came into it (UGUIListAdapterWindow.cs).
/// </summary>
public sealed partial class UGUIListAdapter : Component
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

    /// <summary>A row: its adapter, its node, and the index of the item it last showed (its key in the pool).</summary>
    sealed class Row(BaseItemAdapter adapter, Node node)
    {
        public readonly BaseItemAdapter Adapter = adapter;
        public readonly Node Node = node;
        public int Index;
    }

    readonly List<Row> rows = new();
    readonly Dictionary<int, Row> rowAt = new();
    readonly List<Row> spare = new();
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
        rows.Clear();
        rowAt.Clear();
        _panel = Node.UiRect;
        _isVertical = GetComponent<ColumnLayout>() != null;
        _inited = true;
        itemObj?.SetActive(false);
        KeepWindowPadding();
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
            SizeToItems(count);
            VisibleRange(count, out int first, out int end);
            Show(first, end);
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

    void Show(int first, int end)
    {
        spare.Clear();
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Index < first || rows[i].Index >= end) spare.Add(rows[i]);
        int used = 0;
        bool moved = false;
        for (int k = first; k < end; k++)
        {
            if (!rowAt.TryGetValue(k, out var row))
            {
                row = used < spare.Count ? spare[used++] : NewRow();
                Key(row, k);
                moved = true;
            }
            row.Node.SetActive(true);
            row.Adapter.UpdateView(k, _data![k]);
            row.Adapter.SetSelect(k == _selectIndex);
        }
        for (int i = used; i < spare.Count; i++) spare[i].Node.SetActive(false);
        // The layout places rows in sibling order, so a row handed to another item moves to its place.
        if (moved)
            for (int k = first; k < end; k++) rowAt[k].Node.SetAsLastSibling();
        shownFirst = first;
        shownEnd = end;
    }

    Row NewRow()
    {
        var adapter = (BaseItemAdapter)Activator.CreateInstance(itemAdpterType!)!;
        adapter.currentSortLayer = CurrentSortLayer;
        var node = Node.Instantiate(itemObj!);
        node.SetActive(true);
        adapter.Init(node);
        var row = new Row(adapter, node) { Index = -1 };
        adapter.SelfBtn = node.GetComponent<Button>();
        adapter.SelfBtn?.Clicked.AddListener(() =>
        {
            _selectIndex = row.Index;
            row.Adapter.OnClickItem();
        });
        node.SetParent(Node);
        rows.Add(row);
        return row;
    }

    void Key(Row row, int index)
    {
        if (row.Index >= 0 && rowAt.TryGetValue(row.Index, out var held) && held == row)
        {
            rowAt.Remove(row.Index);
            itemPool.Remove(row.Index);
        }
        row.Index = index;
        rowAt[index] = row;
        itemPool[index] = row.Adapter;
    }

    void HideAll()
    {
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++) children[i].SetActive(false);
        shownFirst = shownEnd = 0;
    }

    protected override void OnDestroy()
    {
        StopMove();
        foreach (var adapter in itemPool.Values) adapter.Dispose();
        itemPool.Clear();
        rows.Clear();
        rowAt.Clear();
    }
}
