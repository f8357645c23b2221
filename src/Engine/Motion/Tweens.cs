namespace SeafoodPlant.Engine;

/// <summary>The current world's tweens: float tweens, kill by target, and how many run.</summary>
public static class Tweens
{
    /// <summary>Tweens started and not yet finished or killed, delayed ones included.</summary>
    public static int RunningCount => World.Current.Tweens.RunningCount;

    /// <summary>Tweens any float through a getter and a setter. The target, when given, is what KillAll and the destroyed-target check look at.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float seconds, object? target = null) =>
        World.Current.Tweens.To(getter, setter, to, seconds, target);

    /// <summary>Stops every tween of a node, a coloured object or a float tween's target.</summary>
    public static void KillAll(object target, bool complete = false) => World.Current.Tweens.KillAll(target, complete);

    internal static TweenRecord Start(TweenKind kind, object? target, float seconds) => World.Current.Tweens.Start(kind, target, seconds);
}
