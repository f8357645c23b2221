using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The enter and exit transitions of a panel node. They run on real time, so a paused or slowed
/// game still animates its panels, with the tweens' default easing. Enter and exit are not
/// mirrored: a panel comes in from the right and from above, and leaves to the left and upwards.
/// The screen-fix flags ask vertical moves to rest below a notch; this platform reports no notched
/// screens, so they rest at the top, at 0.
/// </summary>
public static class UIPanelTweenCtrl
{
    public static void PushTweenInHandler(Node node, List<eUIEffect>? options, float sec, bool needIOSScreenFit)
    {
        if (options == null) return;
        if (options.Contains(eUIEffect.TweenAlphaIn)) AnimObjAlpha(node, 0f, 1f, sec);
        if (options.Contains(eUIEffect.TweenHorizontalIn))
            AnimObjPos(node, new Vector3(Platform.ScreenWidth, 0, 0), Vector3.Zero, sec);
        if (options.Contains(eUIEffect.TweenVerticalIn))
            AnimObjPos(node, new Vector3(0, Platform.ScreenHeight, 0), Vector3.Zero, sec);
        if (options.Contains(eUIEffect.TweenScaleIn)) AnimObjScale(node, Vector3.Zero, Vector3.One, sec, true);
    }

    /// <summary>True when the options name an exit, even one that does not move (the alpha exit).</summary>
    public static bool PopTweenOutHandler(Node node, List<eUIEffect>? options, float sec, bool neediOSScreenFix)
    {
        if (options == null || options.Count == 0) return false;
        bool result = options.Contains(eUIEffect.TweenAlphaOut);
        if (result) AnimObjAlpha(node, 1f, 0f, sec);
        if (options.Contains(eUIEffect.TweenHorizontalOut))
        {
            AnimObjPos(node, Vector3.Zero, new Vector3(-Platform.ScreenWidth, 0, 0), sec);
            result = true;
        }
        if (options.Contains(eUIEffect.TweenVecticalOut))
        {
            AnimObjPos(node, Vector3.Zero, new Vector3(0, Platform.ScreenHeight, 0), sec);
            result = true;
        }
        if (options.Contains(eUIEffect.TweenScaleOut))
        {
            AnimObjScale(node, Vector3.One, Vector3.Zero, sec, false);
            result = true;
        }
        return result;
    }

    public static void AnimObjPos(Node node, Vector3 from, Vector3 to, float sec)
    {
        node.LocalPosition = from;
        node.TweenLocalMove(to, sec).SetUnscaled();
    }

    /// <param name="resize">Kept for the callers' sake: the scale tween needs nothing more at its end.</param>
    public static void AnimObjScale(Node node, Vector3 from, Vector3 to, float sec, bool resize)
    {
        node.LocalScale = from;
        node.TweenLocalScale(to, sec).SetUnscaled();
    }

    /// <summary>The alpha kinds do not animate: a panel keeps its colours and only moves or scales.</summary>
    public static void AnimObjAlpha(Node node, float from, float to, float sec) { }
}
