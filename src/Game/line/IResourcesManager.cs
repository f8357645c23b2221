/*
 * Looks up templates by name, by prefab type, or by seafood and stage.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

public interface IResourcesManager : IMgr
{
    Node? GetPrefab(string prefabName);
    Node? GetPrefab(EPrefabType type);
    Node? GetPrefab(SeafoodType seafood, ProcessType process);
    object GetSprite();
}
