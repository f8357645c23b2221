namespace SeafoodPlant.Engine;

/// <summary>What lines below the rectangle's bottom do.</summary>
public enum TextOverflow
{
    /// <summary>Only lines that fit whole are kept.</summary>
    Cut,
    /// <summary>Every line is kept, past the rectangle if need be.</summary>
    Spill,
}
