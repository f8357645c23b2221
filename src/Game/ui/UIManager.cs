using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Owns the interface: finds or builds the UI root, opens panels by class under "UIRoot", each on
/// a canvas of its own with the next even sorting order, keeps the list of open panels (oldest
/// first) and closes them. Panels that ask for it get the shared dimming mask (UIManagerMask.cs).
/// </summary>
public sealed partial class UIManager : IUIManager
{
    /// <summary>How long panel transitions take, and how long a transitioned panel waits before it really closes.</summary>
    public const float ANIM_SEC = 0.3f;

    public const string ROOT_TEMPLATE = "UI";
    public const string UI_ROOT = "UIRoot";
    public const string NO_ROOT_TEMPLATE = "No interface root template \"" + ROOT_TEMPLATE + "\" is registered";
    const string UI_LAYER = "UI";

    public readonly List<UIObject> m_currentUI = new();
    readonly IAssetManager assetMgr;
    readonly ICacheManager cacheMgr;
    public Node? root { get; private set; }
    public Node? uiRoot { get; private set; }
    public readonly eUIType uiType;
    public readonly eUIMatchType matchType;
    public Camera? uiCam { get; private set; }
    /// <summary>The last sorting order handed out; it never goes down, so a reopened panel draws above the rest.</summary>
    public int currentUILayer { get; private set; }

    public UIManager(IAssetManager assetMgr, ICacheManager cacheMgr, eUIType uiType, eUIMatchType matchType)
    {
        this.assetMgr = assetMgr;
        this.cacheMgr = cacheMgr;
        this.uiType = uiType;
        this.matchType = matchType;
    }

    public void Init()
    {
        uiRoot = FindActive(UI_ROOT);
        if (uiRoot != null || uiType != eUIType.UGUI) return;
        var template = ResourceRegistry.LoadTemplate(ROOT_TEMPLATE);
        if (template == null)
        {
            // Without a root the boot waits for the interface until it times out; say why first.
            Log.Error(NO_ROOT_TEMPLATE);
            return;
        }
        root = Node.Instantiate(template);
        root.AddComponent<DontDestroyCom>();
        uiRoot = FindActive(UI_ROOT);
        uiCam = LastCameraBreadthFirst(root);
    }

    public bool IsInited() => assetMgr.IsInited() && uiRoot != null;
    public bool CanSkip() => false;
    public void Dispose() { }

    public T Add<T>(bool playSound = true) where T : UIObject, new()
    {
        for (int i = 0; i < m_currentUI.Count; i++)
        {
            if (m_currentUI[i].GetType() != typeof(T)) continue;
            m_currentUI[i].Show();
            return (T)m_currentUI[i];
        }
        var panel = new T();
        var node = Add(typeof(T).Name);
        if (panel.GetCurrentSortLayer() == -1)
        {
            currentUILayer += 2;
            panel.SetCurrentSortLayer(currentUILayer);
        }
        AddCanvas(node, panel.GetCurrentSortLayer());
        panel.m_go = node;
        panel.Init();
        m_currentUI.Add(panel);
        var config = UIConfig.GetUIConfig<T>();
        if (config != null && config.m_inEffects.Count > 0)
            UIPanelTweenCtrl.PushTweenInHandler(node, config.m_inEffects, ANIM_SEC, panel.neediOSScreenFix);
        return panel;
    }

    public T? Get<T>() where T : UIObject => (T?)Get(typeof(T));

    /// <summary>The first open panel whose class is exactly this one (not a subclass), or null.</summary>
    public UIObject? Get(Type panelClass)
    {
        for (int i = 0; i < m_currentUI.Count; i++)
            if (m_currentUI[i].GetType() == panelClass) return m_currentUI[i];
        return null;
    }

    /// <summary>
    /// The window drawn above every other shown one, or null when nothing but the heads-up display
    /// (and passing overlays) shows. It alone hears the back key and has the keyboard's focus.
    /// </summary>
    public UIObject? GetTopWindow() => TopWindow(m_currentUI);

    /// <summary>Whether the panel is the window on top.</summary>
    public bool IsTop(UIObject panel) => GetTopWindow() == panel;

    /// <summary>The shown window of the list that draws highest (its canvas's order, which the tutorial lifts), or null.</summary>
    public static UIObject? TopWindow(List<UIObject> open)
    {
        UIObject? top = null;
        int topOrder = 0;
        for (int i = 0; i < open.Count; i++)
        {
            var panel = open[i];
            if (panel.stacking != EUIStacking.Window || panel.m_go?.ActiveInHierarchy != true) continue;
            int order = DrawOrder(panel);
            if (top != null && order <= topOrder) continue;
            top = panel;
            topOrder = order;
        }
        return top;
    }

    static int DrawOrder(UIObject panel)
    {
        var canvas = panel.m_go?.GetComponent<Canvas>();
        return canvas != null ? canvas.Order : panel.GetCurrentSortLayer();
    }

    public void Close<T>(bool playSound = true, bool force = false) where T : UIObject => Close(typeof(T), playSound, force);

    /// <summary>Close&lt;T&gt; for a class known only at run time, such as whichever panel the back key finds on top.</summary>
    public void Close(Type panelClass, bool playSound = true, bool force = false)
    {
        var panel = Get(panelClass);
        if (panel == null) return;
        var config = UIConfig.GetUIConfig(panelClass);
        if (config == null || config.m_outEffects.Count == 0 || panel.m_go == null)
        {
            Close(panel, force);
            return;
        }
        UIPanelTweenCtrl.PopTweenOutHandler(panel.m_go, config.m_outEffects, ANIM_SEC, panel.neediOSScreenFix);
        DisableButtons(panel.m_go);
        if (Node.Alive(mask))
        {
            if (maskUIs.Count > 1 && mask!.GetComponent<Canvas>() != null) MoveMaskToUI(maskUIs[^2]);
            else if (maskUIs.Count == 1 && maskUIs[0].GetType() == panelClass) FadeMask(Color.Clear, ANIM_SEC);
        }
        // Real time, like the exit tween: a paused game must still be able to close its panels.
        SupportBehavior.AddCallbackAfter(ANIM_SEC, () => Close(panel, force), unscaleTime: true);
    }

    /// <summary>Hides a system panel unless forced; any other panel leaves the list and is closed, once.</summary>
    public void Close(UIObject ui, bool force = false)
    {
        if (ui.isSystemUI && !force)
        {
            ui.Hide();
            return;
        }
        // A panel closed already (a second close, or a delayed one overtaken by ClearAll) is not closed again.
        if (m_currentUI.Remove(ui)) ui.Close();
    }

    public void ClearAll()
    {
        for (int i = m_currentUI.Count - 1; i >= 0; i--)
            if (i < m_currentUI.Count) Close(m_currentUI[i], false);
    }

    public Node Add(string name) => Add(name, GetLayer());

    /// <exception cref="InvalidOperationException">No cached or shipped template has the name, or the root is not found yet.</exception>
    public Node Add(string name, int layer)
    {
        if (uiRoot == null) throw new InvalidOperationException("The UI manager has no \"" + UI_ROOT + "\" to put \"" + name + "\" under");
        string key = name.ToLowerInvariant();
        var template = cacheMgr.GetResource(key) as Node
            ?? assetMgr.LoadFromResource<Node>(eAssetType.UI, key)
            ?? throw new InvalidOperationException("No interface template \"" + PathUtils.GetResourceResourcePath(eAssetType.UI, key) + "\" for \"" + name + "\"");
        var node = Node.Instantiate(template);
        node.Name = name;
        AddToRoot(node, layer);
        return node;
    }

    public void AddToRoot(Node node, int layer)
    {
        var rect = node.UiRect;
        Vector2 offsetMin = rect?.LowCornerOffset ?? default, offsetMax = rect?.HighCornerOffset ?? default;
        node.SetParent(uiRoot, keepWorldPose: true);
        if (rect != null)
        {
            rect.HighCornerOffset = offsetMax;
            rect.LowCornerOffset = offsetMin;
        }
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        MoveDefaultLayer(node, layer);
    }

    public void AddCanvas(Node node, int sortingOrder)
    {
        var canvas = node.GetComponent<Canvas>() ?? node.AddComponent<Canvas>();
        canvas.OwnOrder = true;
        canvas.Mode = CanvasMode.CameraPlane;
        canvas.Camera = uiCam;
        canvas.Order = sortingOrder;
        var raycaster = node.GetComponent<UIGraphicRaycaster>() ?? node.AddComponent<UIGraphicRaycaster>();
        raycaster.SetLayerMask(1 << GetLayer());
        raycaster.SkipsBackFacing = false;
    }

    public int GetLayer() => Layers.IndexOf(UI_LAYER);

    public Camera? GetUICam() => uiCam;

    public Node? GetUIRoot() => uiRoot;

    static void MoveDefaultLayer(Node node, int layer)
    {
        if (node.Layer == Layers.Default) node.Layer = layer;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) MoveDefaultLayer(children[i], layer);
    }

    // Nothing may be pressed while a panel leaves.
    static void DisableButtons(Node node)
    {
        var buttons = node.GetComponentsInChildren<Button>(includeInactive: true);
        for (int i = 0; i < buttons.Count; i++) buttons[i].Interactable = false;
        var multiClick = node.GetComponentsInChildren<UIMultiClickButton>(includeInactive: true);
        for (int i = 0; i < multiClick.Count; i++) multiClick[i].Node.SetActive(false);
    }

    /// <summary>The first active node of that name at any depth of the loaded scenes.</summary>
    static Node? FindActive(string name)
    {
        var world = World.Current;
        var scenes = world.LoadedScenes;
        for (int i = 0; i < scenes.Count; i++)
        {
            var found = FindActive(scenes[i].RootNodes, name);
            if (found != null) return found;
        }
        return FindActive(world.PersistentScene.RootNodes, name);
    }

    static Node? FindActive(IReadOnlyList<Node> nodes, string name)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!node.ActiveInHierarchy) continue;
            if (node.Name == name) return node;
            var found = FindActive(node.Children, name);
            if (found != null) return found;
        }
        return null;
    }

    static Camera? LastCameraBreadthFirst(Node top)
    {
        Camera? last = null;
        var queue = new Queue<Node>();
        queue.Enqueue(top);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            last = node.GetComponent<Camera>() ?? last;
            var children = node.Children;
            for (int i = 0; i < children.Count; i++) queue.Enqueue(children[i]);
        }
        return last;
    }
}
