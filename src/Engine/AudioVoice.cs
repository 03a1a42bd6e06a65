/*
 * Keeps the settings of one started clip and forwards each change to the device through
 * AudioSystem, which checks that the device is ready and logs failures. Id carries the lifetime:
 * non-zero while the voice is in use, 0 once Stop or AudioSystem.Update has ended it, after which
 * the methods and setters no longer reach the device. The stored volume excludes the group's
 * share, so a group change only needs Apply.
 */
namespace Engine;

/// <summary>One clip playing on a mixer group: stop, pause, resume, loop, volume and pitch.</summary>
public sealed class AudioVoice
{
    private readonly AudioSystem _audio;
    private bool _loop;
    private float _volume;
    private float _pitch;

    internal AudioVoice(AudioSystem audio, int id, AudioClip clip, MixerGroup group, bool loop, float volume, float pitch)
    {
        _audio = audio; Id = id; Clip = clip; Group = group; _loop = loop; _volume = volume; _pitch = pitch;
    }

    internal int Id { get; private set; }
    public AudioClip Clip { get; }
    public MixerGroup Group { get; }
    public bool IsPaused { get; private set; }
    /// <summary>Stopped, or played to its end.</summary>
    public bool IsOver => Id == 0;
    public bool IsPlaying => Id != 0 && !IsPaused;

    public bool Loop { get => _loop; set { _loop = value; Apply(); } }
    /// <summary>The voice's own volume, 0 to 1; the group's volume and mute apply on top.</summary>
    public float Volume { get => _volume; set { _volume = AudioSystem.Unit(value); Apply(); } }
    public float Pitch { get => _pitch; set { _pitch = AudioSystem.Pitch(value); Apply(); } }

    public void Stop()
    {
        if (Id == 0) return;
        // This must come before Ended, because the device call reads Id and Ended sets it to 0.
        _audio.StopVoice(this);
        Ended();
    }

    public void Pause()
    {
        if (Id == 0 || IsPaused) return;
        IsPaused = true;
        _audio.Backend(b => b.PauseVoice(Id), "PauseVoice");
    }

    public void Resume()
    {
        if (Id == 0 || !IsPaused) return;
        IsPaused = false;
        _audio.Backend(b => b.ResumeVoice(Id), "ResumeVoice");
    }

    internal void Apply()
    {
        // The group's part is worked out afresh on each call: an own volume of 0.5 on a group at
        // 0.4 is sent as 0.2, and as 0 while the group is muted.
        if (Id != 0) _audio.Backend(b => b.SetVoice(Id, _audio.Heard(Group, _volume), _pitch, _loop), "SetVoice");
    }

    internal void Ended()
    {
        Id = 0;
        IsPaused = false;
    }
}
