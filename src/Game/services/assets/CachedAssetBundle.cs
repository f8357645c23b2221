using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A bundle to preload; its name is also the name of the asset it holds.</summary>
public sealed class CachedAssetBundle
{
    public readonly string name;
    public readonly eAssetType type;
    public AssetBundle? ab;

    public CachedAssetBundle(string name, eAssetType type)
    {
        this.name = name;
        this.type = type;
    }
}
