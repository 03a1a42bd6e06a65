namespace Engine;

/// <summary>A sound by resource path; the host decodes <see cref="Data"/> (WAV or OGG).</summary>
public sealed class AudioClip(string name, string file, byte[] data)
{
    public string Name { get; } = name;
    public string File { get; } = file;
    public byte[] Data { get; } = data;
}

public enum MixerGroup { Music, Effects }

/// <summary>What the host's audio device offers. The headless one plays nothing.</summary>
public interface IAudioBackend
{
    bool IsReady { get; }
    void PlayOneShot(AudioClip clip, float volume);
    void PlayMusic(AudioClip clip, bool loop, float volume);
    void StopMusic();
    void SetMusicVolume(float volume);
    /// <summary>Called once a frame (streams music).</summary>
    void Update();
}

/// <summary>A music source and an effects source on two mixer groups, with volume and mute.</summary>
public sealed class AudioSystem
{
    private readonly Runtime _rt;
    private readonly IAudioBackend _backend;
    private readonly float[] _volume = [1f, 1f];
    private readonly bool[] _mute = [false, false];
    private bool _saidSilent;

    internal AudioSystem(Runtime rt, IAudioBackend backend) { _rt = rt; _backend = backend; }

    public AudioClip? CurrentMusic { get; private set; }
    /// <summary>Every clip asked for, in order (tests read it; the headless host plays nothing).</summary>
    public List<string> Played { get; } = new();

    public float GetVolume(MixerGroup g) => _volume[(int)g];
    public void SetVolume(MixerGroup g, float v) { _volume[(int)g] = float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f); if (g == MixerGroup.Music) ApplyMusicVolume(); }
    public bool IsMuted(MixerGroup g) => _mute[(int)g];
    public void SetMute(MixerGroup g, bool mute) { _mute[(int)g] = mute; if (g == MixerGroup.Music) ApplyMusicVolume(); }

    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip == null) return;
        Played.Add(clip.Name);
        if (_mute[(int)MixerGroup.Effects]) return;
        if (!CheckReady()) return;
        Safely(() => _backend.PlayOneShot(clip, Math.Clamp(volume, 0f, 1f) * _volume[(int)MixerGroup.Effects]), "PlayOneShot " + clip.Name);
    }

    public void PlayMusic(AudioClip? clip, bool loop = true)
    {
        if (clip == null) return;
        CurrentMusic = clip;
        MusicLooping = loop;
        Played.Add(clip.Name);
        if (!CheckReady()) return;
        Safely(() => _backend.PlayMusic(clip, loop, MusicVolume), "PlayMusic " + clip.Name);
    }

    public void StopMusic()
    {
        CurrentMusic = null;
        if (_backend.IsReady) Safely(_backend.StopMusic, "StopMusic");
    }

    public void Update() { if (_backend.IsReady) _backend.Update(); }

    private float MusicVolume => _mute[(int)MixerGroup.Music] ? 0f : _volume[(int)MixerGroup.Music];
    private void ApplyMusicVolume() { if (_backend.IsReady) Safely(() => _backend.SetMusicVolume(MusicVolume), "SetMusicVolume"); }

    /// <summary>The effects source's volume and mute, as the backend gets them.</summary>
    public float EffectsVolume => _mute[(int)MixerGroup.Effects] ? 0f : _volume[(int)MixerGroup.Effects];
    public bool MusicLooping { get; private set; }
    /// <summary>The device is there and playing is heard.</summary>
    public bool IsDeviceReady => _backend.IsReady;

    private void Safely(Action a, string what)
    {
        try { a(); }
        catch (Exception e) when (e is not OutOfMemoryException) { _rt.Log.Exception(e, "@AudioSystem " + what + " failed"); }
    }

    private bool CheckReady()
    {
        if (_backend.IsReady) return true;
        if (!_saidSilent) { _saidSilent = true; _rt.Log.Info("@AudioSystem no audio device: the game runs silent"); }
        return false;
    }
}
