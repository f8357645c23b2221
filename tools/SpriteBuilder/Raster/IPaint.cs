namespace SeafoodPlant.Tools.Raster;

/// <summary>What fills a shape: the colour at each point, in the sprite's design units.</summary>
public interface IPaint
{
    Rgba At(double x, double y);
}
