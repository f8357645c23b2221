using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The ray caster every panel canvas carries.</summary>
public sealed class UIGraphicRaycaster : GraphicRaycaster
{
    public void SetLayerMask(int mask) => BlockingMask = mask;
}
