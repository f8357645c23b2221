using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Short floating messages: each drops in from the top, stays its time and flies out. Tips shown
/// while others are up share the panel, which closes once the last one has gone.
/// </summary>
public sealed class TipPanel : UIObject
{
    public const float DEFAULT_SEC = 3f;
    public const float BG_ALPHA = 0.6039216f;
    public const float FADE_IN_SEC = 1f;
    public const float DROP_SEC = 0.5f;
    public const float LEAVE_SEC = 0.7f;
    public const float FADE_OUT_SEC = 0.5f;
    public static readonly Vector3 START_POS = new(0, 1500, 0), SHOW_POS = new(0, 500, 0), LEAVE_POS = new(0, 2000, 0);

    sealed class OnScreen
    {
        public readonly List<Node> roots = new();
        public readonly List<Node> leaving = new();
    }

    /// <summary>The tips on screen, oldest first, shared by every tip panel of the game.</summary>
    public static List<Node> roots => World.Current.Slot<OnScreen>().roots;

    /// <summary>Tips that have left <see cref="roots"/> and are still flying out.</summary>
    static List<Node> leaving => World.Current.Slot<OnScreen>().leaving;

    public TipPanelCom? m_panel;

    public override EUIStacking stacking => EUIStacking.Overlay;

    public override void Init()
    {
        base.Init();
        m_panel = m_go!.GetComponent<TipPanelCom>();
    }

    public static void Show(string info) => Show(info, DEFAULT_SEC);

    public static void Show(string info, float time)
    {
        var panel = Mgr.uiMgr.Get<TipPanel>() ?? Mgr.uiMgr.Add<TipPanel>(true);
        var model = panel.m_panel?.InfoRoot;
        if (model == null) return;
        var tip = Node.Instantiate(model, model.Parent);
        // The model may be kept hidden in the template; its copies show.
        tip.SetActive(true);
        var image = tip.GetComponentAt<Image>(TipPanelCom.Paths.TipBg);
        var text = tip.GetComponentAt<Text>(TipPanelCom.Paths.TipText);
        if (text != null)
        {
            text.Content = info;
            text.Color = new Color(1, 1, 1, 0);
            text.TweenFade(1, FADE_IN_SEC).SetUnscaled();
        }
        if (image != null)
        {
            image.Color = new Color(0, 0, 0, 0);
            image.TweenFade(BG_ALPHA, FADE_IN_SEC).SetUnscaled();
        }
        tip.LocalPosition = START_POS;
        tip.TweenLocalMove(SHOW_POS, DROP_SEC).SetEase(Ease.OutQuart).SetUnscaled();
        roots.Add(tip);
        SupportBehavior.AddCallbackAfter(time, () => Leave(tip, image, text));
    }

    static void Leave(Node tip, Image? image, Text? text)
    {
        roots.Remove(tip);
        if (!Node.Alive(tip)) return;
        leaving.Add(tip);
        // A short tip may still be dropping in or fading up: its leaving takes over.
        Tweens.KillAll(tip);
        if (image != null) Tweens.KillAll(image);
        if (text != null) Tweens.KillAll(text);
        tip.TweenLocalMove(LEAVE_POS, LEAVE_SEC).SetEase(Ease.OutQuart).SetUnscaled();
        image?.TweenFade(0, FADE_OUT_SEC).SetUnscaled();
        if (text == null) Left(tip);
        else text.TweenFade(0, FADE_OUT_SEC).SetUnscaled().OnComplete(() => Left(tip));
    }

    // Closing when the list of tips on screen is empty is not enough: a tip that began to leave in
    // the same moment is out of that list but still flying, and would vanish with the panel.
    static void Left(Node tip)
    {
        var flying = leaving;
        flying.Remove(tip);
        // Tips of a panel closed under them never finish their fade; they no longer count.
        for (int i = flying.Count - 1; i >= 0; i--)
            if (!Node.Alive(flying[i])) flying.RemoveAt(i);
        if (roots.Count == 0 && flying.Count == 0) Mgr.uiMgr.Close<TipPanel>(true, false);
    }
}
