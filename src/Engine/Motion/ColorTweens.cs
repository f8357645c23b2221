namespace SeafoodPlant.Engine;

/// <summary>Tweens of anything coloured; the coloured object is the target that KillAll takes.</summary>
public static class ColorTweens
{
    public static Tween TweenColor(this IColored target, Color to, float seconds)
    {
        var r = Tweens.Start(TweenKind.Color, target, seconds);
        r.To = TweenRecord.ToVector(to);
        return new Tween(r);
    }

    /// <summary>Tweens the alpha alone, leaving the other channels to whoever sets them.</summary>
    public static Tween TweenFade(this IColored target, float alpha, float seconds)
    {
        var r = Tweens.Start(TweenKind.Fade, target, seconds);
        r.To = new System.Numerics.Vector4(alpha, 0, 0, 0);
        return new Tween(r);
    }
}
