namespace SeafoodPlant;

/// <summary>One option of a rolling display and its weight in percent.</summary>
public sealed class Percentage
{
    public string txt;
    public float percent;

    public Percentage(string txt, float percent)
    {
        this.txt = txt;
        this.percent = percent;
    }
}
