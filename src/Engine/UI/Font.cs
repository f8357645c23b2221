namespace SeafoodPlant.Engine;

/// <summary>A typeface by its file under the shipped assets folder ("Fonts/....ttf"). The renderer loads it at the sizes it draws.</summary>
public sealed class Font
{
    public Font(string name, string file)
    {
        Name = name;
        File = file;
    }

    public string Name { get; }
    public string File { get; }
}
