using SeafoodPlant.Tools.Raster;

namespace SeafoodPlant.Tools.Sprites;

/// <summary>
/// One picture of the interface: its file name, pixel size, the design units it is drawn in,
/// and for a nine-slice picture the fixed border that does not stretch.
/// </summary>
public sealed record Sprite(string Name, int Width, int Height, double UnitsAcross, Action<Canvas> Draw, NineBorder? Border = null)
{
    public byte[] Render()
    {
        var canvas = new Canvas(Width, Height, UnitsAcross);
        Draw(canvas);
        return canvas.ToPng();
    }
}
