using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Whether opening the sound device is worth it. ALSA's "null" device takes every write at once
/// and never makes its caller wait, so the mixer thread behind it mixes and writes as fast as
/// the CPU allows and burns a whole core for nothing. A sound server (PulseAudio, PipeWire) is
/// used before ALSA, so its socket means a real device whatever ALSA's default says.
/// </summary>
internal static class SoundDeviceProbe
{
    /// <summary>Why there is no point in opening the device, or null when there may be one to play on.</summary>
    public static string? WhyNotOpen() => Decide(SoundServerReachable(), DefaultAlsaPcmType());

    /// <summary>
    /// The rule on its own: only ALSA's null device, with no sound server in front of it, is
    /// skipped. When ALSA cannot be asked (no library, no default device) the device is tried as
    /// before, and it reports itself not ready if nothing is there.
    /// </summary>
    internal static string? Decide(bool soundServer, string? alsaDefaultType) =>
        !soundServer && string.Equals(alsaDefaultType, "NULL", StringComparison.Ordinal)
            ? "the default sound device is ALSA's null device, which plays into nothing"
            : null;

    private static bool SoundServerReachable()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var run = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(run) && (File.Exists(Path.Combine(run, "pulse", "native")) || File.Exists(Path.Combine(run, "pipewire-0")));
    }

    /// <summary>ALSA's name for the type of its default playback device ("NULL", "HW", "PLUG", ...), or null when it cannot be opened.</summary>
    private static string? DefaultAlsaPcmType()
    {
        try
        {
            // Non-blocking, so a device busy elsewhere answers at once instead of waiting.
            if (snd_pcm_open(out var pcm, "default", 0, 1) < 0 || pcm == IntPtr.Zero) return null;
            try { return Marshal.PtrToStringAnsi(snd_pcm_type_name(snd_pcm_type(pcm))); }
            finally { snd_pcm_close(pcm); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    private const string Alsa = "libasound.so.2";
    [DllImport(Alsa)] private static extern int snd_pcm_open(out IntPtr pcm, [MarshalAs(UnmanagedType.LPStr)] string name, int stream, int mode);
    [DllImport(Alsa)] private static extern int snd_pcm_type(IntPtr pcm);
    [DllImport(Alsa)] private static extern IntPtr snd_pcm_type_name(int type);
    [DllImport(Alsa)] private static extern int snd_pcm_close(IntPtr pcm);
}
