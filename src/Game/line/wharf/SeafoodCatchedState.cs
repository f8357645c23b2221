/*
 * Moves a caught fish under the net's node, tweens it once to a random spot there, then picks a
 * random swim speed whenever the shake timer runs out.
 */
using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A fish in the net for good: it settles near the net's centre and now and then thrashes.</summary>
public sealed class SeafoodCatchedState : BaseState
{
    const float SETTLE_TIME = 0.8f;

    public readonly FishCom fish;
    public readonly float ShakeTimeGap = 5f;
    public float ShakeTimeCounter;
    public readonly Action[] actions;
    public readonly Vector3 pos;

    public SeafoodCatchedState(FishCom fish, FishingNetCom net)
    {
        this.fish = fish;
        fish.Node.SetParent(net.Node, keepWorldPose: true);
        pos = net.ColliderCenter;
        actions = new Action[] { fish.SpeedLv1, fish.SpeedLv2, fish.SpeedLv3 };
    }

    public override void Enter()
    {
        var node = fish.Node;
        // A swim or turn left over from the idle state would otherwise compete with the settling
        // move.
        Tweens.KillAll(node);
        float x = RandomSource.Range(-5f, 5f);
        float y = RandomSource.Range(-1f, 3f);
        float z = RandomSource.Range(-1f, 3f);
        // The quarter scale keeps x within 1.25 of pos, and y and z between 0.25 below and 0.75
        // above it.
        node.TweenLocalMove(pos + 0.25f * new Vector3(x, y, z), SETTLE_TIME);
    }

    public override void Execute()
    {
        ShakeTimeCounter += fish.FrameDelta;
        if (ShakeTimeCounter <= ShakeTimeGap) return;
        ShakeTimeCounter = 0;
        actions[RandomSource.Range(0, actions.Length)]();
    }
}
