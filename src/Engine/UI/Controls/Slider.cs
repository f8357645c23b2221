using System.Numerics;

namespace SeafoodPlant.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between a minimum and a maximum, shown by a fill that stretches and a handle that
/// moves, and set by pressing or dragging along the slider.
/// </summary>
public sealed class Slider : Pressable, IDragMoveTaker
{
    public float MinValue;
    public float MaxValue = 1f;
    public bool RoundsToWhole;
    public SliderDirection Direction = SliderDirection.LeftToRight;
    /// <summary>Stretched from the start to the value.</summary>
    public UiRect? Fill;
    /// <summary>Anchored at the value.</summary>
    public UiRect? Handle;
    [Configured] float value;
    public readonly UIEvent<float> ValueChanged = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueQuietly(float v) => Set(v, notify: false);

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float ValueShare
    {
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        // Here value is the incoming share and hides the field of that name. Going through Value
        // means listeners hear the change: 0.25 on a range of 10 to 30 stores 15.
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void Set(float v, bool notify)
    {
        v = Math.Clamp(v, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (RoundsToWhole) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        ShowValue();
        if (changed && notify) ValueChanged.Invoke(v);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowValue();
    }

    void ShowValue()
    {
        float t = ValueShare;
        int axis = Vertical ? 1 : 0;
        if (Fill != null)
        {
            var min = Fill.LowAnchor;
            var max = Fill.HighAnchor;
            SetAxis(ref min, axis, Reversed ? 1f - t : 0f);
            SetAxis(ref max, axis, Reversed ? 1f : t);
            Fill.LowAnchor = min;
            Fill.HighAnchor = max;
        }
        if (Handle != null)
        {
            var min = Handle.LowAnchor;
            var max = Handle.HighAnchor;
            float at = Reversed ? 1f - t : t;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            Handle.LowAnchor = min;
            Handle.HighAnchor = max;
        }
    }

    static void SetAxis(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x;
        else v.Y = x;
    }

    public override void OnPress(PointerEvent e)
    {
        base.OnPress(e);
        if (Interactable) SetFromPointer(e);
    }

    public void OnDragMove(PointerEvent e)
    {
        if (Interactable) SetFromPointer(e);
    }

    // The value under the pointer, measured along the rectangle the fill moves in.
    void SetFromPointer(PointerEvent e)
    {
        var area = Fill?.ParentRect ?? Handle?.ParentRect ?? Node.UiRect;
        if (area == null || !area.ScreenToLocal(e.Position, e.PressCamera, out var local)) return;
        var r = area.Rect;
        float t = Vertical ? (local.Y - r.YMin) / Math.Max(1e-5f, r.Height) : (local.X - r.XMin) / Math.Max(1e-5f, r.Width);
        t = Math.Clamp(t, 0f, 1f);
        ValueShare = Reversed ? 1f - t : t;
    }
}
