using Engine;

namespace FindDiff;

/// <summary>
/// One audio source of the sound object: a clip with loop, volume and pitch, played through one
/// of the engine's two mixer groups, and the one-time clips played over it. Muting keeps the
/// source playing, silently.
/// </summary>
public sealed class SoundSource
{
    private readonly AudioSystem _audio;
    private readonly List<AudioVoice> _oneShots = new();
    private MixerGroup _group;
    private AudioVoice? _voice;
    private bool _mute;
    private bool _loop;
    private float _volume = 1f;
    private float _pitch = 1f;

    internal SoundSource(AudioSystem audio, MixerGroup group)
    {
        _audio = audio;
        _group = group;
    }

    private bool IsMusic => _group == MixerGroup.Music;
    private bool PlaysMusic => IsMusic && clip != null && ReferenceEquals(_audio.CurrentMusic, clip);

    public AudioClip? clip { get; set; }

    public bool loop
    {
        get => _loop;
        set { _loop = value; if (_voice != null) _voice.Loop = value; }
    }

    public float volume
    {
        get => _volume;
        set
        {
            _volume = value;
            if (PlaysMusic) _audio.MusicVolume = value;
            if (_voice != null) _voice.Volume = value;
        }
    }

    public float pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (PlaysMusic) _audio.MusicPitch = value;
            if (_voice != null) _voice.Pitch = value;
            foreach (var v in _oneShots) v.Pitch = value;
        }
    }

    /// <summary>Something of this source is heard or waiting to be: its clip or a one-time clip, not paused.</summary>
    public bool isPlaying
    {
        get
        {
            Forget();
            if (isPaused) return false;
            // The music stream plays until stopped (it always loops here).
            if (PlaysMusic) return true;
            return _voice is { IsOver: false } || _oneShots.Count > 0;
        }
    }

    public bool isPaused { get; private set; }

    public MixerGroup outputAudioMixerGroup
    {
        get => _group;
        set { _group = value; _audio.SetMute(_group, _mute); }
    }

    public bool mute
    {
        get => _mute;
        set { _mute = value; _audio.SetMute(_group, value); }
    }

    /// <summary>Plays the source's clip from the start, in place of what the clip played before.</summary>
    public void Play()
    {
        if (clip == null) return;
        isPaused = false;
        if (IsMusic)
        {
            _audio.PlayMusic(clip, _loop, _volume, _pitch);
            return;
        }
        _voice?.Stop();
        _voice = _audio.Play(clip, _group, _volume, _pitch, _loop);
    }

    /// <summary>A clip over whatever the source plays, once.</summary>
    public void PlayOneShot(AudioClip? one, float volumeScale = 1f)
    {
        if (one == null) return;
        Forget();
        var v = _audio.Play(one, _group, _volume * volumeScale, _pitch);
        if (v != null) _oneShots.Add(v);
    }

    /// <summary>Stops the clip and every one-time clip.</summary>
    public void Stop()
    {
        isPaused = false;
        if (PlaysMusic) _audio.StopMusic();
        _voice?.Stop();
        _voice = null;
        foreach (var v in _oneShots) v.Stop();
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (!isPlaying) return;
        isPaused = true;
        if (PlaysMusic) _audio.PauseMusic();
        _voice?.Pause();
        foreach (var v in _oneShots) v.Pause();
    }

    public void UnPause()
    {
        if (!isPaused) return;
        isPaused = false;
        if (PlaysMusic) _audio.ResumeMusic();
        _voice?.Resume();
        foreach (var v in _oneShots) v.Resume();
    }

    private void Forget()
    {
        _oneShots.RemoveAll(v => v.IsOver);
        if (_voice is { IsOver: true }) _voice = null;
    }
}
