using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Owns the listener node "ear" and the parent "soundRoot" of every sound it makes; plays looping
/// music by clip name and sound effects from a pool per effect, at most one start of an effect in
/// each SOUND_CD of game time. The switches mute or restore every source of the loaded scenes:
/// the music is the clip "Bgm_1", every other clip is an effect.
/// </summary>
public sealed class AudioManager : IAudioManager
{
    public const float SOUND_CD = 0.1f;
    public const int MAX_SOUND_POOL_SIZE = 5;
    public const string MUSIC_CLIP = "Bgm_1";
    const string EAR = "ear";
    const string SOUND_ROOT = "soundRoot";

    readonly IAssetManager assetMgr;
    readonly ISaveManager saveMgr;
    /// <summary>The source of each playing music, and the last pooled source of each effect.</summary>
    public readonly Dictionary<string, AudioSource> musicSources = new();
    /// <summary>Game time of the last start of each effect.</summary>
    public readonly Dictionary<string, float> soundPlayTime = new();
    /// <summary>Music asked for while switched off, with its volume: it starts when music is switched on.</summary>
    public readonly Dictionary<string, float> mutedMusic = new();
    public Node? ear;
    public Node? soundRoot;
    /// <summary>1 on, 0 off, -1 until the settings are read.</summary>
    public float soundV = -1, musicV = -1;

    public AudioManager(IAssetManager assetMgr, ISaveManager saveMgr)
    {
        this.assetMgr = assetMgr;
        this.saveMgr = saveMgr;
    }

    public void Init()
    {
        ear = World.Current.FindNode(EAR) ?? Persistent(EAR);
        soundRoot = World.Current.FindNode(SOUND_ROOT) ?? Persistent(SOUND_ROOT);
    }

    static Node Persistent(string name)
    {
        var node = new Node(name);
        if (name == EAR) node.AddComponent<AudioListener>();
        node.AddComponent<DontDestroyCom>();
        return node;
    }

    public bool IsInited() => assetMgr.IsInited() && saveMgr.IsInited();
    public bool CanSkip() => false;

    public void Dispose()
    {
        Node.Destroy(ear);
        Node.Destroy(soundRoot);
    }

    public void RefreshVol()
    {
        if (soundV != -1 && musicV != -1) return;
        var settings = saveMgr.Load<SettingInfo>();
        soundV = settings.sound ? 1 : 0;
        musicV = settings.bgm ? 1 : 0;
    }

    public void GetClip(string name, Action<AudioClip>? callback)
    {
        var clip = assetMgr.LoadFromResource<AudioClip>(eAssetType.Audio, name);
        if (clip != null) callback?.Invoke(clip);
    }

    public void PlayMusic(string name, float v)
    {
        RefreshVol();
        if (musicV == 0)
        {
            mutedMusic[name] = v;
            return;
        }
        if (musicSources.ContainsKey(name)) return;
        var source = new Node(name, soundRoot).AddComponent<AudioSource>();
        source.Stop();
        GetClip(name, clip =>
        {
            source.Clip = clip;
            source.Loop = true;
            source.Volume = v;
            source.Play();
            musicSources[name] = source;
        });
    }

    public void StopMusic(string name)
    {
        mutedMusic.Remove(name);
        if (!musicSources.Remove(name, out var source)) return;
        if (!Component.Alive(source)) return;
        source.Stop();
        Node.Destroy(source.Node);
    }

    public void PlaySound(string name, float v, bool autoDestroy)
    {
        RefreshVol();
        if (soundV == 0) return;
        float now = FrameTime.Elapsed;
        if (soundPlayTime.TryGetValue(name, out var last) && !(last + SOUND_CD < now)) return;
        var pools = PoolManager.inst;
        if (pools.HasPool(name))
        {
            PlayAgain(pools.Spawn(name), name, v, autoDestroy, now);
            return;
        }
        MakePoolAndPlay(name, v, autoDestroy, now);
    }

    // Apart from the replay above, so that a replay does not make the closure this needs.
    void MakePoolAndPlay(string name, float v, bool autoDestroy, float now)
    {
        var pools = PoolManager.inst;
        var template = new Node(name, soundRoot);
        var templateSource = template.AddComponent<AudioSource>();
        // Copies start when the sound is asked for, not when the pool switches them on.
        templateSource.PlayOnEnable = false;
        bool found = false;
        GetClip(name, clip =>
        {
            found = true;
            templateSource.Clip = clip;
            template.SetActive(false);
            pools.AddPool(name, template, MAX_SOUND_POOL_SIZE);
            PlayFirst(pools.Spawn(name), name, v, autoDestroy, now);
        });
        // No clip, no pool: the next call tries again with a node of its own, so this one would only pile up.
        if (!found) Node.Destroy(template);
    }

    void PlayFirst(Node copy, string name, float v, bool autoDestroy, float now)
    {
        copy.Name = name;
        copy.SetActive(true);
        var source = copy.GetComponent<AudioSource>()!;
        source.Volume = v;
        musicSources[name] = source;
        Component.Destroy(copy.GetComponent<AutoDestroyCom>());
        if (autoDestroy) StartTimer(copy, source);
        source.Play();
        soundPlayTime[name] = now;
    }

    void PlayAgain(Node copy, string name, float v, bool autoDestroy, float now)
    {
        copy.SetParent(soundRoot);
        copy.Name = name;
        copy.SetActive(true);
        var source = copy.GetComponent<AudioSource>()!;
        source.Play();
        source.Volume = v;
        soundPlayTime[name] = now;
        if (autoDestroy) StartTimer(copy, source);
    }

    static void StartTimer(Node copy, AudioSource source)
    {
        AutoDestroyCom.AutoDestroy(copy, source.Clip!.Length, staysAfterUse: true);
        copy.GetComponent<AutoDestroyCom>()!.Reset();
    }

    public void EnableSound(bool flag)
    {
        soundV = flag ? 1 : 0;
        var settings = saveMgr.Load<SettingInfo>();
        settings.sound = flag;
        saveMgr.Save(settings);
        SetVolumes(music: false, soundV);
    }

    public void EnableMusic(bool flag)
    {
        musicV = flag ? 1 : 0;
        var settings = saveMgr.Load<SettingInfo>();
        settings.bgm = flag;
        saveMgr.Save(settings);
        SetVolumes(music: true, musicV);
        // Muting leaves a playing track running, but a track asked for while off never started.
        if (!flag || mutedMusic.Count == 0) return;
        foreach (var (name, volume) in mutedMusic.ToArray()) PlayMusic(name, volume);
        mutedMusic.Clear();
    }

    /// <summary>Every live source of the loaded scenes that has a clip, music or effects.</summary>
    static void SetVolumes(bool music, float volume)
    {
        foreach (var source in World.Current.FindComponents<AudioSource>())
        {
            if (!source.IsActiveAndEnabled || source.Clip == null || (source.Clip.Name == MUSIC_CLIP) != music) continue;
            source.Volume = volume;
        }
    }
}
