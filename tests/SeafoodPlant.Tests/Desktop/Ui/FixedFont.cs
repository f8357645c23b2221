using SeafoodPlant.Desktop;

namespace SeafoodPlant.Tests.Desktop.Ui;

/// <summary>Every glyph half the pixel size wide, a tenth of it apart: at size 10 a word of n letters is 6n − 1 pixels.</summary>
sealed class FixedFont : IFontMetrics
{
    public int Calls;

    public float Advance(int codepoint, float pixelSize)
    {
        Calls++;
        return 0.6f * pixelSize;
    }

    public float Gap(float pixelSize) => 0.1f * pixelSize;
}
