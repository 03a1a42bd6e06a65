using Engine;

namespace FindDiff;

/// <summary>
/// One audio source of the sound object: a clip, loop, volume, mute and pitch, played through
/// one of the engine's two mixer groups. Muting keeps the source playing, silently.
/// </summary>
public sealed class SoundSource
{
    private readonly AudioSystem _audio;
    private MixerGroup _group;
    private bool _mute;

    internal SoundSource(AudioSystem audio, MixerGroup group)
    {
        _audio = audio;
        _group = group;
    }

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }
    public float volume { get; set; } = 1f;
    public float pitch { get; set; } = 1f;
    public bool isPlaying { get; private set; }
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

    /// <summary>Plays the source's clip from the start.</summary>
    public void Play()
    {
        if (clip == null) return;
        isPlaying = true;
        isPaused = false;
        if (_group == MixerGroup.Music)
        {
            _audio.SetVolume(MixerGroup.Music, volume);
            _audio.PlayMusic(clip, loop);
        }
        else _audio.PlayOneShot(clip, volume);
    }

    /// <summary>A clip over whatever the source plays, once.</summary>
    public void PlayOneShot(AudioClip? one, float volumeScale = 1f)
    {
        if (one == null) return;
        if (_group == MixerGroup.Music) _audio.PlayMusic(one, false);
        else _audio.PlayOneShot(one, volumeScale);
    }

    public void Stop()
    {
        var wasMusic = isPlaying && _group == MixerGroup.Music;
        isPlaying = false;
        isPaused = false;
        if (wasMusic) _audio.StopMusic();
    }

    public void Pause()
    {
        if (!isPlaying) return;
        isPaused = true;
        if (_group == MixerGroup.Music) _audio.SetVolume(MixerGroup.Music, 0f);
    }

    public void UnPause()
    {
        if (!isPaused) return;
        isPaused = false;
        if (_group == MixerGroup.Music) _audio.SetVolume(MixerGroup.Music, volume);
    }
}
