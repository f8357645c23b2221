namespace SeafoodPlant;

/// <summary>The static design tables and the status file, loaded at boot.</summary>
public interface IProtoManager : IMgr
{
    /// <summary>Null until the status file has been read, and when it could not be.</summary>
    EmfData? GetEmfData();
    /// <summary>Null until the table file has been read, and when it could not be.</summary>
    DataSources? GetData();
}
