using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A progress bar drawn as the filled share of the image on its own node.</summary>
public sealed class UGUIProgressFillBarCom : Component
{
    public Image? img;

    protected override void OnCreate()
    {
        img ??= GetComponent<Image>();
        if (img == null) Log.Error($"UGUIProgressFillBarCom on '{Node}' has no image to fill.");
    }

    public void SetProgress(float v)
    {
        if (img == null) return;
        if (float.IsNaN(v))
        {
            Log.Error($"UGUIProgressFillBarCom on '{Node}': a progress that is not a number; the fill stays as it is.");
            return;
        }
        img.FillShare = Math.Clamp(v, 0f, 1f);
    }
}
