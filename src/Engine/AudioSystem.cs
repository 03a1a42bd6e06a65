namespace Engine;

/// <summary>
/// Effect voices and one music stream on two mixer groups, with group volume and mute. Muting a
/// group silences what plays on it without stopping it.
/// </summary>
public sealed class AudioSystem
{
    private readonly Runtime _rt;
    private readonly IAudioBackend _backend;
    private readonly float[] _volume = [1f, 1f];
    private readonly bool[] _mute = [false, false];
    private readonly List<AudioVoice> _voices = new();
    private float _musicVolume = 1f;
    private float _musicPitch = 1f;
    private bool _saidSilent;

    internal AudioSystem(Runtime rt, IAudioBackend backend) { _rt = rt; _backend = backend; }

    public AudioClip? CurrentMusic { get; private set; }
    public bool MusicLooping { get; private set; }
    public bool MusicPaused { get; private set; }
    /// <summary>Every clip asked for, in order (tests read it, whether or not a device plays it).</summary>
    public List<string> Played { get; } = new();
    /// <summary>The voices still playing or paused.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;
    /// <summary>The device is there and playing is heard.</summary>
    public bool IsDeviceReady => _backend.IsReady;

    public float GetVolume(MixerGroup g) => _volume[(int)g];
    public void SetVolume(MixerGroup g, float v) { _volume[(int)g] = Unit(v); ApplyGroup(g); }
    public bool IsMuted(MixerGroup g) => _mute[(int)g];
    public void SetMute(MixerGroup g, bool mute) { _mute[(int)g] = mute; ApplyGroup(g); }

    /// <summary>The effects group's volume as heard (0 while muted).</summary>
    public float EffectsVolume => Heard(MixerGroup.Effects, 1f);

    /// <summary>A clip once on the effects group.</summary>
    public AudioVoice? PlayOneShot(AudioClip? clip, float volume = 1f) => Play(clip, MixerGroup.Effects, volume);

    /// <summary>
    /// Starts a voice; null when nothing will be heard of it: no clip, no device, a clip the device
    /// cannot play, or a one-time clip on a muted group (a looped one starts silently instead).
    /// </summary>
    public AudioVoice? Play(AudioClip? clip, MixerGroup group, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        if (clip == null) return null;
        Played.Add(clip.Name);
        if (!loop && _mute[(int)group]) return null;
        if (!CheckReady()) return null;
        volume = Unit(volume);
        pitch = Pitch(pitch);
        var id = 0;
        Safely(() => id = _backend.StartVoice(clip, loop, Heard(group, volume), pitch), "StartVoice " + clip.Name);
        if (id == 0) return null;
        var voice = new AudioVoice(this, id, clip, group, loop, volume, pitch);
        _voices.Add(voice);
        return voice;
    }

    public void PlayMusic(AudioClip? clip, bool loop = true, float volume = 1f, float pitch = 1f)
    {
        if (clip == null) return;
        CurrentMusic = clip;
        MusicLooping = loop;
        MusicPaused = false;
        _musicVolume = Unit(volume);
        _musicPitch = Pitch(pitch);
        Played.Add(clip.Name);
        if (!CheckReady()) return;
        Safely(() => _backend.PlayMusic(clip, loop, MusicHeard, _musicPitch), "PlayMusic " + clip.Name);
    }

    public void StopMusic()
    {
        CurrentMusic = null;
        MusicPaused = false;
        if (_backend.IsReady) Safely(_backend.StopMusic, "StopMusic");
    }

    public void PauseMusic()
    {
        if (CurrentMusic == null || MusicPaused) return;
        MusicPaused = true;
        if (_backend.IsReady) Safely(_backend.PauseMusic, "PauseMusic");
    }

    public void ResumeMusic()
    {
        if (CurrentMusic == null || !MusicPaused) return;
        MusicPaused = false;
        if (_backend.IsReady) Safely(_backend.ResumeMusic, "ResumeMusic");
    }

    /// <summary>The music's own volume, 0 to 1; the music group's volume and mute apply on top.</summary>
    public float MusicVolume { get => _musicVolume; set { _musicVolume = Unit(value); ApplyMusic(); } }
    public float MusicPitch { get => _musicPitch; set { _musicPitch = Pitch(value); ApplyMusic(); } }

    /// <summary>Once a frame: the device streams and restarts loops; voices that ended are let go.</summary>
    public void Update(double realDt = 0)
    {
        if (!_backend.IsReady) return;
        _backend.Update(realDt);
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            var active = false;
            if (v.Id != 0) Safely(() => active = _backend.IsVoiceActive(v.Id), "IsVoiceActive");
            if (active) continue;
            v.Ended();
            _voices.RemoveAt(i);
        }
    }

    internal void StopVoice(AudioVoice v)
    {
        _voices.Remove(v);
        Backend(b => b.StopVoice(v.Id), "StopVoice");
    }

    internal void Backend(Action<IAudioBackend> a, string what)
    {
        if (_backend.IsReady) Safely(() => a(_backend), what);
    }

    internal float Heard(MixerGroup g, float volume) => _mute[(int)g] ? 0f : volume * _volume[(int)g];
    private float MusicHeard => Heard(MixerGroup.Music, _musicVolume);

    private void ApplyGroup(MixerGroup g)
    {
        if (g == MixerGroup.Music) ApplyMusic();
        foreach (var v in _voices) if (v.Group == g) v.Apply();
    }

    private void ApplyMusic()
    {
        if (_backend.IsReady && CurrentMusic != null) Safely(() => _backend.SetMusic(MusicHeard, _musicPitch), "SetMusic");
    }

    internal static float Unit(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
    // Devices play between a tenth and ten times the speed; 0 or less would freeze a voice for good.
    internal static float Pitch(float p) => float.IsNaN(p) ? 1f : Math.Clamp(p, 0.1f, 10f);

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
