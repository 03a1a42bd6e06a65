using System.Collections;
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
    public const string PREFS_KEY_VIBRATE_MUTE = "vibrate";
    private const string MissingResource = "Failed to load resource   ";

    private static SoundTool? _inst;
    public static SoundTool inst => _inst ??= new SoundTool();

    /// <summary>Switches the UI toolkit's own interface sounds (button clicks) on or off.</summary>
    public static Action<bool>? calleeUISoundEnabled;

    private readonly SceneObject _soundGo;
    private readonly SoundSource _asMusic;
    private readonly SoundSource _asSfx;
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

    private static AudioClip? LoadClip(string path)
    {
        var clip = Runtime.Current.Resources.LoadAudio(path);
        if (clip == null) GameLog.Warning(MissingResource + path);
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
        if (!isAysnc || !Core.IsLive(Core.inst))
        {
            var clip = LoadClip(path);
            if (clip != null) PlayBGM(clip, volume);
            return;
        }
        Core.inst!.StartJob(LoadBgm(path, volume));
    }

    private IEnumerator LoadBgm(string path, float volume)
    {
        var req = Runtime.Current.Resources.LoadAsync(path, p => Runtime.Current.Resources.LoadAudio(p));
        yield return req;
        if (req.Asset == null) GameLog.Warning(MissingResource + path);
        else PlayBGM(req.Asset, volume);
    }

    public void PlayBGM(AudioClip? audioClip, float volume)
    {
        if (audioClip == null) return;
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

    public void SetSfxMute(bool mute)
    {
        sfxMute = mute;
        _asSfx.mute = mute;
        calleeUISoundEnabled?.Invoke(!mute);
        Store.SetInt(PREFS_KEY_SFX_MUTE, mute ? 1 : 0);
        SendEvent(SoundEvent.MUTE_UPDATE, null);
    }

    public void SetVibrateMute(bool mute)
    {
        vibrateMute = mute;
        Store.SetInt(PREFS_KEY_VIBRATE_MUTE, mute ? 1 : 0);
    }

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
        var req = Runtime.Current.Resources.LoadAsync(path, p => Runtime.Current.Resources.LoadAudio(p));
        (Core.IsLive(Core.inst) ? Core.inst! : _soundGo).StartJob(LoopWhenLoaded(req));
        return _asSfx;
    }

    private IEnumerator LoopWhenLoaded(ResourceRequest<AudioClip> req)
    {
        yield return req;
        if (req.Asset == null) yield break;
        _asSfx.clip = req.Asset;
        _asSfx.loop = true;
        _asSfx.Play();
    }

    public void CloseSound()
    {
        _asSfx.loop = false;
        _asSfx.Stop();
    }

    public int LoadSound(string soundName, string audioFormat)
    {
        _ = audioFormat;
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
