using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Draws a text in its box, at the real pixel size (FontSize × box.PixelsPerUnit), laid out again
/// only when its string, settings or box size change. Called in draw order between images, after
/// they have been flushed: it draws at once, through raylib's batch or flushing its own before it
/// returns, under a projection in window pixels from the top-left corner.
/// </summary>
public interface ITextDrawer : IDisposable
{
    void Draw(Text text, in TextBox box, Color color);
}
