namespace Engine;

/// <summary>A sound by resource path; the host decodes <see cref="Data"/> (WAV or OGG).</summary>
public sealed class AudioClip(string name, string file, byte[] data)
{
    private double? _seconds;
    private bool _measured;

    public string Name { get; } = name;
    public string File { get; } = file;
    public byte[] Data { get; } = data;

    /// <summary>Length in seconds read from a PCM WAV header; null when the data is not one.</summary>
    public double? Seconds
    {
        get
        {
            if (!_measured) { _seconds = WavSeconds(Data); _measured = true; }
            return _seconds;
        }
    }

    private static double? WavSeconds(byte[] d)
    {
        if (d.Length < 12 || !Tag(d, 0, "RIFF") || !Tag(d, 8, "WAVE")) return null;
        uint byteRate = 0;
        for (var at = 12; at + 8 <= d.Length;)
        {
            var size = BitConverter.ToUInt32(d, at + 4);
            if (Tag(d, at, "fmt ") && size >= 12 && at + 20 <= d.Length) byteRate = BitConverter.ToUInt32(d, at + 16);
            if (Tag(d, at, "data")) return byteRate == 0 ? null : Math.Min(size, (uint)(d.Length - at - 8)) / (double)byteRate;
            at += 8 + (int)Math.Min(size + (size & 1), int.MaxValue - 16);
        }
        return null;
    }

    private static bool Tag(byte[] d, int at, string tag) =>
        d[at] == tag[0] && d[at + 1] == tag[1] && d[at + 2] == tag[2] && d[at + 3] == tag[3];
}

public enum MixerGroup { Music, Effects }

/// <summary>
/// What the host's audio device offers: effect voices (each one clip playing, once or looped)
/// and one music stream, each stoppable, pausable, with volume and pitch.
/// </summary>
public interface IAudioBackend
{
    bool IsReady { get; }
    /// <summary>Starts a voice; its id (above 0), or 0 when the clip cannot be played.</summary>
    int StartVoice(AudioClip clip, bool loop, float volume, float pitch);
    void StopVoice(int voice);
    void PauseVoice(int voice);
    void ResumeVoice(int voice);
    void SetVoice(int voice, float volume, float pitch, bool loop);
    /// <summary>False once the voice was stopped or, played once, reached its end.</summary>
    bool IsVoiceActive(int voice);
    void PlayMusic(AudioClip clip, bool loop, float volume, float pitch);
    void StopMusic();
    void PauseMusic();
    void ResumeMusic();
    void SetMusic(float volume, float pitch);
    /// <summary>Called once a frame with the real seconds since the last call (streams music, restarts loops).</summary>
    void Update(double realDt);
}
