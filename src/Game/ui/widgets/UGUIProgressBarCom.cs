/*
 * Keeps a shown share and a wanted share of the bar's full size, and resizes the foreground until
 * the two agree. OnCreate takes the image's colour and derives the flash colour from it; the first
 * OnEnable measures the full size and pins the fixed edge. SetProgress stores the wanted share and
 * starts the flash. It draws an immediate change itself and leaves the others to OnUpdate, which
 * works the shown share back from the new size.
 */
using System.Globalization;
using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// A bar that grows along one axis by resizing its foreground image, flashing towards white each
/// time its value changes.
/// </summary>
public sealed class UGUIProgressBarCom : Component
{
    /// <summary>
    /// A share, not a length: on a bar 200 long, a gap under 10 is closed in one update.
    /// </summary>
    const float SNAP_DISTANCE = 0.05f;
    const float FLASH_SECONDS = 0.7f;
    const float FLASH_TO_WHITE = 0.7f;

    /// <summary>
    /// For Anim, the length moved per update, its sign ignored; for Smooth, the fraction of the
    /// remaining gap closed per update, held to 0..1. Neither is scaled by frame time.
    /// </summary>
    public float smooth;
    public Image? fg;
    public Image? bg;
    /// <summary>The bar's full size; 0 takes the foreground's size when the bar is first enabled.</summary>
    public float fgHeight;
    public float fgWidth;
    [Runtime] public float targetProgress;
    [Runtime] public float currentProgress;
    [Runtime] public Color tweenColor = new(0, 0, 1, 1);
    [Runtime] public Color origColor = new(0, 0, 1, 1);
    public Text? numberTxt;
    public eProgressDirection directionType;
    public eUGUIProgressBarAnimType animType;

    bool measured;

    bool Horizontal => directionType is eProgressDirection.Horizontal_LeftToRight or eProgressDirection.Horizontal_RightToLeft;

    float FullSize => Horizontal ? fgWidth : fgHeight;

    protected override void OnCreate()
    {
        if (fg == null)
        {
            Log.Error($"UGUIProgressBarCom on '{Node}' has no bar image (fg); the bar stays still.");
            Enabled = false;
            return;
        }
        origColor = fg.Color;
        // Each channel, alpha included, goes 0.7 of its way to 1: 0.2 becomes 0.2 + 0.7 * 0.8 =
        // 0.76.
        tweenColor = new Color(
            origColor.R + FLASH_TO_WHITE * (1 - origColor.R),
            origColor.G + FLASH_TO_WHITE * (1 - origColor.G),
            origColor.B + FLASH_TO_WHITE * (1 - origColor.B),
            origColor.A + FLASH_TO_WHITE * (1 - origColor.A));
    }

    protected override void OnEnable()
    {
        // Measured only once, because later the rectangle holds the size of the current progress,
        // not the full one.
        if (measured || fg == null) return;
        measured = true;
        var rect = fg.UiRect;
        var size = rect.Size;
        if (fgWidth == 0) fgWidth = size.X;
        if (fgHeight == 0) fgHeight = size.Y;
        // Resizing keeps the pivot in place, so it sits on the edge the bar grows away from.
        rect.Pivot = directionType switch
        {
            eProgressDirection.Horizontal_LeftToRight => new Vector2(0, 0.5f),
            eProgressDirection.Horizontal_RightToLeft => new Vector2(1, 0.5f),
            eProgressDirection.Vertical_TopToBottom => new Vector2(0.5f, 1),
            _ => new Vector2(0.5f, 0),
        };
    }

    /// <summary>Sets the value, kept to two decimals and to 0..1, and the caption (hidden when empty).</summary>
    public void SetProgress(float v, eUGUIProgressBarAnimType type, string numStr)
    {
        if (float.IsNaN(v))
        {
            Log.Error($"UGUIProgressBarCom on '{Node}': a progress that is not a number; the bar keeps {targetProgress.ToString(CultureInfo.InvariantCulture)}.");
            return;
        }
        animType = type;
        if (numberTxt != null)
        {
            numberTxt.Content = numStr;
            numberTxt.Node.SetActive(!string.IsNullOrEmpty(numStr));
        }
        // Going through text turns 0.456 into 0.46; an infinite value survives it and is clamped
        // to 0 or 1.
        float rounded = float.Parse(v.ToString("0.00", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        targetProgress = Math.Clamp(rounded, 0f, 1f);
        if (fg == null) return;
        if (targetProgress != currentProgress)
        {
            // A fade still running would write the colour against the new one.
            Tweens.KillAll(fg);
            fg.Color = tweenColor;
            fg.TweenColor(origColor, FLASH_SECONDS).SetUnscaled();
        }
        // Also when the value is unchanged: the bar may not show it yet, as at the start.
        if (type == eUGUIProgressBarAnimType.Immediately)
        {
            SetSize(targetProgress * FullSize);
            currentProgress = targetProgress;
        }
    }

    protected override void OnUpdate()
    {
        if (currentProgress == targetProgress || fg == null) return;
        float full = FullSize;
        float target = targetProgress * full;
        float size = Size;
        // Smooth closes just a fraction of the gap each time, so this snap is what ends its
        // approach.
        if (MathF.Abs(targetProgress - currentProgress) < SNAP_DISTANCE)
        {
            SetSize(target);
            currentProgress = targetProgress;
            return;
        }
        switch (animType)
        {
            case eUGUIProgressBarAnimType.Anim:
                if (smooth == 0) return;
                float step = MathF.Abs(smooth);
                // Lands on the target rather than passing it: from 85 towards 100 with a step of
                // 20, the size becomes 100, not 105.
                size = MathF.Abs(target - size) <= step ? target : size + MathF.Sign(target - size) * step;
                break;
            case eUGUIProgressBarAnimType.Smooth:
                size = smooth == 0 ? target : size + (target - size) * Math.Clamp(smooth, 0f, 1f);
                break;
            default:
                return;
        }
        SetSize(size);
        // A bar with no size has nothing to show between its ends.
        currentProgress = full > 0 ? size / full : targetProgress;
    }

    float Size
    {
        get
        {
            var size = fg!.UiRect.Size;
            return Horizontal ? size.X : size.Y;
        }
    }

    void SetSize(float size) => fg!.UiRect.SetSize(Horizontal ? 0 : 1, size);
}
