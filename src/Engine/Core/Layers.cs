namespace SeafoodPlant.Engine;

/// <summary>Named render layers. Cameras cull by a mask of layer bits.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;
    public const int Game = 2;
    public const int Event = 3;

    static readonly string[] names = { "Default", "UI", "Game", "Event" };

    public static string NameOf(int layer) => layer >= 0 && layer < names.Length ? names[layer] : "";

    /// <summary>The layer's index, or -1 for an unknown name.</summary>
    public static int IndexOf(string name) => Array.IndexOf(names, name);

    public static int Mask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int i = IndexOf(name);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    public const int Everything = ~0;
}
