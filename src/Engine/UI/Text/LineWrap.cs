namespace SeafoodPlant.Engine;

/// <summary>What a line wider than the rectangle does.</summary>
public enum LineWrap
{
    /// <summary>Breaks onto the next line.</summary>
    Wrap,
    /// <summary>Runs on past the rectangle's sides.</summary>
    RunOn,
}
