using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The ray caster every panel canvas carries.</summary>
public sealed class UIGraphicRaycaster : UiHitTester
{
    public void SetLayerMask(int mask) => BlockerMask = mask;
}
