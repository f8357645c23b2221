namespace SeafoodPlant;

/// <summary>Music by name, pooled sound effects, and the player's sound and music switches.</summary>
public interface IAudioManager : IMgr
{
    void PlayMusic(string name, float v);
    void StopMusic(string name);
    void PlaySound(string name, float v, bool autoDestroy);
    void EnableSound(bool flag);
    void EnableMusic(bool flag);
}
