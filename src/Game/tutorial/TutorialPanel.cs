using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The overlay tutorials play on: a dimming layer whose material cuts a see-through hole, a
/// pointing hand, a typed talk text and a full-screen tap-to-continue button. It plays its steps
/// one after another, polling the current one every frame. A system panel: closing it without
/// force only hides it.
/// </summary>
public sealed class TutorialPanel : UIObject
{
    /// <summary>The overlay material's name; the desktop draws graphics with it through the hole shader.</summary>
    public const string MASK_MATERIAL = "TutorialMask";
    /// <summary>The hole's size: 0 closes it, HOLE_OPEN opens it beyond any screen.</summary>
    public const string SILDER = "_Silder";
    /// <summary>The hole's centre in pixels from the screen centre, as (x, y, z, 0).</summary>
    public const string CENTER = "_Center";
    public const int HOLE_CLOSED = 0;
    public const int HOLE_OPEN = 6000;
    public const int HOLE_START = 2000;
    public const int HOLE_END = 200;
    public const int HOLE_STEP = 100;
    public const int TOP_SORTING_ORDER = 100;
    const float TALK_POP_SCALE = 0.9f;
    const float TALK_POP_SEC = 0.2f;

    public TutorialPanelCom? m_panel;
    public readonly List<BaseTutorial> tutorials = new();
    public int index;
    public BaseTutorial? currentTutorial;
    public bool isPlaying;
    public Action? finishCb;
    readonly Action onUpdate;
    readonly Action onHoleAnimFrame;

    public TutorialPanel()
    {
        onUpdate = OnUpdate;
        onHoleAnimFrame = OnHoleAnimFrame;
    }

    Material? Mask => m_panel?.MaskMaterial;

    public override void Init()
    {
        base.Init();
        isSystemUI = true;
        m_panel = m_go!.GetComponent<TutorialPanelCom>();
        SupportBehavior.AddUpdateAction(onUpdate);
    }

    public void ShowTutorial(List<BaseTutorial> steps, Action? cb)
    {
        tutorials.AddRange(steps);
        finishCb = cb;
    }

    public void StartCurrent()
    {
        if (index < 0 || index >= tutorials.Count) return;
        isPlaying = true;
        currentTutorial = tutorials[index];
        currentTutorial.Start();
    }

    public void Pause() => isPlaying = false;

    public void OnUpdate()
    {
        if (currentTutorial == null || !currentTutorial.IsFinish()) return;
        currentTutorial.Exit();
        index++;
        if (index < tutorials.Count) StartCurrent();
        else OnFinish();
    }

    public void OnFinish()
    {
        currentTutorial = null;
        finishCb?.Invoke();
    }

    public void SetTopLayer()
    {
        if (m_go == null) return;
        m_go.SetAsLastSibling();
        var canvas = m_go.GetComponent<Canvas>();
        if (canvas != null) canvas.Order = TOP_SORTING_ORDER;
    }

    public void ShowInfoTxt(string txt)
    {
        StopHoleAnim();
        Mask?.SetInt(SILDER, HOLE_CLOSED);
        ShowTalk(txt ?? "");
    }

    // The talk box shows while it has something to say, each new text popping it in. It is woken
    // before the text is set: a typewriter waking up takes the text it finds as its own.
    void ShowTalk(string txt)
    {
        var box = m_panel?.TalkContainer;
        if (box != null)
        {
            box.SetActive(txt.Length > 0);
            Tweens.KillAll(box);
            box.LocalScale = new Vector3(TALK_POP_SCALE);
            box.TweenLocalScale(Vector3.One, TALK_POP_SEC).SetEase(Ease.OutCubic).SetUnscaled();
        }
        if (m_panel?.InfoTxt != null) m_panel.InfoTxt.text = txt;
    }

    public void SetMaskHoleTo(Vector3 position, bool showHand)
    {
        MoveHoleTo(position);
        Mask?.SetInt(SILDER, HOLE_START);
        StartHoleAnim();
        m_panel?.HandGo?.SetActive(showHand);
    }

    public void StartHoleAnim() => SupportBehavior.AddUpdateAction(onHoleAnimFrame);

    // Counted in frames, not seconds: from HOLE_START it closes in on HOLE_END in 18 frames.
    public void OnHoleAnimFrame()
    {
        var mask = Mask;
        if (mask == null)
        {
            StopHoleAnim();
            return;
        }
        int size = mask.GetInt(SILDER);
        if (size > HOLE_END)
        {
            mask.SetInt(SILDER, size - HOLE_STEP);
            return;
        }
        mask.SetInt(SILDER, HOLE_END);
        StopHoleAnim();
    }

    void StopHoleAnim() => SupportBehavior.RemoveUpdateAction(onHoleAnimFrame);

    /// <summary>Puts the hole's centre and the hand's fingertip on the point, given in pixels from the screen centre.</summary>
    public void MoveHoleTo(Vector3 position)
    {
        var hand = m_panel?.HandGo;
        // The hand lives in reference units; the hole in pixels. On a screen of the reference
        // width they are the same.
        if (hand != null) hand.LocalPosition = position / PixelsPerUnit();
        Mask?.SetVector(CENTER, new Vector4(position.X, position.Y, position.Z, 0));
    }

    float PixelsPerUnit()
    {
        var scale = m_go?.GetComponent<Canvas>()?.OutermostCanvas.PixelScale ?? 1f;
        return scale > 0 ? scale : 1f;
    }

    /// <summary>All dark (flag) or no darkening at all; the hand shows only over a clear overlay, when asked.</summary>
    public void ShowMask(bool flag, bool showHand)
    {
        StopHoleAnim();
        m_panel?.HandGo?.SetActive(showHand && !flag);
        Mask?.SetInt(SILDER, flag ? HOLE_CLOSED : HOLE_OPEN);
    }

    public void AddTapContinueCb(Action cb) => m_panel?.TapToContinueBtn?.Clicked.AddListener(cb);

    public void RemoveTapContinueCb(Action cb) => m_panel?.TapToContinueBtn?.Clicked.RemoveListener(cb);

    public override void Close()
    {
        StopHoleAnim();
        SupportBehavior.RemoveUpdateAction(onUpdate);
        // A step still playing lets go of its listeners and per-frame work with the panel.
        currentTutorial?.Exit();
        currentTutorial = null;
        base.Close();
    }
}
