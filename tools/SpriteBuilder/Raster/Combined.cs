namespace SeafoodPlant.Tools.Raster;

public enum Combination { Union, Intersection, Difference }

/// <summary>Two shapes joined, overlapped or cut: exact outside a union, close enough at the edges for shading.</summary>
public sealed class Combined(Shape a, Shape b, Combination how) : Shape
{
    public override double Distance(double x, double y)
    {
        double da = a.Distance(x, y), db = b.Distance(x, y);
        return how switch
        {
            Combination.Union => Math.Min(da, db),
            Combination.Intersection => Math.Max(da, db),
            _ => Math.Max(da, -db),
        };
    }
}
