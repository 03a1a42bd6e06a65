using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The engine's audio through raylib: effects as sounds (a few aliases so one clip can overlap
/// itself), music streamed from memory. Without a device it reports not ready and the engine
/// stays silent.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private const int Voices = 4;

    private sealed class Effect
    {
        public Sound Base;
        public readonly List<Sound> Aliases = new();
        public int Next;
    }

    private readonly Dictionary<AudioClip, Effect?> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly Func<Log> _logOf;
    private Log _log => _logOf();
    private Music _music;
    private bool _musicLoaded;
    private byte* _musicData;
    private bool _opened;

    public RaylibAudio(Func<Log> log) => _logOf = log;

    public bool IsReady => _opened && Raylib.IsAudioDeviceReady();

    /// <summary>Opens the device; false when there is none. Touches only raylib's audio, so it may run beside the window's set-up.</summary>
    public bool Open()
    {
        Raylib.InitAudioDevice();
        _opened = true;
        return Raylib.IsAudioDeviceReady();
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!IsReady) return;
        var fx = EffectFor(clip);
        if (fx == null) return;
        var s = fx.Base;
        if (Raylib.IsSoundPlaying(s))
        {
            if (fx.Aliases.Count < Voices - 1) fx.Aliases.Add(Raylib.LoadSoundAlias(fx.Base));
            s = fx.Aliases[fx.Next++ % fx.Aliases.Count];
        }
        Raylib.SetSoundVolume(s, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(s);
    }

    private Effect? EffectFor(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out var fx)) return fx;
        fx = null;
        var type = FileType(clip);
        fixed (byte* p = clip.Data)
        fixed (sbyte* t = Ascii(type))
        {
            var wave = Raylib.LoadWaveFromMemory(t, p, clip.Data.Length);
            if (wave.Data != null && wave.SampleCount > 0)
            {
                fx = new Effect { Base = Raylib.LoadSoundFromWave(wave) };
                Raylib.UnloadWave(wave);
            }
        }
        if (fx == null) _log.Warning("@RaylibAudio cannot decode " + clip.Name);
        _effects[clip] = fx;
        return fx;
    }

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        if (!IsReady) return;
        StopMusic();
        // The stream decodes from this memory while it plays, so it must not move or go away.
        _musicData = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, clip.Data.Length));
        clip.Data.CopyTo(new Span<byte>(_musicData, clip.Data.Length));
        fixed (sbyte* t = Ascii(FileType(clip)))
            _music = Raylib.LoadMusicStreamFromMemory(t, _musicData, clip.Data.Length);
        if (_music.FrameCount == 0)
        {
            _log.Warning("@RaylibAudio cannot decode music " + clip.Name);
            NativeMemory.Free(_musicData);
            _musicData = null;
            return;
        }
        _music.Looping = loop;
        _musicLoaded = true;
        Raylib.SetMusicVolume(_music, Math.Clamp(volume, 0f, 1f));
        Raylib.PlayMusicStream(_music);
    }

    public void StopMusic()
    {
        if (_musicLoaded)
        {
            Raylib.StopMusicStream(_music);
            Raylib.UnloadMusicStream(_music);
            _musicLoaded = false;
        }
        if (_musicData != null) { NativeMemory.Free(_musicData); _musicData = null; }
    }

    public void SetMusicVolume(float volume)
    {
        if (_musicLoaded) Raylib.SetMusicVolume(_music, Math.Clamp(volume, 0f, 1f));
    }

    public void Update()
    {
        if (_musicLoaded) Raylib.UpdateMusicStream(_music);
    }

    private static string FileType(AudioClip clip)
    {
        var ext = Path.GetExtension(clip.File).ToLowerInvariant();
        if (ext is ".wav" or ".ogg") return ext;
        // Guess from the header when the file name does not say.
        var d = clip.Data;
        return d.Length >= 4 && d[0] == 'O' && d[1] == 'g' && d[2] == 'g' && d[3] == 'S' ? ".ogg" : ".wav";
    }

    private static sbyte[] Ascii(string s)
    {
        var b = new sbyte[s.Length + 1];
        for (var i = 0; i < s.Length; i++) b[i] = (sbyte)s[i];
        return b;
    }

    public void Dispose()
    {
        if (!_opened) return;
        StopMusic();
        foreach (var fx in _effects.Values)
        {
            if (fx == null) continue;
            foreach (var a in fx.Aliases) Raylib.UnloadSoundAlias(a);
            Raylib.UnloadSound(fx.Base);
        }
        _effects.Clear();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        _opened = false;
    }
}
