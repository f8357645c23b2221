/*
 * Sets the contract for storing records by type: Load takes no key, so T alone picks the record.
 */
namespace SeafoodPlant;

public interface ISaveManager : IMgr
{
    void InitData<T>() where T : BaseSaveInfo, new();
    void Save<T>(T data) where T : BaseSaveInfo, new();
    T Load<T>() where T : BaseSaveInfo, new();
    string GetPath<T>() where T : BaseSaveInfo, new();
    bool IsExist<T>() where T : BaseSaveInfo, new();
}
