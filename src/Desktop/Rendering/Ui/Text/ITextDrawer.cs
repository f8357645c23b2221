using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Draws a text in its box, at the real pixel size (FontSize × box.PixelsPerUnit), laid out again
/// only when its content, settings or size change. Called in draw order between images: what it
/// draws lands over the images before it and under those after it.
/// </summary>
public interface ITextDrawer : IDisposable
{
    void Draw(Text text, in TextBox box, Color color);
}
