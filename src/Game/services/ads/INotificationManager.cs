namespace SeafoodPlant;

/// <summary>The service of device notifications; the game has none, so the registry's slot stays empty.</summary>
public interface INotificationManager : IMgr;
