namespace SeafoodPlant;

/// <summary>Keys of the save manager's text record; a key's text is its name.</summary>
public enum eRecord
{
    None = 0,
}
