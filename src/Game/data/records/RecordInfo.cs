namespace SeafoodPlant;

/// <summary>An ordered list of text pairs; keys compare as exact text and the first match counts.</summary>
public sealed class RecordInfo : BaseSaveInfo
{
    public List<RecordData> datas = new();

    // A fresh record already holds its empty list.
    public override void InitDefault() { }

    public bool HasKey(string key) => IndexOf(key) >= 0;

    public string? GetKey(string key)
    {
        int i = IndexOf(key);
        return i < 0 ? null : datas[i].m_value;
    }

    public void SetKey(string key, string value)
    {
        int i = IndexOf(key);
        if (i < 0) datas.Add(new RecordData(key, value));
        else datas[i].m_value = value;
    }

    public void DeleteKey(string key)
    {
        int i = IndexOf(key);
        if (i >= 0) datas.RemoveAt(i);
    }

    int IndexOf(string key)
    {
        for (int i = 0; i < datas.Count; i++)
            if (string.Equals(datas[i].m_key, key, StringComparison.Ordinal)) return i;
        return -1;
    }
}
