namespace SeafoodPlant.Engine;

/// <summary>What went wrong with the save folder or the store in it.</summary>
public enum StoreFault
{
    /// <summary>The save folder, or the store file in it, cannot be used at all.</summary>
    Unusable,
    /// <summary>Another running copy of the game holds the save folder.</summary>
    InUse,
    /// <summary>A write did not reach the store (disk full, file read-only, store busy); what was stored is as it was.</summary>
    WriteFailed,
    /// <summary>A read failed although the store opened.</summary>
    ReadFailed,
}

/// <summary>
/// A problem with the save folder or its store, told in one line for the player (the message
/// names the folder or file and the reason).
/// </summary>
public sealed class StoreException : IOException
{
    public StoreException(StoreFault fault, string message, Exception? inner = null) : base(message, inner) => Fault = fault;

    public StoreFault Fault { get; }

    public static StoreException FolderUnusable(string folder, string reason, Exception? inner = null) =>
        new(StoreFault.Unusable, $"The save folder {folder} cannot be used: {reason}.", inner);
}
