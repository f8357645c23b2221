using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>The visual effects the line makes through the effect manager, by name under "Effect/".</summary>
public static class EffectTemplates
{
    public static void Register() => ResourceRegistry.AddTemplate("Effect/" + CasesCom.COIN_EFFECT, BuildCoinBurst);

    /// <summary>A short fountain of gold sparks where a raw crate paid its coins.</summary>
    static Node BuildCoinBurst()
    {
        var root = Node.CreateTemplate(CasesCom.COIN_EFFECT);
        var sparks = new Node("Sparks", root) { LocalPosition = new Vector3(0, 0.8f, 0), LocalEulerAngles = new Vector3(-90, 0, 0) }
            .AddComponent<ParticleEmitter>();
        sparks.StartColor = Palette.Coin;
        sparks.StartSize = 0.25f;
        sparks.StartSpeed = 3f;
        sparks.SpreadAngle = 30f;
        sparks.EmissionRate = 40f;
        sparks.Lifetime = 0.5f;
        sparks.MaxParticles = 24;
        return root;
    }
}
