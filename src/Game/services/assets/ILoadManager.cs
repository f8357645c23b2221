namespace SeafoodPlant;

/// <summary>Loads files of the persistent data folder and shipped files, one at a time.</summary>
public interface ILoadManager : IMgr
{
}
