using SeafoodPlant.Tools.Raster;

namespace SeafoodPlant.Tools.Sprites;

/// <summary>
/// One picture of the interface: its file name, pixel size, the design units it is drawn in,
/// for a nine-slice picture the fixed border that does not stretch, and where in design units its
/// top left corner lies.
/// </summary>
public sealed record Sprite(string Name, int Width, int Height, double UnitsAcross, Action<Canvas> Draw, NineBorder? Border = null, double Left = 0, double Top = 0)
{
    public byte[] Render()
    {
        var canvas = new Canvas(Width, Height, UnitsAcross, Left, Top);
        Draw(canvas);
        return canvas.ToPng();
    }
}
