using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>Tweens of a node's local pose. Each reads its start value when it starts running.</summary>
public static class NodeTweens
{
    public static Tween TweenLocalMove(this Node node, Vector3 to, float seconds) =>
        new(Start(node, TweenKind.LocalMove, to, seconds));

    public static Tween TweenLocalScale(this Node node, Vector3 to, float seconds) =>
        new(Start(node, TweenKind.LocalScale, to, seconds));

    /// <summary>Turns to the Euler angles (degrees) the short way round.</summary>
    public static Tween TweenLocalRotate(this Node node, Vector3 eulerDegrees, float seconds)
    {
        var r = node.world.Tweens.Start(TweenKind.LocalRotate, node, seconds);
        r.ToRotation = EulerAngles.ToQuaternion(eulerDegrees);
        return new Tween(r);
    }

    /// <summary>
    /// Shakes the local position by up to <paramref name="punch"/>, <paramref name="vibrato"/> times,
    /// and settles back where it started. Elasticity 0 swings only towards the punch, 1 as far back.
    /// Punches ignore the easing.
    /// </summary>
    public static Tween TweenPunchPosition(this Node node, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        Punch(node, TweenKind.PunchPosition, punch, seconds, vibrato, elasticity);

    public static Tween TweenPunchScale(this Node node, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        Punch(node, TweenKind.PunchScale, punch, seconds, vibrato, elasticity);

    static TweenRecord Start(Node node, TweenKind kind, Vector3 to, float seconds)
    {
        var r = node.world.Tweens.Start(kind, node, seconds);
        r.To = new Vector4(to, 0);
        return r;
    }

    static Tween Punch(Node node, TweenKind kind, Vector3 punch, float seconds, int vibrato, float elasticity)
    {
        var r = Start(node, kind, punch, seconds);
        r.Vibrato = Math.Max(1, vibrato);
        r.Elasticity = Math.Clamp(elasticity, 0, 1);
        return new Tween(r);
    }
}
