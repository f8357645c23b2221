namespace SeafoodPlant;

/// <summary>One pair of the save manager's text key-value record.</summary>
public sealed class RecordData
{
    public string m_key = null!;
    public string m_value = null!;

    public RecordData() { }

    public RecordData(string key, string value)
    {
        m_key = key;
        m_value = value;
    }
}
