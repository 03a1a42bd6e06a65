/*
 * Plays clips through raylib behind the engine's audio interface, as numbered voices plus one
 * music track. Open must come first, since StartVoice and PlayMusic do nothing until IsReady.
 * StartVoice builds a Voice on a private stream when looping or on a shared decoded Effect
 * otherwise, and files it in _voices under the id it returns. Update must then run regularly: it
 * refills the streams and drops voices that have ended. Dispose ends voices before unloading the
 * sounds they use.
 */
using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The engine's audio through raylib. A voice played once is a decoded sound (with a few aliases
/// so one clip can overlap itself); a looped voice and the music are streams decoded from memory,
/// which loop without a gap. Without a device it reports not ready and the engine stays silent.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private const int AliasesPerClip = 7;

    private sealed class Effect
    {
        /// <summary>
        /// Holds the samples that the aliases share, so it must be unloaded after them.
        /// </summary>
        public Sound Base;
        public readonly List<Sound> Aliases = new();
    }

    /// <summary>A clip streamed from a copy of its bytes that must not move or go away while it plays.</summary>
    private sealed class Streamed : IDisposable
    {
        public Music Music;
        private byte* _data;

        public static Streamed? Load(AudioClip clip)
        {
            // raylib keeps reading from this pointer while the stream lives, so the bytes sit in
            // native memory, out of the garbage collector's reach. At least one byte is allocated,
            // even for an empty clip.
            var s = new Streamed { _data = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, clip.Data.Length)) };
            clip.Data.CopyTo(new Span<byte>(s._data, clip.Data.Length));
            fixed (sbyte* t = Ascii(FileType(clip)))
                s.Music = Raylib.LoadMusicStreamFromMemory(t, s._data, clip.Data.Length);
            // No frames means the clip could not be decoded; the buffer is then freed here because
            // no Streamed is returned to own it.
            if (s.Music.FrameCount != 0) return s;
            NativeMemory.Free(s._data);
            return null;
        }

        public void Dispose()
        {
            // A null pointer marks an object already disposed, so a second call does nothing. The
            // stream must be unloaded before the memory it reads from is freed.
            if (_data == null) return;
            Raylib.StopMusicStream(Music);
            Raylib.UnloadMusicStream(Music);
            NativeMemory.Free(_data);
            _data = null;
        }
    }

    private sealed class Voice
    {
        public Effect? Fx;
        public Sound Sound;
        public Streamed? Stream;
        public bool Loop;
        public bool Paused;
        public bool Playing => Stream != null ? Raylib.IsMusicStreamPlaying(Stream.Music) : Raylib.IsSoundPlaying(Sound);
    }

    /// <summary>
    /// A null value records a clip that failed to decode, so it is neither decoded nor warned about
    /// again.
    /// </summary>
    private readonly Dictionary<AudioClip, Effect?> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly Func<Log> _logOf;
    private Log _log => _logOf();
    private Streamed? _music;
    private bool _musicPaused;
    private int _nextVoice;
    private bool _opened;

    public RaylibAudio(Func<Log> log) => _logOf = log;

    public bool IsReady => _opened && Raylib.IsAudioDeviceReady();

    /// <summary>Opens the device; false when there is none. Touches only raylib's audio, so it may run beside the window's set-up.</summary>
    public bool Open()
    {
        Raylib.InitAudioDevice();
        // Set even when no device came up; IsReady asks raylib about the device as well.
        _opened = true;
        return Raylib.IsAudioDeviceReady();
    }

    /// <summary>
    /// Returns the new voice's id, counted from 1, or 0 when not ready or the clip cannot be
    /// decoded.
    /// </summary>
    public int StartVoice(AudioClip clip, bool loop, float volume, float pitch)
    {
        if (!IsReady) return 0;
        var v = loop ? LoopVoice(clip) : OnceVoice(clip);
        if (v == null) return 0;
        v.Loop = loop;
        _voices[++_nextVoice] = v;
        // Volume and pitch are set before playback starts, so the first samples already have them.
        Set(v, volume, pitch);
        if (v.Stream != null) Raylib.PlayMusicStream(v.Stream.Music);
        else Raylib.PlaySound(v.Sound);
        return _nextVoice;
    }

    private Voice? LoopVoice(AudioClip clip)
    {
        var s = Streamed.Load(clip);
        if (s == null) { _log.Warning("@RaylibAudio cannot decode " + clip.Name); return null; }
        s.Music.Looping = true;
        return new Voice { Stream = s };
    }

    // The clip's sound that no voice holds; a new alias while there are few; else the clip's oldest voice gives way.
    private Voice? OnceVoice(AudioClip clip)
    {
        var fx = EffectFor(clip);
        if (fx == null) return null;
        // Ids grow with each start, so ordering by id puts the oldest voice first. A voice holds
        // its sound while paused, and after finishing until Update removes it.
        var held = _voices.Where(p => p.Value.Fx == fx).OrderBy(p => p.Key).ToList();
        bool Free(Sound s) => held.All(p => !SameSound(p.Value.Sound, s));
        Sound? pick = Free(fx.Base) ? fx.Base : fx.Aliases.Cast<Sound?>().FirstOrDefault(a => Free(a!.Value));
        // With seven aliases and the base, a clip can sound eight times at once; a ninth start
        // takes over the oldest.
        if (pick == null && fx.Aliases.Count < AliasesPerClip)
        {
            fx.Aliases.Add(Raylib.LoadSoundAlias(fx.Base));
            pick = fx.Aliases[^1];
        }
        if (pick == null)
        {
            // Reaching this point means every sound of the clip is held, so held is not empty. The
            // old id is removed and IsVoiceActive reports false for it.
            var (oldest, voice) = held[0];
            Raylib.StopSound(voice.Sound);
            _voices.Remove(oldest);
            pick = voice.Sound;
        }
        return new Voice { Fx = fx, Sound = pick.Value };
    }

    /// <summary>
    /// Sound is a struct, so copies are matched by their audio buffer; each alias has a buffer of
    /// its own.
    /// </summary>
    private static bool SameSound(Sound a, Sound b) => a.Stream.Buffer == b.Stream.Buffer;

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
                // The sound has its own copy of the samples, so the wave can go at once.
                Raylib.UnloadWave(wave);
            }
        }
        if (fx == null) _log.Warning("@RaylibAudio cannot decode " + clip.Name);
        _effects[clip] = fx;
        return fx;
    }

    public void StopVoice(int voice)
    {
        // Ids that have ended or were never given out are ignored, here and in the other voice
        // methods.
        if (!_voices.Remove(voice, out var v)) return;
        End(v);
    }

    public void PauseVoice(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        if (v.Stream != null) Raylib.PauseMusicStream(v.Stream.Music);
        else Raylib.PauseSound(v.Sound);
    }

    public void ResumeVoice(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        if (v.Stream != null) Raylib.ResumeMusicStream(v.Stream.Music);
        else Raylib.ResumeSound(v.Sound);
    }

    public void SetVoice(int voice, float volume, float pitch, bool loop)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Loop = loop;
        // A stream loops by itself through this flag; a decoded sound has none, so Update restarts
        // it when v.Loop is set.
        if (v.Stream != null) v.Stream.Music.Looping = loop;
        Set(v, volume, pitch);
    }

    private static void Set(Voice v, float volume, float pitch)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (v.Stream != null)
        {
            Raylib.SetMusicVolume(v.Stream.Music, volume);
            Raylib.SetMusicPitch(v.Stream.Music, pitch);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, volume);
            Raylib.SetSoundPitch(v.Sound, pitch);
        }
    }

    public bool IsVoiceActive(int voice) => _voices.ContainsKey(voice);

    private static void End(Voice v)
    {
        // A stream belongs to its voice and is freed with it. A decoded sound belongs to its
        // Effect, so it is just stopped and stays ready for reuse.
        if (v.Stream != null) v.Stream.Dispose();
        else Raylib.StopSound(v.Sound);
    }

    public void PlayMusic(AudioClip clip, bool loop, float volume, float pitch)
    {
        if (!IsReady) return;
        // The old track stops before the new one is decoded, so a clip that fails leaves silence.
        StopMusic();
        _music = Streamed.Load(clip);
        if (_music == null)
        {
            _log.Warning("@RaylibAudio cannot decode music " + clip.Name);
            return;
        }
        _music.Music.Looping = loop;
        SetMusic(volume, pitch);
        Raylib.PlayMusicStream(_music.Music);
    }

    public void StopMusic()
    {
        _music?.Dispose();
        _music = null;
        // Cleared so that Update does not skip the next track.
        _musicPaused = false;
    }

    public void PauseMusic()
    {
        if (_music == null) return;
        _musicPaused = true;
        Raylib.PauseMusicStream(_music.Music);
    }

    public void ResumeMusic()
    {
        if (_music == null) return;
        _musicPaused = false;
        Raylib.ResumeMusicStream(_music.Music);
    }

    public void SetMusic(float volume, float pitch)
    {
        if (_music == null) return;
        Raylib.SetMusicVolume(_music.Music, Math.Clamp(volume, 0f, 1f));
        Raylib.SetMusicPitch(_music.Music, pitch);
    }

    public void Update(double realDt)
    {
        if (_music != null && !_musicPaused) Raylib.UpdateMusicStream(_music.Music);
        List<int>? ended = null;
        foreach (var (id, v) in _voices)
        {
            // A paused voice does not count as playing, so without this check it would be removed
            // as ended.
            if (v.Paused) continue;
            if (v.Stream != null) Raylib.UpdateMusicStream(v.Stream.Music);
            if (v.Playing) continue;
            // A sound made to loop after it started goes round again here.
            if (v.Loop && v.Stream == null) { Raylib.PlaySound(v.Sound); continue; }
            (ended ??= new()).Add(id);
        }
        if (ended == null) return;
        // Removal waits until the loop over _voices is done.
        foreach (var id in ended)
        {
            End(_voices[id]);
            _voices.Remove(id);
        }
    }

    private static string FileType(AudioClip clip)
    {
        var ext = Path.GetExtension(clip.File).ToLowerInvariant();
        // Other extensions go by content: a clip starting with "OggS" is read as ".ogg", anything
        // else as ".wav".
        if (ext is ".wav" or ".ogg") return ext;
        // Guess from the header when the file name does not say.
        var d = clip.Data;
        return d.Length >= 4 && d[0] == 'O' && d[1] == 'g' && d[2] == 'g' && d[3] == 'S' ? ".ogg" : ".wav";
    }

    private static sbyte[] Ascii(string s)
    {
        // The extra element stays zero and ends the string for native code.
        var b = new sbyte[s.Length + 1];
        for (var i = 0; i < s.Length; i++) b[i] = (sbyte)s[i];
        return b;
    }

    public void Dispose()
    {
        if (!_opened) return;
        StopMusic();
        // Voices must end while their sounds are still loaded; aliases then go before their base,
        // and the device closes last.
        foreach (var v in _voices.Values) End(v);
        _voices.Clear();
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
