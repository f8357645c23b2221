using Raylib_cs;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Plays engine sources on raylib's audio device: one sound per clip, loaded once, and one alias
/// of it per source, so sources of the same clip play side by side at their own volumes.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    sealed class Voice
    {
        public AudioClip? Clip;
        public Sound Sound;
        public bool Looping;
    }

    readonly Dictionary<AudioClip, Sound> clips = new();
    readonly Dictionary<AudioSource, Voice> voices = new();
    // Raylib sounds do not loop by themselves; these restart when they run out.
    readonly List<Voice> looping = new();

    public void Play(AudioSource source, float volume)
    {
        var clip = source.Clip;
        if (clip == null || clip.FrameCount == 0) return;
        if (!voices.TryGetValue(source, out var voice))
        {
            voice = new Voice();
            voices[source] = voice;
        }
        if (voice.Clip != clip)
        {
            if (voice.Clip != null) Raylib.UnloadSoundAlias(voice.Sound);
            voice.Sound = Raylib.LoadSoundAlias(SoundOf(clip));
            voice.Clip = clip;
        }
        Raylib.SetSoundVolume(voice.Sound, volume);
        Raylib.PlaySound(voice.Sound);
        voice.Looping = source.Loop;
        if (voice.Looping && !looping.Contains(voice)) looping.Add(voice);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (voices.TryGetValue(source, out var voice) && voice.Clip != null) Raylib.SetSoundVolume(voice.Sound, volume);
    }

    public void Stop(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice) || voice.Clip == null) return;
        Raylib.StopSound(voice.Sound);
        voice.Looping = false;
        looping.Remove(voice);
    }

    public void Forget(AudioSource source)
    {
        Stop(source);
        if (voices.Remove(source, out var voice) && voice.Clip != null) Raylib.UnloadSoundAlias(voice.Sound);
    }

    public void StopAll()
    {
        foreach (var voice in voices.Values)
            if (voice.Clip != null)
            {
                Raylib.StopSound(voice.Sound);
                Raylib.UnloadSoundAlias(voice.Sound);
            }
        voices.Clear();
        looping.Clear();
    }

    /// <summary>Once a frame: starts looping voices again that reached their end.</summary>
    public void Update()
    {
        for (int i = 0; i < looping.Count; i++)
            if (!Raylib.IsSoundPlaying(looping[i].Sound)) Raylib.PlaySound(looping[i].Sound);
    }

    public void Dispose()
    {
        StopAll();
        foreach (var sound in clips.Values) Raylib.UnloadSound(sound);
        clips.Clear();
    }

    Sound SoundOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound)) return sound;
        sbyte* fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        fixed (byte* file = clip.WavBytes)
        {
            var wave = Raylib.LoadWaveFromMemory(fileType, file, clip.WavBytes.Length);
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples into the device's buffer
            Raylib.UnloadWave(wave);
        }
        clips[clip] = sound;
        return sound;
    }
}
