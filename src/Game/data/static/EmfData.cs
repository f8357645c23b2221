namespace SeafoodPlant;

/// <summary>The status file: a status word and a message text, read as JSON by member name.</summary>
public sealed class EmfData
{
    public string status = "";
    public string message = "";
}
