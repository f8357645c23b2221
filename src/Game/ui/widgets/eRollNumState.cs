namespace SeafoodPlant;

/// <summary>A reel's course: idle, speeding up, at full speed until told to stop, then slowing to rest.</summary>
public enum eRollNumState
{
    Wait = 0,
    Start = 1,
    WaitToStop = 2,
    ReadyToStop = 3,
    StartToStop = 4,
    Stop = 5,
}
