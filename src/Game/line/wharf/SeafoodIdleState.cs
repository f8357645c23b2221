/*
 * Steers a free fish by a timer and chained tweens. When the timer is full, Execute starts a turn,
 * and the end of that turn starts the swim. On the way home _isBacking blocks new turns until
 * ArriveHome clears it.
 */
using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A free fish: every few seconds a new heading, or home when it has strayed too far.</summary>
public sealed class SeafoodIdleState : BaseState
{
    const float TURN_TIME = 0.3f;

    public readonly FishCom fish;
    public readonly Vector3 defaultPos;
    public float _changeStateTime = 2f;
    public float _changeStateTimeCounter;
    public bool _isBacking;

    // Made once per state so the fish's moves chain without a new delegate each time.
    readonly Action swimAhead;
    readonly Action swimHome;
    readonly Action arriveHome;

    public SeafoodIdleState(FishCom fish)
    {
        this.fish = fish;
        // Home is wherever the fish stands when the state is made, so it must be placed before
        // FishCom.Init runs.
        defaultPos = fish.Node.LocalPosition;
        swimAhead = SwimAhead;
        swimHome = SwimHome;
        arriveHome = ArriveHome;
    }

    public override void Enter()
    {
        fish.SpeedLv1();
        // A full timer lets the first Execute turn the fish at once.
        _changeStateTimeCounter = _changeStateTime;
    }

    public override void Execute()
    {
        _changeStateTimeCounter += fish.FrameDelta;
        // The timer keeps counting on the way home, so a new turn can follow arrival immediately.
        if (_isBacking || _changeStateTimeCounter < _changeStateTime) return;
        _changeStateTimeCounter = 0;
        if (Vector3.Distance(fish.Node.LocalPosition, defaultPos) >= fish.MaxDistance) TurnHome();
        else TurnToNewHeading();
    }

    void TurnToNewHeading()
    {
        var node = fish.Node;
        Tweens.KillAll(node);
        node.TweenLocalRotate(new Vector3(0, RandomSource.Range(0f, 360f), 0), TURN_TIME).OnComplete(swimAhead);
    }

    void SwimAhead()
    {
        float r = RandomSource.Range(0.5f, 1.5f);
        if (r > 1) fish.SpeedLv2();
        else fish.SpeedLv1();
        var node = fish.Node;
        var forward = Vector3.Transform(Vector3.UnitZ, node.LocalRotation);
        node.TweenLocalMove(node.LocalPosition + forward * (r * _changeStateTime), _changeStateTime).SetEase(FishCom.RandomEase());
        // Drawn after the swim has taken the old value, so the next turn may cut that swim short:
        // a 2 s swim ends early if 1 s is drawn.
        _changeStateTime = RandomSource.Range(1f, 3f);
    }

    void TurnHome()
    {
        _isBacking = true;
        var node = fish.Node;
        Tweens.KillAll(node);
        node.TweenLocalRotate(new Vector3(0, Facing.YawTowards(node.LocalPosition, defaultPos), 0), TURN_TIME).OnComplete(swimHome);
    }

    void SwimHome()
    {
        float r = RandomSource.Range(0.5f, 1.5f);
        if (r > 1) fish.SpeedLv2();
        else fish.SpeedLv1();
        var node = fish.Node;
        var p = node.LocalPosition;
        var home = new Vector3(defaultPos.X, p.Y, defaultPos.Z);
        // The average speed is 2 * r, so 4 units at r = 1 take 2 s.
        node.TweenLocalMove(home, Vector3.Distance(p, home) / (2 * r)).SetEase(FishCom.RandomEase()).OnComplete(arriveHome);
    }

    void ArriveHome() => _isBacking = false;
}
