namespace SeafoodPlant.Engine;

/// <summary>Anything with one colour that colour and fade tweens can drive (images, texts, renderers).</summary>
public interface IColored
{
    Color Color { get; set; }
}
