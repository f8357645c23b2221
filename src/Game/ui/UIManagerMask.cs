using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

// The dimming mask: one node shared by every panel that asks for it, lying just beneath the newest
// of them (one sorting order lower), swallowing taps meant for what lies behind. It exists exactly
// while some panel holds a claim. Its fades run on real time, like the panels they go with.
public sealed partial class UIManager
{
    public const string MASK = "Mask";
    public const string MASK_BG = "BG";
    public const string MASK_SPRITE = "Texture/white";
    public const float MASK_FADE_SEC = 0.5f;
    public static readonly Color MASK_COLOR = new(0, 0, 0, 0.52f);
    /// <summary>A mask that falls back to an earlier panel is darker than the first one.</summary>
    public static readonly Color MASK_BACK_COLOR = new(0, 0, 0, 0.7f);

    public Node? mask { get; private set; }
    /// <summary>Panels that asked for the mask, in order of asking; a panel that asks twice is listed twice.</summary>
    public readonly List<UIObject> maskUIs = new();

    public void AddMask(UIObject uiObj)
    {
        CreateMask(uiObj.GetCurrentSortLayer() - 1);
        mask!.SetAsLastSibling();
        if (uiObj.m_go != null) mask.SiblingIndex = uiObj.m_go.SiblingIndex;
        maskUIs.Add(uiObj);
    }

    public void CreateMask(int sortingOrder)
    {
        if (Node.Alive(mask))
        {
            var canvas = mask!.GetComponent<Canvas>();
            if (canvas != null) canvas.Order = sortingOrder;
            else AddCanvas(mask, sortingOrder);
            return;
        }
        var node = new Node(MASK);
        var rect = node.AddComponent<UiRect>();
        var bg = new Node(MASK_BG, node);
        var bgRect = bg.AddComponent<UiRect>();
        bg.LocalPosition = Vector3.Zero;
        bg.LocalScale = Vector3.One;
        var image = bg.AddComponent<Image>();
        image.Sprite = ResourceRegistry.LoadSprite(MASK_SPRITE);
        image.Color = Color.Clear;
        image.CatchesPointers = true;
        bgRect.ExtraSize = new Vector2(Platform.ScreenWidth, Platform.ScreenHeight);
        image.TweenColor(MASK_COLOR, MASK_FADE_SEC).SetUnscaled();
        mask = node;
        AddToRoot(node, GetLayer());
        AddCanvas(node, sortingOrder);
        SetRectFullScreen(rect);
        SetRectFullScreen(bgRect);
    }

    public void CloseMask(UIObject uiObj)
    {
        if (!maskUIs.Remove(uiObj)) return;
        if (maskUIs.Count > 0)
        {
            MoveMaskToUI(maskUIs[^1]);
            return;
        }
        Node.Destroy(mask);
        mask = null;
    }

    public void MoveMaskToUI(UIObject ui)
    {
        if (!Node.Alive(mask) || ui.m_go == null) return;
        mask!.SiblingIndex = ui.m_go.SiblingIndex;
        var panelCanvas = ui.m_go.GetComponent<Canvas>();
        var maskCanvas = mask.GetComponent<Canvas>();
        if (panelCanvas != null && maskCanvas != null) maskCanvas.Order = panelCanvas.Order - 1;
        FadeMask(MASK_BACK_COLOR, MASK_FADE_SEC);
    }

    public static void SetRectFullScreen(UiRect rect)
    {
        rect.PinToEdge(RectEdge.Left, 0, 0);
        rect.PinToEdge(RectEdge.Top, 0, 0);
        rect.LowAnchor = Vector2.Zero;
        rect.HighAnchor = Vector2.One;
    }

    void FadeMask(Color to, float seconds) =>
        mask?.GetComponentInChildren<Image>(includeInactive: true)?.TweenColor(to, seconds).SetUnscaled();
}
