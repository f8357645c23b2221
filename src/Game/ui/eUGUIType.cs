namespace SeafoodPlant;

/// <summary>What a localised element fills from its key: a text, or a picture named by the text.</summary>
public enum eUGUIType
{
    Text = 0,
    Image = 1,
}
