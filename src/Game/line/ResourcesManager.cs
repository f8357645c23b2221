using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Turns a crate's kind and stage into its template ("Lobster_DoubleProcessed"), loading each name once.</summary>
public sealed class ResourcesManager : IResourcesManager
{
    sealed class Caches
    {
        public Dictionary<string, Node?> byName = new();
        public readonly Dictionary<EPrefabType, Node?> byType = new();
        public readonly Dictionary<(SeafoodType, ProcessType), Node?> byKind = new();
    }

    static Caches State => World.Current.Slot<Caches>();

    public static Dictionary<string, Node?> PrefabsString
    {
        get => State.byName;
        set
        {
            State.byName = value;
            State.byKind.Clear();
        }
    }

    public static Dictionary<EPrefabType, Node?> Prefabs => State.byType;

    public bool IsInit;

    public void Init()
    {
        PrefabsString = new Dictionary<string, Node?>();
        IsInit = true;
    }

    public bool IsInited() => IsInit;
    public bool CanSkip() => true;
    public void Dispose()
    {
        PrefabsString.Clear();
        State.byKind.Clear();
    }

    /// <summary>The shipped template of that name; a name that finds nothing stays cached as none.</summary>
    public Node? GetPrefab(string prefabName)
    {
        if (!PrefabsString.TryGetValue(prefabName, out var template))
        {
            template = ResourceRegistry.LoadTemplate(prefabName);
            PrefabsString[prefabName] = template;
        }
        return template;
    }

    public Node? GetPrefab(EPrefabType type) => Prefabs.GetValueOrDefault(type);

    /// <summary>The crate template of a kind and stage, its name made only on the first ask.</summary>
    public Node? GetPrefab(SeafoodType seafood, ProcessType process)
    {
        var byKind = State.byKind;
        if (!byKind.TryGetValue((seafood, process), out var template))
        {
            template = GetPrefab(seafood + "_" + process);
            byKind[(seafood, process)] = template;
        }
        return template;
    }

    public object GetSprite() => throw new NotSupportedException("null method");
}
