using System.Numerics;

namespace SeafoodPlant.Engine;

internal enum TweenKind { LocalMove, LocalRotate, LocalScale, Color, Fade, Float, PunchPosition, PunchScale }

/// <summary>
/// One running tween. Records are pooled; the version changes whenever a record stops, so that
/// handles to an earlier use of it do nothing.
/// </summary>
internal sealed class TweenRecord(World world)
{
    public int Version;
    public bool Running;
    public TweenKind Kind;
    public object? Target;
    public Node? Node;
    public IColored? Colored;
    public Func<float>? Getter;
    public Action<float>? Setter;
    public Action? OnComplete;

    // Vectors live in xyz, colours in xyzw, single values in x.
    public Vector4 From, To;
    public Quaternion FromRotation, ToRotation;
    public int Vibrato;
    public float Elasticity;

    public float Duration, Delay;
    public double StartTime, EndTime;
    public Ease Ease;
    public bool Unscaled, Snap, Started;

    public World World => world;

    public double Now => Unscaled ? world.Time.UnscaledElapsedPrecise : world.Time.ElapsedPrecise;

    /// <summary>Places the start and end on the tween's clock, counting the delay from now.</summary>
    public void Schedule()
    {
        StartTime = Now + Delay;
        EndTime = StartTime + Duration;
    }

    public bool TargetAlive => Target switch
    {
        Node n => n.IsAlive,
        Component c => c.IsAlive,
        _ => true,
    };

    /// <summary>Reads the start values when the delay is over, so a chained tween starts where the last one left off.</summary>
    public void Begin()
    {
        Started = true;
        switch (Kind)
        {
            case TweenKind.LocalMove:
            case TweenKind.PunchPosition: From = new Vector4(Node!.LocalPosition, 0); break;
            case TweenKind.LocalScale:
            case TweenKind.PunchScale: From = new Vector4(Node!.LocalScale, 0); break;
            case TweenKind.LocalRotate: FromRotation = Node!.LocalRotation; break;
            case TweenKind.Color: From = ToVector(Colored!.Color); break;
            case TweenKind.Fade: From = new Vector4(Colored!.Color.A, 0, 0, 0); break;
            case TweenKind.Float: From = new Vector4(Getter!(), 0, 0, 0); break;
        }
    }

    /// <summary>Sets the value at progress t (0 to 1, before easing).</summary>
    public void Apply(float t)
    {
        float e = Easing.Evaluate(Ease, t);
        switch (Kind)
        {
            case TweenKind.LocalMove: Node!.LocalPosition = Snapped(Lerp3(e)); break;
            case TweenKind.LocalScale: Node!.LocalScale = Snapped(Lerp3(e)); break;
            case TweenKind.LocalRotate:
                Node!.LocalRotation = t >= 1 ? ToRotation : Quaternion.Slerp(FromRotation, ToRotation, e);
                break;
            case TweenKind.Color: Colored!.Color = ToColor(Lerp(e)); break;
            case TweenKind.Fade: Colored!.Color = Colored.Color with { A = Lerp1(e) }; break;
            case TweenKind.Float: Setter!(Snap ? MathF.Round(Lerp1(e)) : Lerp1(e)); break;
            case TweenKind.PunchPosition: Node!.LocalPosition = Snapped(PunchAt(t)); break;
            case TweenKind.PunchScale: Node!.LocalScale = Snapped(PunchAt(t)); break;
        }
    }

    /// <summary>Ends the tween's motion at its end values, the start values for a punch.</summary>
    public void ApplyEnd()
    {
        bool punch = Kind is TweenKind.PunchPosition or TweenKind.PunchScale;
        // A punch that never started has not moved anything.
        if (punch && !Started) return;
        Apply(1);
    }

    // Oscillates about the start, decaying to nothing at t = 1; swings against the punch are
    // shortened by the elasticity.
    Vector3 PunchAt(float t)
    {
        float wave = MathF.Sin(2 * MathF.PI * Vibrato * t);
        if (wave < 0) wave *= Elasticity;
        var start = new Vector3(From.X, From.Y, From.Z);
        return t >= 1 ? start : start + new Vector3(To.X, To.Y, To.Z) * (wave * (1 - t));
    }

    // At the end the exact target, not a rounded interpolation of it.
    Vector4 Lerp(float e) => e >= 1 ? To : Vector4.Lerp(From, To, e);

    Vector3 Lerp3(float e)
    {
        var v = Lerp(e);
        return new Vector3(v.X, v.Y, v.Z);
    }

    float Lerp1(float e) => Lerp(e).X;

    Vector3 Snapped(Vector3 v) => Snap ? new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)) : v;

    public static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
    static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public void Clear()
    {
        Running = false;
        Target = null;
        Node = null;
        Colored = null;
        Getter = null;
        Setter = null;
        OnComplete = null;
    }
}
