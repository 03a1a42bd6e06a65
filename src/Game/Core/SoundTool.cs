/*
 * Plays music and effects through two sources that are created with the single instance, on the
 * first read of inst, which needs a current Runtime. A path is first turned into a clip by the
 * asset manager, then handed to the music or the effect source. The three switches are read from
 * the store at creation; each later change goes through a setter that updates the property and the
 * store together. The music and effect setters also mute their source and raise MUTE_UPDATE.
 */
using Engine;

namespace FindDiff;

/// <summary>
/// The sound service: music on one source, effects on another, and the player's three switches
/// (music, effects, vibration), kept in the key-value store.
/// </summary>
public sealed class SoundTool : ModelBase
{
    public const string PREFS_KEY_SFX_MUTE = "sfx_mute";
    public const string PREFS_KEY_MUSIC_MUTE = "music_mute";
    /// <summary>
    /// Despite the key's text, a stored 1 means vibration is off.
    /// </summary>
    public const string PREFS_KEY_VIBRATE_MUTE = "vibrate";

    private static SoundTool? _inst;
    public static SoundTool inst => _inst ??= new SoundTool();

    private readonly SceneObject _soundGo;
    private readonly SoundSource _asMusic;
    private readonly SoundSource _asSfx;
    /// <summary>
    /// Clips held for PlaySound, by the id that LoadSound returned.
    /// </summary>
    private readonly Dictionary<int, AudioClip> audioDic = new();

    public bool musicMute { get; private set; }
    public bool sfxMute { get; private set; }
    public bool vibrateMute { get; private set; }

    private SoundTool()
    {
        var rt = Runtime.Current;
        _soundGo = rt.Add(new SoundObject(), "Sound");
        _soundGo.KeepAcrossScenes();
        _asMusic = new SoundSource(rt.Audio, MixerGroup.Music);
        _asSfx = new SoundSource(rt.Audio, MixerGroup.Effects);
        var store = rt.Store;
        // A missing key reads as 0, so a first run starts unmuted. The setter call that follows is
        // what carries the stored value to the source, so both sources must exist by now.
        sfxMute = store.GetInt(PREFS_KEY_SFX_MUTE, 0) == 1;
        SetSfxMute(sfxMute);
        musicMute = store.GetInt(PREFS_KEY_MUSIC_MUTE, 0) == 1;
        SetMusicMute(musicMute);
        vibrateMute = store.GetInt(PREFS_KEY_VIBRATE_MUTE, 0) == 1;
    }

    public MixerGroup musicMixer { get => _asMusic.outputAudioMixerGroup; set => _asMusic.outputAudioMixerGroup = value; }
    public MixerGroup sfxMixer { get => _asSfx.outputAudioMixerGroup; set => _asSfx.outputAudioMixerGroup = value; }

    /// <summary>The music source's pitch.</summary>
    public float timeScale { set => _asMusic.pitch = value; }

    private static KeyValueStore Store => Runtime.Current.Store;

    /// <summary>
    /// Passes false to load at once: the callback has to fill the local before the return reads it.
    /// The result stays null when nothing was found.
    /// </summary>
    private static AudioClip? LoadClip(string path)
    {
        AudioClip? clip = null;
        AssetManager.LoadResource<AudioClip>(path, c => clip = c, false);
        return clip;
    }

    /// <summary>An effect by resource path; while effects are muted nothing is even loaded.</summary>
    public void PlaySoundEffect(string path, bool loop)
    {
        if (sfxMute) return;
        var clip = LoadClip(path);
        if (clip != null) PlaySfxClip(clip, loop);
    }

    public void PlaySoundEffect(AudioClip? audioClip, bool loop)
    {
        if (sfxMute || audioClip == null) return;
        PlaySfxClip(audioClip, loop);
    }

    private void PlaySfxClip(AudioClip clip, bool loop)
    {
        // A looping effect takes over the source's own clip, so a second loop replaces the first;
        // one-time effects are laid over it and over each other.
        if (loop)
        {
            _asSfx.clip = clip;
            _asSfx.loop = true;
            _asSfx.Play();
        }
        else _asSfx.PlayOneShot(clip, 1f);
    }

    public void StopSoundEffect() => _asSfx.Stop();

    /// <summary>Music by path. Music mute is not consulted: a muted source plays silently.</summary>
    public void PlayBGM(string path, float volume, bool isAysnc)
    {
        // Without the start-up object there is no job runner to load over frames: load now.
        AssetManager.LoadResource<AudioClip>(path, clip => { if (clip != null) PlayBGM(clip, volume); }, isAysnc && Core.IsLive(Core.inst));
    }

    public void PlayBGM(AudioClip? audioClip, float volume)
    {
        if (audioClip == null) return;
        // Stop comes before the clip changes, because the source recognises its music by comparing
        // its clip with the one now playing; with the new clip set first, it would not stop the
        // old music. Loop and volume are set before Play, which hands them to the audio system.
        // The pitch set through timeScale carries over to the new music.
        _asMusic.Stop();
        _asMusic.clip = audioClip;
        _asMusic.loop = true;
        _asMusic.volume = volume;
        _asMusic.Play();
    }

    public void StopBGM() => _asMusic.Stop();
    public void PauseBGM() => _asMusic.Pause();
    public void UnPauseBGM() => _asMusic.UnPause();

    public void SwitchMusixMute() => SetMusicMute(!musicMute);

    public void SwitchSfxMute() => SetSfxMute(!sfxMute);

    public void SwitchVibrateMute() => SetVibrateMute(!vibrateMute);

    public void SetMusicMute(bool mute)
    {
        musicMute = mute;
        _asMusic.mute = mute;
        Store.SetInt(PREFS_KEY_MUSIC_MUTE, mute ? 1 : 0);
        SendEvent(SoundEvent.MUTE_UPDATE, null);
    }

    /// <summary>
    /// Unlike the music switch, this also makes the path and clip overloads of PlaySoundEffect
    /// return early, so an effect requested while muted is not heard after unmuting.
    /// </summary>
    public void SetSfxMute(bool mute)
    {
        sfxMute = mute;
        _asSfx.mute = mute;
        Toolkit.PushButton.SoundsEnabled = !mute; // the toolkit's own interface sounds
        Store.SetInt(PREFS_KEY_SFX_MUTE, mute ? 1 : 0);
        SendEvent(SoundEvent.MUTE_UPDATE, null);
    }

    public void SetVibrateMute(bool mute)
    {
        vibrateMute = mute;
        Store.SetInt(PREFS_KEY_VIBRATE_MUTE, mute ? 1 : 0);
    }

    /// <summary>
    /// Flips each switch by itself and does not align them: music on with effects muted becomes
    /// music muted with effects on.
    /// </summary>
    public void SwitchMute()
    {
        SetSfxMute(!sfxMute);
        SwitchMusixMute();
    }

    public bool IsMute() => musicMute && sfxMute;

    public bool SoundPlaying() => _asSfx.isPlaying;

    /// <summary>Loops a clip on the effect source once it has loaded; returns that source at once.</summary>
    public SoundSource LoopSound(string path)
    {
        // The effect switch is not consulted here, so a loop started while muted runs silently and
        // is heard once effects are switched on.
        AssetManager.LoadResource<AudioClip>(path, clip =>
        {
            if (clip == null) return;
            _asSfx.clip = clip;
            _asSfx.loop = true;
            _asSfx.Play();
        }, Core.IsLive(Core.inst));
        return _asSfx;
    }

    /// <summary>
    /// Ends one-time effects too, since the source's Stop clears them along with the loop.
    /// </summary>
    public void CloseSound()
    {
        _asSfx.loop = false;
        _asSfx.Stop();
    }

    public int LoadSound(string soundName, string audioFormat)
    {
        _ = audioFormat;
        // .NET seeds string hashes per process, so an id holds for this run only and must not be
        // saved. It is returned even when no clip was found; playing it then does nothing.
        var id = soundName.GetHashCode(StringComparison.Ordinal);
        var clip = LoadClip(soundName);
        if (clip != null) audioDic[id] = clip;
        return id;
    }

    public void UnloadSound(int soundId) => audioDic.Remove(soundId);

    public void PlaySound(int soundId) => PlaySound(soundId, 1f);

    public void PlaySound(int soundId, float volume)
    {
        if (audioDic.TryGetValue(soundId, out var clip)) _asSfx.PlayOneShot(clip, volume);
    }

    /// <summary>
    /// Only the mean of the two volumes is used: 1 and 0.5 play at 0.75 on both sides. Priority,
    /// loop and rate have no effect.
    /// </summary>
    public void PlaySound(int soundId, float leftVolume, float rightVolume, int priority, int loop, float rate)
    {
        _ = priority; _ = loop; _ = rate;
        PlaySound(soundId, (leftVolume + rightVolume) / 2f);
    }

    internal SoundSource musicSource => _asMusic;
    internal SoundSource sfxSource => _asSfx;

    internal static void ResetForTests() => _inst = null;

    /// <summary>The engine object that carries the two sources across scenes.</summary>
    private sealed class SoundObject : SceneObject { }
}
