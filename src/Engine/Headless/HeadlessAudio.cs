namespace Engine.Headless;

/// <summary>
/// An audio device that plays into nothing but keeps time: each voice and the music advance by
/// the real seconds of every update times their pitch, a clip played once ends after its length,
/// a loop wraps. Only PCM WAV clips (whose length it can read) are played, as a device plays
/// only what it can decode. Tests read <see cref="Voices"/> and <see cref="Music"/>.
/// </summary>
public sealed class HeadlessAudio : IAudioBackend
{
    /// <summary>One voice as the device holds it.</summary>
    public sealed class Voice(AudioClip clip, double length, bool loop, float volume, float pitch)
    {
        public AudioClip Clip { get; } = clip;
        public double Length { get; } = length;
        public bool Loop { get; internal set; } = loop;
        public float Volume { get; internal set; } = volume;
        public float Pitch { get; internal set; } = pitch;
        public bool Paused { get; internal set; }
        public bool Active { get; internal set; } = true;
        /// <summary>Seconds into the clip.</summary>
        public double Position { get; internal set; }
        /// <summary>Times a loop went round.</summary>
        public int Wraps { get; internal set; }

        internal void Advance(double dt)
        {
            if (!Active || Paused) return;
            Position += dt * Pitch;
            if (Position < Length) return;
            if (!Loop) { Active = false; Position = Length; return; }
            Wraps += (int)(Position / Length);
            Position %= Length;
        }
    }

    private readonly Dictionary<int, Voice> _voices = new();
    private int _next;

    /// <summary>False makes it a machine without a sound card.</summary>
    public bool DeviceReady { get; set; } = true;
    public bool IsReady => DeviceReady;
    /// <summary>The voices that have not ended, in start order.</summary>
    public IReadOnlyList<Voice> Voices => _voices.OrderBy(p => p.Key).Select(p => p.Value).Where(v => v.Active).ToList();
    public Voice? Music { get; private set; }

    public int StartVoice(AudioClip clip, bool loop, float volume, float pitch)
    {
        if (clip.Seconds is not { } length || length <= 0) return 0;
        _voices[++_next] = new Voice(clip, length, loop, volume, pitch);
        return _next;
    }

    public void StopVoice(int voice) { if (_voices.Remove(voice, out var v)) v.Active = false; }
    public void PauseVoice(int voice) { if (_voices.TryGetValue(voice, out var v)) v.Paused = true; }
    public void ResumeVoice(int voice) { if (_voices.TryGetValue(voice, out var v)) v.Paused = false; }

    public void SetVoice(int voice, float volume, float pitch, bool loop)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        (v.Volume, v.Pitch, v.Loop) = (volume, pitch, loop);
    }

    public bool IsVoiceActive(int voice) => _voices.TryGetValue(voice, out var v) && v.Active;

    public void PlayMusic(AudioClip clip, bool loop, float volume, float pitch) =>
        Music = clip.Seconds is { } length and > 0 ? new Voice(clip, length, loop, volume, pitch) : null;

    public void StopMusic() => Music = null;
    public void PauseMusic() { if (Music != null) Music.Paused = true; }
    public void ResumeMusic() { if (Music != null) Music.Paused = false; }

    public void SetMusic(float volume, float pitch)
    {
        if (Music == null) return;
        (Music.Volume, Music.Pitch) = (volume, pitch);
    }

    public void Update(double realDt)
    {
        if (realDt <= 0) return;
        foreach (var v in _voices.Values) v.Advance(realDt);
        foreach (var id in _voices.Where(p => !p.Value.Active).Select(p => p.Key).ToList()) _voices.Remove(id);
        Music?.Advance(realDt);
    }

    /// <summary>A PCM WAV of silence (8-bit mono) of the given length, for tests and scripted runs.</summary>
    public static byte[] SilentWav(double seconds, int sampleRate = 8000)
    {
        var samples = (int)Math.Round(seconds * sampleRate);
        var d = new byte[44 + samples];
        void Put(int at, string tag) { for (var i = 0; i < 4; i++) d[at + i] = (byte)tag[i]; }
        void Int(int at, int v) => BitConverter.TryWriteBytes(d.AsSpan(at, 4), v);
        Put(0, "RIFF"); Int(4, 36 + samples); Put(8, "WAVE");
        Put(12, "fmt "); Int(16, 16);
        BitConverter.TryWriteBytes(d.AsSpan(20, 2), (short)1);   // PCM
        BitConverter.TryWriteBytes(d.AsSpan(22, 2), (short)1);   // mono
        Int(24, sampleRate); Int(28, sampleRate);                 // byte rate: one byte a sample
        BitConverter.TryWriteBytes(d.AsSpan(32, 2), (short)1);
        BitConverter.TryWriteBytes(d.AsSpan(34, 2), (short)8);
        Put(36, "data"); Int(40, samples);
        Array.Fill(d, (byte)128, 44, samples);
        return d;
    }
}
